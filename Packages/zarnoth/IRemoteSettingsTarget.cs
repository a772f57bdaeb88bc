namespace KorvessaGames.ZarnothModule;

/// <summary>What a configuration asset did with a remote value offered to it.</summary>
public enum RemoteValueCheck
{
    /// <summary>The asset has no check of its own for the key: the module writes the value.</summary>
    Unchecked = 0,
    /// <summary>The asset checked and wrote the value itself.</summary>
    Applied = 1,
    /// <summary>The value failed the asset's checks (logged by the asset); the field keeps its value.</summary>
    Refused = 2,
}

/// <summary>
/// A configuration asset that checks remote values against its own rules (ranges, table validators) before
/// they reach its fields. JSON values arrive as their text.
/// </summary>
public interface IRemoteSettingsTarget
{
    RemoteValueCheck ApplyRemote(string key, object value);
}
