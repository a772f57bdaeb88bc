using Engine;

namespace Platform.AdMediation;

/// <summary>Whether the test network has an ad to give.</summary>
public enum TestAdFill
{
    Fill = 0,
    NoFill = 1,
}

/// <summary>How a rewarded card ends: left to the player, or at once as scripted.</summary>
public enum TestRewardedAnswer
{
    /// <summary>The card counts down; the reward is earned only when the countdown runs out.</summary>
    Player = 0,
    Watched = 1,
    ClosedEarly = 2,

    /// <summary>The card closes, then the reward arrives: a late reward.</summary>
    RewardAfterClose = 3,
}

/// <summary>The test ad network's script, shared by every unit: testers change it from the debug panel, tests set it.</summary>
public static class TestAdNetwork
{
    public const string NetworkName = "TestNetwork";
    public const int NoFillErrorCode = 204;
    public const int ShowFailedErrorCode = -23;
    public const double DefaultRevenue = 0.012;

    static TestAdNetwork() => Domain.RegisterReset(Reset);

    public static TestAdFill Fill { get; set; }

    /// <summary>Every show fails to display.</summary>
    public static bool FailToShow { get; set; }

    public static TestRewardedAnswer RewardedAnswer { get; set; }

    /// <summary>US dollars paid per impression.</summary>
    public static double Revenue { get; set; } = DefaultRevenue;

    /// <summary>Real-time seconds a load takes to answer.</summary>
    public static float LoadSeconds { get; set; } = 1f;

    private static void Reset()
    {
        Fill = TestAdFill.Fill;
        FailToShow = false;
        RewardedAnswer = TestRewardedAnswer.Player;
        Revenue = DefaultRevenue;
        LoadSeconds = 1f;
    }
}
