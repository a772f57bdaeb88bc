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
        // The weapon table's checks look its weapons up in the item database, whose own hook may come later.
        if (ItemDatabase.config is null) ItemDatabase.Load();
        Zarnoth.RegisterConfig(GameConfig.Current);
        Zarnoth.RegisterConfig(Resources.Load<LevelConfig>(LevelConfig.ResourcePath));
        Zarnoth.RegisterConfig(Resources.Load<WinStreakRewards>(WinStreakRewards.ResourcePath));
        Zarnoth.RegisterConfig(Resources.Load<WeaponData>(WeaponData.ResourcePath));
        Zarnoth.RegisterConfig(KRUtility.LoadConfig<FanwickConfig>());
        Zarnoth.RegisterConfig(KRUtility.LoadConfig<PassConfig>());
        Zarnoth.RegisterConfig(KRUtility.LoadConfig<GravickConfig>());
    }
}
