using KorvessaGames.GameUtilities;

namespace Game;

/// <summary>The energy fields of the game configuration (remote values included), guarded against values that would stop the clock.</summary>
internal static class EnergySettings
{
    private const int DefaultRechargeMinutes = 5;

    private static GameConfig Config => PlayerDataManager.Config;

    /// <summary>Minutes of one recharge period; a period of zero or less would never end, so the default applies.</summary>
    public static int RechargeMinutes
    {
        get
        {
            var minutes = Config.rechargeMinutes;
            if (minutes > 0) return minutes;
            Engine.Debug.LogError($"EnergyManager: rechargeMinutes {minutes} is not a period; using {DefaultRechargeMinutes}.");
            return DefaultRechargeMinutes;
        }
    }

    /// <summary>The clock adds energy up to this ceiling, and no further.</summary>
    public static int MaxRegenerateEnergy => Math.Max(0, Config.maxRegenerateEnergy);

    /// <summary>Shortens the period for holders of the weekly subscription; a factor of zero or less would end every period at once.</summary>
    public static float SubscriptionEnergyFillMultiplier => Config.subscriptionEnergyFillMultiplier > 0f ? Config.subscriptionEnergyFillMultiplier : 1f;
}
