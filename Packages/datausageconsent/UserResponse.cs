namespace KorvessaGames.DataUsageConsent;

/// <summary>A consent answer; the numbers are stored and compared.</summary>
public enum UserResponse
{
    Unknown = 0,
    Yes = 1,
    No = 2,
}
