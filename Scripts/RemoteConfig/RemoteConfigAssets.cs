using Engine;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.GravickModule;
using KorvessaGames.Orlisk.Utilities;
using KorvessaGames.PassModule;
using KorvessaGames.ZarnothModule;

namespace Game;

/// <summary>Hands the shared configuration assets with remote settings to remote configuration before the first scene.</summary>
public static class RemoteConfigAssets
{
    [LoadHook(LoadWave.BeforeFirstScene)]
    public static void Register()
    {
        foreach (var config in Load()) Zarnoth.RegisterConfig(config);
    }

    /// <summary>
    /// The assets, read from disk on the first call and kept by the resource cache. Reading them is safe on any
    /// thread, so the desktop host reads them while its window opens and the hook finds them ready.
    /// </summary>
    public static object?[] Load()
    {
        // The weapon table's checks look its weapons up in the item database, whose own hook may come later.
        if (ItemDatabase.config is null) ItemDatabase.Load();
        return
        [
            KRUtility.LoadConfig<GameConfig>(),
            Resources.Load<LevelConfig>(LevelConfig.ResourcePath),
            Resources.Load<WinStreakRewards>(WinStreakRewards.ResourcePath),
            Resources.Load<WeaponData>(WeaponData.ResourcePath),
            KRUtility.LoadConfig<FanwickConfig>(),
            KRUtility.LoadConfig<PassConfig>(),
            KRUtility.LoadConfig<GravickConfig>(),
        ];
    }
}
