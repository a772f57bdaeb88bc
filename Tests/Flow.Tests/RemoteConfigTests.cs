/*
 * Feeds remote settings into the game's config assets through Zarnoth and checks which values
 * arrive. A test registers an Answering service under a provider name, registers the assets and
 * the bundled defaults, and then calls Initialize, which applies the values; registration has to
 * come first. Refusals are checked by comparing JSON snapshots taken before and after and by
 * looking for the key in Errors. The first test stands apart and checks the map from keys to
 * providers.
 */
using Engine;
using Game;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.GravickModule;
using KorvessaGames.Orlisk;
using KorvessaGames.PassModule;
using KorvessaGames.TamberloModule;
using KorvessaGames.TamberloModule.Services.Applovin;
using KorvessaGames.ZarnothModule;

namespace Flow.Tests;

/// <summary>The shipped remote keys: each has a provider, and remote values of the game's assets pass their checks first.</summary>
public sealed class RemoteConfigTests : FlowWorld
{
    /// <summary>
    /// Keys written out by hand, so that dropping one from the provider map fails the test even if
    /// the marked field disappears along with it.
    /// </summary>
    private static readonly string[] NamedKeys =
    [
        "interstitialAdLevelThreshold", "rewardedAdLevelThreshold", "rewardedVideoEnergyReward", "subscriptionLevelRewardMultiplier",
        "subscriptionEnergyFillMultiplier", "fillEnergyReward", "fillEnergyCoinCost", "rechargeMinutes",
        "maxRegenerateEnergy", "protectWinStreakCost", "goldExchangeRate", "gachaRewardExchangeRate",
        "coinReward", "passPointsPerWin", "passLevelThreshold", "headShotReward",
        "movingKillReward", "explosiveKillReward", "multipleKillReward", "accidentalKillReward",
        "bodyDisposalKillReward", "rewardMultiplierIndicatorDuration", "goldWithRWAmount", "moneyWithRWAmount",
        "stageEndDelay", "autoControlMultiplier", "defaultSensitivityMultiplier", "militaryOpsSensitivityMultiplier",
        "enemyDamageMultiplierForBody", "NPCDamage", "levelCountToUnlockSpecialOps", "boosterSlowMotionTime",
        "allWeaponDataIndex", "cityLevelOrdersIndex", "gameSceneId", "openDebugMenuOnTestDevices",
        "gameTestDeviceIds", "IsTamberloInitializationEssential", "IsInternetRequiredForTolvery", "cityOrders",
        "levelData", "winStreakRewardList", "allWeaponData", "initialInventory",
        "seasonSchedules", "seasonLevels", "gravickEnabled", "forceUpdate",
        "minimumVersion", "adsEnabled", "autoLoadBannerAfterInit", "autoShowBannerAfterLoad",
        "autoLoadInterstitialAfterInit", "autoLoadInterstitialAfterClose", "firstInterstitialShowCap", "rewardedVideoInterstitialCap",
        "interstitialShowCap", "autoLoadRewardedVideoAfterInit", "autoLoadRewardedVideoAfterClose", "autoLoadAppOpenAfterInit",
        "autoLoadAppOpenAfterClose", "firstAppOpenShowCap", "appOpenShowCap", "autoLoadMrecAfterInit",
        "fullscreenAdWrapperEnabled", "fullscreenAdWrapperIntersBeforeForcedRewarded", "sendEcpmEventsToAdjust", "sendAdRevenueEventsToAdjust",
        "sendCumulativeRevenueEventsToAdjust", "sendEcpmEventsToFirebase", "sendAdRevenueEventsToFirebase", "sendCumulativeRevenueEventsToFirebase",
        "openMediationDebuggerOnTestDevices", "adsTestDevices", "enableAndroidExtraBannerFeatures", "enableAndroidExtraInterstitialFeatures", "enableAndroidExtraRewardedVideoFeatures",
        "enableIosExtraBannerFeatures", "enableIosExtraInterstitialFeatures", "enableIosExtraRewardedVideoFeatures", "androidFastBannerTimeout",
        "androidBannerPlacement", "androidBannerVerticalOffset", "androidFirstInterstitialTimeout", "androidInterstitialForceSwitchInterval",
        "androidFirstRewardedVideoTimeout", "androidRewardedVideoForceSwitchInterval", "iosFastBannerTimeout", "iosBannerPlacement",
        "iosBannerVerticalOffset", "iosFirstInterstitialTimeout", "iosInterstitialForceSwitchInterval", "iosFirstRewardedVideoTimeout",
        "iosRewardedVideoForceSwitchInterval", "bannerInitialPollDelay", "bannerRevenuePollInterval", "bannerForceSwitchInterval",
        "adaptiveBannerEnabled",
    ];

    /// <summary>
    /// The asset types whose marked fields are collected by reflection; a new type with remote
    /// fields has to be added here to be covered.
    /// </summary>
    private static readonly Type[] RemoteAssets =
    [
        typeof(GameConfig), typeof(LevelConfig), typeof(WinStreakRewards), typeof(WeaponData), typeof(FanwickConfig),
        typeof(PassConfig), typeof(TamberloConfig), typeof(GravickConfig),
    ];

    private static readonly string[] Providers = ["FirebaseRemoteConfigService", "AdmostRemoteConfigService"];

    [Fact]
    public void Every_named_key_and_every_marked_field_has_a_provider()
    {
        var map = Zarnoth.Config!.settingProviderMap;
        // A key missing from the map gives null, which is not in Providers, so a missing key and
        // an unknown provider both fail here.
        Assert.All(NamedKeys, key => Assert.Contains(map.GetValueOrDefault(key), Providers));
        var marked = RemoteAssets.SelectMany(static t => ZarnothUtility.MarkedFields(t)).Select(static f => f.mark.Name).ToArray();
        Assert.All(marked, key => Assert.Contains(key, (IEnumerable<string>)map.Keys));
        // Two fields marked with the same name would make the distinct count smaller, so each
        // remote key belongs to one field across these assets.
        Assert.Equal(marked.Length, marked.Distinct().Count());
    }

    /// <summary>
    /// Each row breaks a check in its own way: numbers out of range, tables that are empty or not
    /// valid JSON, and inventories with a bad quantity or an unknown item. The row with
    /// no_such_item also holds a valid money entry, which must not be applied on its own. Energy
    /// fails at 100, while 99 passes in the test of accepted values below.
    /// </summary>
    public static TheoryData<string, object> Refused => new()
    {
        { "fillEnergyReward", 5000 },
        { "NPCDamage", -1f },
        { "goldExchangeRate", -1 },
        { "rewardedVideoEnergyReward", -2 },
        { "levelData", "[]" },
        { "winStreakRewardList", "[]" },
        { "allWeaponData", "[{]" },
        { "initialInventory", """[{"itemId":"key","quantity":2147483647}]""" },
        { "initialInventory", """[{"itemId":"money","quantity":1000},{"itemId":"no_such_item","quantity":1}]""" },
        { "initialInventory", """[{"itemId":"energy","quantity":100}]""" },
        { "initialInventory", """[{"itemId":"gold","quantity":-5}]""" },
        { "minimumVersion", """{"major":9}""" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_remote_value_that_fails_its_assets_checks_is_refused(string key, object value)
    {
        // Taken before anything is registered, so a value that slips through at any later step
        // makes the two snapshots differ.
        var before = Snapshot();
        RemoteSettingRules.Declare();
        Zarnoth.RegisterService("FirebaseRemoteConfigService", new Answering(key, value));
        RemoteConfigAssets.Register();
        GameTestSupport.BundledRemoteSettings.Register();
        Zarnoth.Instance.Initialize();

        // One refused value must not hold up the start: the module still becomes ready and the old
        // values stay in force.
        Assert.True(Zarnoth.Instance.Ready);
        Assert.Equal(before, Snapshot());
        Assert.Contains(Errors, line => line.Contains(key, StringComparison.Ordinal));
    }

    [Fact]
    public void A_remote_value_in_range_is_applied()
    {
        // The same key is refused at 5000 in the table above, so the pair shows that the value
        // decides and not the key.
        Zarnoth.RegisterService("FirebaseRemoteConfigService", new Answering("fillEnergyReward", 20));
        RemoteConfigAssets.Register();
        GameTestSupport.BundledRemoteSettings.Register();
        Zarnoth.Instance.Initialize();

        Assert.Equal(20, GameConfig.Current.FillEnergyReward);
    }

    [Theory]
    [InlineData("initialInventory", """[{"itemId":"energy","quantity":99},{"itemId":"key","quantity":3}]""")]
    [InlineData("minimumVersion", "2.1.0")]
    public void A_remote_initial_inventory_or_version_that_means_something_is_applied(string key, string value)
    {
        Zarnoth.RegisterService("FirebaseRemoteConfigService", new Answering(key, value));
        RemoteConfigAssets.Register();
        GameTestSupport.BundledRemoteSettings.Register();
        Zarnoth.Instance.Initialize();

        // The version is compared as stored, while the inventory is turned back into JSON. The
        // row's text therefore has to match the serializer's output exactly, with no spaces and
        // itemId before quantity.
        object? applied = key == "minimumVersion"
            ? KorvessaGames.Orlisk.Utilities.KRUtility.LoadConfig<GravickConfig>()!.minimumVersion
            : Newtonsoft.Json.JsonConvert.SerializeObject(KorvessaGames.Orlisk.Utilities.KRUtility.LoadConfig<FanwickConfig>()!.initialInventory);
        Assert.Equal(value, applied);
        Assert.DoesNotContain(Errors, line => line.Contains("refused", StringComparison.Ordinal));
    }

    [Fact]
    public void The_tables_cached_by_the_last_run_pass_their_checks_before_the_first_scene()
    {
        GameItemKinds.Register();
        RemoteConfigAssets.Register();
        GameTestSupport.BundledRemoteSettings.Register();
        Zarnoth.Instance.Initialize();
        // The first Initialize stands for the last run. After the restart only the registrations
        // are repeated, without Initialize, so a complaint about a cached table would have to come
        // from registering the assets.
        Restart();
        GameItemKinds.Register();
        RemoteConfigAssets.Register();

        Assert.DoesNotContain(Errors, line => line.Contains("is refused", StringComparison.Ordinal));
    }

    [Fact]
    public void The_ads_module_registers_its_asset_itself_and_a_remote_cap_reaches_it()
    {
        Zarnoth.RegisterService("FirebaseRemoteConfigService", new Answering("interstitialShowCap", 45));
        // RemoteConfigAssets.Register is not called here: the hooks found in the ads assembly have
        // to put the asset into Zarnoth's list, which the last check confirms.
        LoadHooks.Discover([typeof(Tamberlo).Assembly]);
        LoadHooks.Run(LoadWave.BeforeFirstScene);
        GameTestSupport.BundledRemoteSettings.Register();
        Zarnoth.Instance.Initialize();

        Assert.Equal(45, Tamberlo.Config!.InterstitialShowCap);
        Assert.Contains(Tamberlo.Config, Zarnoth.Config!.configList);
    }

    [Theory]
    [InlineData("interstitialShowCap", -1)]
    [InlineData("firstInterstitialShowCap", -30)]
    [InlineData("fullscreenAdWrapperIntersBeforeForcedRewarded", -1)]
    [InlineData("bannerForceSwitchInterval", -20f)]
    public void A_negative_ad_cap_count_or_interval_is_refused_with_its_field(string key, object value)
    {
        RemoteSettingRules.Declare();
        Zarnoth.RegisterService("FirebaseRemoteConfigService", new Answering(key, value));
        // Both assemblies are needed because the keys in the rows are spread over the ads module's
        // config and the mediation service's config.
        LoadHooks.Discover([typeof(Tamberlo).Assembly, typeof(ApplovinMediationService).Assembly]);
        LoadHooks.Run(LoadWave.BeforeFirstScene);
        // Taken after the hooks and before Initialize, so a difference can only come from the
        // remote settings.
        var before = AdSettings();
        GameTestSupport.BundledRemoteSettings.Register();
        Zarnoth.Instance.Initialize();

        Assert.True(Zarnoth.Instance.Ready);
        Assert.Equal(before, AdSettings());
        // The message has to give the key, the refused value and the lower limit of 0; the upper
        // limit is left out of the comparison because it depends on the field.
        Assert.Contains(Errors, line => line.Contains("The remote value of " + key + " is refused: it is " + value + ", outside 0 to", StringComparison.Ordinal));
    }

    /// <summary>
    /// Serialized to text so that the comparison goes by content; the configs are shared objects,
    /// and comparing references would miss a change made in place.
    /// </summary>
    private static string AdSettings() =>
        Newtonsoft.Json.JsonConvert.SerializeObject(new object?[] { Tamberlo.Config, ApplovinMediationService.Instance.ServiceConfig });

    /// <summary>
    /// Covers the assets that the refused keys belong to. A new row in Refused for another asset
    /// needs that asset added here, or its unchanged check proves nothing.
    /// </summary>
    private static string Snapshot() => Newtonsoft.Json.JsonConvert.SerializeObject(new object?[]
    {
        GameConfig.Current, Resources.Load<LevelConfig>(LevelConfig.ResourcePath),
        Resources.Load<WinStreakRewards>(WinStreakRewards.ResourcePath), Resources.Load<WeaponData>(WeaponData.ResourcePath),
        KorvessaGames.Orlisk.Utilities.KRUtility.LoadConfig<FanwickConfig>()!.initialInventory,
        KorvessaGames.Orlisk.Utilities.KRUtility.LoadConfig<GravickConfig>()!.minimumVersion,
    });

    /// <summary>Answers one key with a value and every other with its recorded default.</summary>
    private sealed class Answering(string key, object value) : IRemoteSettingsService
    {
        public bool Ready => true;
        public void Initialize() { }
        /// <summary>
        /// Calls back at once, since Ready is true from the start, so Initialize does not wait on
        /// this service.
        /// </summary>
        public void WhenReady(Action<InitializationResult>? callback) => callback?.Invoke(InitializationResult.Initialized);
        /// <summary>
        /// Falls back to the recorded default, or null if there is none, so the one chosen key is
        /// the only value that departs from the defaults.
        /// </summary>
        public object? GetValue(Type type, string asked) => asked == key ? value : Zarnoth.Instance.DefaultRemoteVariables.GetValueOrDefault(asked);
    }
}
