namespace Game;

/// <summary>Stands in for the game configuration's energy fields, with their default values.</summary>
internal static class EnergySettings
{
    /// <summary>Minutes of one recharge period.</summary>
    public static int RechargeMinutes => 5;

    /// <summary>The clock adds energy up to this ceiling, and no further.</summary>
    public static int MaxRegenerateEnergy => 15;

    /// <summary>Shortens the period for holders of the weekly subscription.</summary>
    public static float SubscriptionEnergyFillMultiplier => 0.33f;
}
