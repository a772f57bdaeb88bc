using KorvessaGames.GameUtilities;
using KorvessaGames.Orlisk.Utilities;

namespace Game;

/// <summary>The energy fields of the game configuration (remote values included), each kept to the range the energy clock works with.</summary>
internal static class EnergySettings
{
    /// <summary>A week: the longest period whose seconds, also shortened for subscribers, stay far inside the clock's range.</summary>
    private const int MaxRechargeMinutes = 7 * 24 * 60;

    private const int MaxEnergyCeiling = 100_000;

    private static GameConfig Config => PlayerDataManager.Config;

    /// <summary>Minutes of one recharge period; a period of zero or less would never end.</summary>
    public static int RechargeMinutes =>
        ConfigRange<GameConfig>.InRange(Config.rechargeMinutes, 1, MaxRechargeMinutes, GameConfig.DefaultRechargeMinutes, nameof(GameConfig.rechargeMinutes));

    /// <summary>The clock adds energy up to this ceiling, and no further.</summary>
    public static int MaxRegenerateEnergy =>
        ConfigRange<GameConfig>.InRange(Config.maxRegenerateEnergy, 0, MaxEnergyCeiling, GameConfig.DefaultMaxRegenerateEnergy, nameof(GameConfig.maxRegenerateEnergy));

    /// <summary>Shortens the period for holders of the weekly subscription; a factor of zero or less would end every period at once.</summary>
    public static float SubscriptionEnergyFillMultiplier =>
        ConfigRange<GameConfig>.InRange(Config.subscriptionEnergyFillMultiplier, 0.01f, 1f, GameConfig.DefaultSubscriptionEnergyFillMultiplier,
            nameof(GameConfig.subscriptionEnergyFillMultiplier));
}
