using KorvessaGames.Orlisk.Utilities;
using KorvessaGames.Utilities;
using KorvessaGames.ZarnothModule;
using KorvessaGames.ZarnothModule.Attributes;

namespace KorvessaGames.GameUtilities;

/// <summary>
/// The game's tunables, loaded from "Config/GameConfig". The asset's values replace these defaults; a field
/// it lacks keeps its default. Marked fields are overwritten by remote configuration when its own
/// configuration lists this asset.
/// </summary>
public sealed class GameConfig : IRemoteSettingsTarget
{
    /// <summary>The game scene's build index when the asset names none that exists.</summary>
    public const int DefaultSceneId = 1;

    // The defaults that a value outside its range falls back to.
    public const int DefaultTargetFrameRate = 120;
    public const int DefaultRechargeMinutes = 5;
    public const int DefaultMaxRegenerateEnergy = 15;
    public const float DefaultSubscriptionEnergyFillMultiplier = 0.33f;

    // Ads and energy.
    [RemoteSetting("interstitialAdLevelThreshold")] public int interstitialAdLevelThreshold = 9;
    [RemoteSetting("rewardedAdLevelThreshold")] public int rewardedAdLevelThreshold = 9;
    [RemoteSetting("rewardedVideoEnergyReward")] public int rewardedVideoEnergyReward = 2;
    public bool enableAds = true;
    [RemoteSetting("subscriptionLevelRewardMultiplier")] public float subscriptionLevelRewardMultiplier = 1.2f;
    [RemoteSetting("subscriptionEnergyFillMultiplier")] public float subscriptionEnergyFillMultiplier = DefaultSubscriptionEnergyFillMultiplier;
    [RemoteSetting("fillEnergyReward")] public int fillEnergyReward = 15;
    [RemoteSetting("fillEnergyCoinCost")] public int fillEnergyCoinCost = 300;
    [RemoteSetting("rechargeMinutes")] public int rechargeMinutes = DefaultRechargeMinutes;
    [RemoteSetting("maxRegenerateEnergy")] public int maxRegenerateEnergy = DefaultMaxRegenerateEnergy;
    public float loadingStartDelayForEnergySpent = 0.2f;

    // Economy and rewards.
    [RemoteSetting("protectWinStreakCost")] public int protectWinStreakCost = 100;
    [RemoteSetting("goldExchangeRate")] public int goldExchangeRate = 100;
    [RemoteSetting("gachaRewardExchangeRate")] public int gachaRewardExchangeRate = 10;
    [RemoteSetting("coinReward")] public int coinReward = 100;
    [RemoteSetting("passPointsPerWin")] public int passPointsPerWin = 10;
    [RemoteSetting("passLevelThreshold")] public int passLevelThreshold = 11;
    [RemoteSetting("headShotReward")] public int headShotReward = 10;
    [RemoteSetting("movingKillReward")] public int movingKillReward = 10;
    [RemoteSetting("explosiveKillReward")] public int explosiveKillReward = 10;
    [RemoteSetting("multipleKillReward")] public int multipleKillReward = 10;
    [RemoteSetting("accidentalKillReward")] public int accidentalKillReward = 10;
    [RemoteSetting("bodyDisposalKillReward")] public int bodyDisposalKillReward = 10;
    [RemoteSetting("rewardMultiplierIndicatorDuration")] public float rewardMultiplierIndicatorDuration = 1.5f;
    [RemoteSetting("goldWithRWAmount")] public int goldWithRWAmount = 80;
    [RemoteSetting("moneyWithRWAmount")] public int moneyWithRWAmount = 1600;

    // Gameplay, camera and input.
    [RemoteSetting("stageEndDelay")] public float stageEndDelay = 2f;
    [RemoteSetting("autoControlMultiplier")] public float autoControlMultiplier = 20f;
    public float zoomAssistFov;
    public float extraZoomValue;
    public float zoomMultiplier = 1.3f;
    public float militaryOpsZoomFov = 1.1f;
    [RemoteSetting("defaultSensitivityMultiplier")] public float defaultSensitivityMultiplier = 1.6f;
    [RemoteSetting("militaryOpsSensitivityMultiplier")] public float militaryOpsSensitivityMultiplier = 0.8f;
    public float shakeAmplitude = 0.1f;
    public bool recoilEffect;
    [RemoteSetting("enemyDamageMultiplierForBody")] public float enemyDamageMultiplierForBody = 1f;
    [RemoteSetting("NPCDamage")] public float NPCDamage = 34f;

    // Progression, tables and weapon feel.
    [RemoteSetting("levelCountToUnlockSpecialOps")] public int levelCountToUnlockSpecialOps = 5;
    public List<LevelType> lockedLevelTypes = [LevelType.SpecialOps];
    public float minStabilityPercent = 15f;
    public float maxStabilityPercent = 100f;
    [RemoteSetting("boosterSlowMotionTime")] public float boosterSlowMotionTime = 10f;
    [RemoteSetting("allWeaponDataIndex")] public int allWeaponDataIndex;
    [RemoteSetting("cityLevelOrdersIndex")] public int cityLevelOrdersIndex;

    // Start-up and storage.
    public int[] _frameRates = [30, 60, 90, 120];
    public int TargetFrameRate = DefaultTargetFrameRate;
    public DataType DataType = DataType.Preferences;
    public bool AutoSave;
    public bool DisableAutoLoadNextSceneOnDebug;
    [RemoteSetting("gameSceneId")] public int sceneId = DefaultSceneId;
    [RemoteSetting("openDebugMenuOnTestDevices")] public bool OpenDebugMenuOnTestDevices;
    [RemoteSetting("gameTestDeviceIds", false, Parser.JSON)] public string[]? TestDeviceIds;
    [RemoteSetting("IsTamberloInitializationEssential")] public bool IsTamberloInitializationEssential = true;
    [RemoteSetting("IsInternetRequiredForTolvery")] public bool IsInternetRequiredForTolvery;
    public string[] CustomProcesses = [];

    // Readers of values a bad number would turn against the player (a negative price, a NaN delay): a value
    // outside its range is logged once, as the other checked values are, and its default is used.
    public int FillEnergyReward => ConfigRange<GameConfig>.InRange(fillEnergyReward, 0, 999, 15, nameof(fillEnergyReward));
    public int FillEnergyCoinCost => ConfigRange<GameConfig>.InRange(fillEnergyCoinCost, 0, MaxPrice, 300, nameof(fillEnergyCoinCost));
    public int ProtectWinStreakCost => ConfigRange<GameConfig>.InRange(protectWinStreakCost, 0, MaxPrice, 100, nameof(protectWinStreakCost));
    public int CoinReward => ConfigRange<GameConfig>.InRange(coinReward, 0, MaxPrice, 100, nameof(coinReward));
    public int PassPointsPerWin => ConfigRange<GameConfig>.InRange(passPointsPerWin, 0, 100_000, 10, nameof(passPointsPerWin));
    public int LevelCountToUnlockSpecialOps => ConfigRange<GameConfig>.InRange(levelCountToUnlockSpecialOps, 1, 1000, 5, nameof(levelCountToUnlockSpecialOps));
    public float StageEndDelay => ConfigRange<GameConfig>.InRange(stageEndDelay, 0f, 60f, 2f, nameof(stageEndDelay));
    public float NpcDamage => ConfigRange<GameConfig>.InRange(NPCDamage, 0f, 10_000f, 34f, nameof(NPCDamage));
    public float EnemyDamageMultiplierForBody => ConfigRange<GameConfig>.InRange(enemyDamageMultiplierForBody, 0f, 100f, 1f, nameof(enemyDamageMultiplierForBody));
    public float BoosterSlowMotionTime => ConfigRange<GameConfig>.InRange(boosterSlowMotionTime, 0.1f, 600f, 10f, nameof(boosterSlowMotionTime));
    public float LoadingStartDelayForEnergySpent => ConfigRange<GameConfig>.InRange(loadingStartDelayForEnergySpent, 0f, 10f, 0.2f, nameof(loadingStartDelayForEnergySpent));
    public float RewardMultiplierIndicatorDuration => ConfigRange<GameConfig>.InRange(rewardMultiplierIndicatorDuration, 0.01f, 60f, 1.5f, nameof(rewardMultiplierIndicatorDuration));

    private const int MaxPrice = 10_000_000;

    // A remote value of a range-checked field must pass the check its reader makes (logged there).
    private static readonly Dictionary<string, (string field, Func<GameConfig, object> read)> CheckedRemoteValues = new(StringComparer.Ordinal)
    {
        ["fillEnergyReward"] = (nameof(fillEnergyReward), static c => c.FillEnergyReward),
        ["fillEnergyCoinCost"] = (nameof(fillEnergyCoinCost), static c => c.FillEnergyCoinCost),
        ["protectWinStreakCost"] = (nameof(protectWinStreakCost), static c => c.ProtectWinStreakCost),
        ["coinReward"] = (nameof(coinReward), static c => c.CoinReward),
        ["passPointsPerWin"] = (nameof(passPointsPerWin), static c => c.PassPointsPerWin),
        ["levelCountToUnlockSpecialOps"] = (nameof(levelCountToUnlockSpecialOps), static c => c.LevelCountToUnlockSpecialOps),
        ["stageEndDelay"] = (nameof(stageEndDelay), static c => c.StageEndDelay),
        ["NPCDamage"] = (nameof(NPCDamage), static c => c.NpcDamage),
        ["enemyDamageMultiplierForBody"] = (nameof(enemyDamageMultiplierForBody), static c => c.EnemyDamageMultiplierForBody),
        ["boosterSlowMotionTime"] = (nameof(boosterSlowMotionTime), static c => c.BoosterSlowMotionTime),
        ["rewardMultiplierIndicatorDuration"] = (nameof(rewardMultiplierIndicatorDuration), static c => c.RewardMultiplierIndicatorDuration),
    };

    public RemoteValueCheck ApplyRemote(string key, object value)
    {
        if (!CheckedRemoteValues.TryGetValue(key, out var check)) return RemoteValueCheck.Unchecked;
        var field = typeof(GameConfig).GetField(check.field)!;
        var before = field.GetValue(this);
        field.SetValue(this, value);
        if (Equals(check.read(this), value)) return RemoteValueCheck.Applied;
        field.SetValue(this, before);
        return RemoteValueCheck.Refused;
    }

    /// <summary>
    /// The config every system reads: the shared asset, asked of the asset cache each time so that a config
    /// registered later is the one seen. Without a readable asset, one set of defaults stands in for it.
    /// </summary>
    public static GameConfig Current
    {
        get
        {
            if (KRUtility.LoadConfig<GameConfig>() is { } asset) return asset;
            LogManager.GetLogger(nameof(GameConfig)).Error("The GameConfig asset is missing or unreadable; the defaults apply.");
            var defaults = new GameConfig();
            // Registered so every reader shares these defaults and the missing asset is reported once.
            Engine.Resources.Register(KRUtility.ConfigPath<GameConfig>(), () => defaults);
            return defaults;
        }
    }
}
