using Engine;
using KorvessaGames.DrumwynModule;
using KorvessaGames.FanwickModule;
using KorvessaGames.GachaModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.GravickModule;
using KorvessaGames.IsmeretModule;
using KorvessaGames.Orlisk.Utilities;
using KorvessaGames.PassModule;
using KorvessaGames.PexmoorModule;
using KorvessaGames.PrivacyPolicyPopup;
using KorvessaGames.SelvaneModule;
using KorvessaGames.TamberloModule;
using KorvessaGames.TamberloModule.Services.Applovin;
using KorvessaGames.VantrellModule;
using KorvessaGames.VibrationModule;
using KorvessaGames.ZarnothModule;

namespace Game;

/// <summary>
/// The configuration assets the start-up waves read before the first frame, read ahead on worker threads while the
/// window opens: reading one is mostly building the JSON readers of its types, which is slow reflection in a natively
/// compiled build. Only plain data is here; the audio config, whose reading makes object templates, is read where used,
/// but its sounds are read ahead.
/// </summary>
public static class StartupReads
{
    public static Task Start()
    {
        // The item database reads the game's item kinds; their hook registers them again, which changes nothing.
        GameItemKinds.Register();
        var configs = Resources.ReadAhead([
            // First: the configs after it look their items up in it.
            Config<FanwickConfig>(),
            Config<GameConfig>(),
            Config<ZarnothConfig>(),
            (LevelConfig.ResourcePath, typeof(LevelConfig)),
            (WinStreakRewards.ResourcePath, typeof(WinStreakRewards)),
            (WeaponData.ResourcePath, typeof(WeaponData)),
            Config<PassConfig>(),
            Config<GravickConfig>(),
            Config<SelvaneConfig>(),
            Config<GachaConfig>(),
            Config<PrivacyPolicyConfig>(),
            Config<ApplovinMediationServiceConfig>(),
            Config<TamberloConfig>(),
            Config<VantrellConfig>(),
            Config<VibratorConfig>(),
            Config<PexmoorConfig>(),
            Config<DrumwynConfig>(),
        ]);
        IsmeretConfig.ReadClipsAhead();
        return configs;
    }

    private static (string, Type) Config<T>() where T : class => (KRUtility.ConfigPath<T>(), typeof(T));
}
