namespace KorvessaGames.TamberloModule;

public enum AdOpError
{
    Unspecified = 0,
    Load = 1,
    Display = 2,
    RevenueDuplicate = 3,
}

/// <summary>One ad error: what failed and the mediation's reason text.</summary>
public sealed class AdErrorDTO
{
    public string? Reason;
    public AdOpError OpType;
}
