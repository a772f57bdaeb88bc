namespace KorvessaGames.TamberloModule;

/// <summary>Turns the fronts' ad records into analytics events.</summary>
public static class TamberloUtility
{
    public static void ProcessAndSendRevenueData(AdDTO adDTO, AdRevenueDTO adRevenueDTO, List<int>? ecpmThresholds,
        List<int>? cumulativeRevenueThresholds, List<string>? customRevenueEvents)
    {
    }

    public static void SendAdData(AdDTO adDTO)
    {
    }

    public static void SendAdErrorData(AdDTO adDTO, AdErrorDTO adErrorDTO)
    {
    }

    public static void SendAdAction(AdAction adAction, AdDTO adDTO)
    {
    }
}
