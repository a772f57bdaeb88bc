namespace KorvessaGames.SelvaneModule;

/// <summary>What the player answered the rating prompt.</summary>
public enum UserResponse
{
    WillRate = 0,
    WontRate = 1,
    DontAskMeAgain = 2,
}
