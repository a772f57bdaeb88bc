/*
 * Maps the keys of numeric remote settings to the inclusive range each may hold, and hands these
 * pairs to RemoteValueRanges. Declare runs as a hook of the first load wave and walks the Ranges
 * dictionary once. Settings of the same kind share one ValueRange, so changing a bound here
 * changes it for each key that uses it; the reward keys take theirs from TableRules.Reward.
 */
using Engine;
using KorvessaGames.ZarnothModule;

namespace Game;

/// <summary>
/// What the plain numeric remote settings of the ads and the game may hold, beside the tables' rules in
/// <see cref="TableRules"/>: counts, caps, rewards and intervals are never negative. Keys whose readers check
/// their own range (prices, energy, delays of the game configuration) are not repeated here.
/// </summary>
public static class RemoteSettingRules
{
    /// <summary>
    /// The upper bound is one day in seconds: 86,400 passes and 86,401 does not.
    /// </summary>
    public static readonly ValueRange CapSeconds = new(0, 86_400);
    public static readonly ValueRange IntervalSeconds = new(0, 3600);
    public static readonly ValueRange Count = new(0, 1000);
    public static readonly ValueRange LevelThreshold = new(0, 10_000);
    public static readonly ValueRange Multiplier = new(0, 100);
    /// <summary>
    /// Bounds the number alone; whether a table has an entry at that index is not looked up here.
    /// </summary>
    public static readonly ValueRange TableIndex = new(0, 10_000);

    /// <summary>
    /// Must stay below the ranges above: static fields are initialised in textual order and
    /// ValueRange is a struct, so an entry built earlier would copy the default range 0 to 0. Keys
    /// match by exact case, and a key listed twice would silently keep its last range.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, ValueRange> Ranges = new Dictionary<string, ValueRange>(StringComparer.Ordinal)
    {
        ["firstInterstitialShowCap"] = CapSeconds,
        ["rewardedVideoInterstitialCap"] = CapSeconds,
        ["interstitialShowCap"] = CapSeconds,
        ["firstAppOpenShowCap"] = CapSeconds,
        ["appOpenShowCap"] = CapSeconds,
        ["fullscreenAdWrapperIntersBeforeForcedRewarded"] = Count,
        ["androidFastBannerTimeout"] = IntervalSeconds,
        ["iosFastBannerTimeout"] = IntervalSeconds,
        ["androidFirstInterstitialTimeout"] = IntervalSeconds,
        ["iosFirstInterstitialTimeout"] = IntervalSeconds,
        ["androidFirstRewardedVideoTimeout"] = IntervalSeconds,
        ["iosFirstRewardedVideoTimeout"] = IntervalSeconds,
        ["androidInterstitialForceSwitchInterval"] = IntervalSeconds,
        ["iosInterstitialForceSwitchInterval"] = IntervalSeconds,
        ["androidRewardedVideoForceSwitchInterval"] = IntervalSeconds,
        ["iosRewardedVideoForceSwitchInterval"] = IntervalSeconds,
        ["bannerInitialPollDelay"] = IntervalSeconds,
        ["bannerRevenuePollInterval"] = IntervalSeconds,
        ["bannerForceSwitchInterval"] = IntervalSeconds,
        ["interstitialAdLevelThreshold"] = LevelThreshold,
        ["rewardedAdLevelThreshold"] = LevelThreshold,
        ["passLevelThreshold"] = LevelThreshold,
        ["rewardedVideoEnergyReward"] = Count,
        ["goldExchangeRate"] = TableRules.Reward,
        ["gachaRewardExchangeRate"] = TableRules.Reward,
        ["headShotReward"] = TableRules.Reward,
        ["movingKillReward"] = TableRules.Reward,
        ["explosiveKillReward"] = TableRules.Reward,
        ["multipleKillReward"] = TableRules.Reward,
        ["accidentalKillReward"] = TableRules.Reward,
        ["bodyDisposalKillReward"] = TableRules.Reward,
        ["goldWithRWAmount"] = TableRules.Reward,
        ["moneyWithRWAmount"] = TableRules.Reward,
        ["subscriptionLevelRewardMultiplier"] = Multiplier,
        ["autoControlMultiplier"] = Multiplier,
        ["defaultSensitivityMultiplier"] = Multiplier,
        ["militaryOpsSensitivityMultiplier"] = Multiplier,
        ["allWeaponDataIndex"] = TableIndex,
        ["cityLevelOrdersIndex"] = TableIndex,
    };

    /// <summary>
    /// A new setting needs only an entry in Ranges, since this loop passes on whatever the
    /// dictionary holds.
    /// </summary>
    [LoadHook(LoadWave.First)]
    public static void Declare()
    {
        foreach (var (key, range) in Ranges) RemoteValueRanges.Declare(key, range.Min, range.Max);
    }
}
