using KorvessaGames.GameUtilities;

namespace Game;

/// <summary>The identity of a tutorial; each type but the second-city and pass ones has a persisted done flag.</summary>
public enum TutorialType
{
    FirstTutorialStage1 = 0,
    FirstTutorialStage2 = 1,
    SecondTutorialStage1 = 2,
    SecondTutorialStage2 = 3,
    ThirdTutorialStage1 = 4,
    ThirdTutorialStage2 = 5,
    ThirdTutorialStage3 = 6,
    FourthTutorialStage1 = 7,
    FourthTutorialStage2 = 8,
    FourthTutorialStage3 = 9,
    FourthTutorialStage4 = 10,
    FifthTutorialStage1 = 11,
    FifthTutorialStage2 = 12,
    City2UnlockTutorial = 13,
    PassTutorial = 14,
    SilentBulletTutorialStage1 = 15,
    SilentBulletTutorialStage2 = 16,
    X2BulletTutorialStage1 = 17,
    X2BulletTutorialStage2 = 18,
    SlowMotionTutorialStage1 = 19,
}

public static class TutorialTypeFlags
{
    /// <summary>The player-data key of the type's done flag, or null for the types done only for the current run.</summary>
    public static string? FlagKey(this TutorialType type) => type switch
    {
        TutorialType.City2UnlockTutorial or TutorialType.PassTutorial => null,
        TutorialType.X2BulletTutorialStage1 => nameof(PlayerData.X2DamageBulletTutorialStage1),
        TutorialType.X2BulletTutorialStage2 => nameof(PlayerData.X2DamageBulletTutorialStage2),
        >= TutorialType.FirstTutorialStage1 and <= TutorialType.SlowMotionTutorialStage1 => type.ToString(),
        _ => null,
    };
}
