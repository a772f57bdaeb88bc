namespace KorvessaGames.Orlisk;

/// <summary>Why the last initialisation failed; the values are fixed.</summary>
public enum FailureReason
{
    Unknown = 0,
    Disabled = 1,
    Timeout = 2,
    ThirdParty = 3,
    NoInternet = 4,
    InvalidConfig = 5,
    InEditor = 6,
    NoService = 7,
}
