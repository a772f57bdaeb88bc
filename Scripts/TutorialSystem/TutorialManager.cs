using KorvessaGames.GameUtilities;
using KorvessaGames.Orlisk;

namespace Game;

/// <summary>
/// The tutorial system's singleton, as far as the level flow asks it: which first-time tutorial of a level is
/// due, and the level whose tutorial unlocks each special bullet.
/// </summary>
public sealed class TutorialManager : SingletonBehaviour<TutorialManager>
{
    /// <summary>The level whose tutorial unlocks each bullet, in unlock order (the last entry is the last bullet tutorial).</summary>
    public static readonly IReadOnlyDictionary<BulletType, int> BulletUnlockLevels = new Dictionary<BulletType, int>
    {
        [BulletType.Silent] = 5,
        [BulletType.Explosive] = 6,
        [BulletType.DoubleDamage] = 7,
    };

    /// <summary>The bullet of the last bullet tutorial: the last entry of <see cref="BulletUnlockLevels"/>.</summary>
    public static BulletType GetLastBulletTutorialType()
    {
        var last = BulletType.Default;
        foreach (var entry in BulletUnlockLevels) last = entry.Key;
        return last;
    }

    /// <summary>The controls tutorial of the first level: not skipped, never shown, asked for by the level, and on level 1.</summary>
    public bool ShouldPlayGameBasicsTutorial() =>
        !PlayerData.PassFTUETutorials
        && !PlayerData.IsGameBasicsTutorialShowed
        && LevelUtility.CurrentLevel is LevelContainer { playTutorial: true }
        && PlayerData.Level == 1;

    /// <summary>The level guide: not skipped, shown at most once so far, on level 2 of the story or level 1 of the special ops.</summary>
    public bool ShouldPlayLevelDetailsTutorial() =>
        !PlayerData.PassFTUETutorials
        && PlayerData.IsLevelGuideTutorialShowed <= 1
        && (PlayerData.LevelMode, PlayerData.Level) is (LevelType.StoryMode, 2) or (LevelType.SpecialOps, 1);

    /// <summary>The loading screen's tutorial is never due in this game.</summary>
    public bool ShouldDisplayLoadingTutorial() => false;
}
