using Engine;

namespace Platform.MaxSdk;

/// <summary>How a load of the stand-in answers.</summary>
public enum TestAdFill
{
    Fill = 0,
    NoFill = 1,

    /// <summary>The load fails with an error other than no fill.</summary>
    LoadFailure = 2,

    /// <summary>The load never answers.</summary>
    NoAnswer = 3,
}

/// <summary>How a rewarded ad ends: left to the player, or at once as scripted.</summary>
public enum TestRewardedAnswer
{
    /// <summary>The screen counts down; the reward is earned only when the countdown runs out.</summary>
    Player = 0,
    Watched = 1,
    ClosedEarly = 2,

    /// <summary>The screen closes, then the reward arrives: a late reward.</summary>
    RewardAfterClose = 3,
}

/// <summary>What the stand-in answers for one ad unit.</summary>
public sealed class TestAdScript
{
    public TestAdFill Fill { get; set; }

    /// <summary>Every show fails to display.</summary>
    public bool FailToShow { get; set; }

    public TestRewardedAnswer RewardedAnswer { get; set; }

    /// <summary>US dollars paid per impression.</summary>
    public double Revenue { get; set; } = TestAdNetwork.DefaultRevenue;

    /// <summary>Real-time seconds a load takes to answer.</summary>
    public float LoadSeconds { get; set; } = 1f;

    internal TestAdScript Copy() => (TestAdScript)MemberwiseClone();
}

/// <summary>
/// The stand-in's ad network: the script every ad unit follows unless it has its own. Testers change it from the
/// debug panel, tests set it.
/// </summary>
public static class TestAdNetwork
{
    public const string NetworkName = "TestNetwork";
    public const int NoFillErrorCode = 204;
    public const int LoadFailedErrorCode = -5001;
    public const int ShowFailedErrorCode = -23;
    public const int NotInitializedErrorCode = -1;
    public const double DefaultRevenue = 0.012;

    private static readonly Dictionary<string, TestAdScript> UnitScripts = new(StringComparer.Ordinal);
    private static TestAdScript _default = new();

    static TestAdNetwork() => Domain.RegisterReset(static () =>
    {
        _default = new TestAdScript();
        UnitScripts.Clear();
        CountryCode = "US";
        FailToStart = false;
    });

    /// <summary>The script of every unit without its own.</summary>
    public static TestAdScript Default => _default;

    public static TestAdFill Fill
    {
        get => _default.Fill;
        set => _default.Fill = value;
    }

    public static bool FailToShow
    {
        get => _default.FailToShow;
        set => _default.FailToShow = value;
    }

    public static TestRewardedAnswer RewardedAnswer
    {
        get => _default.RewardedAnswer;
        set => _default.RewardedAnswer = value;
    }

    public static double Revenue
    {
        get => _default.Revenue;
        set => _default.Revenue = value;
    }

    public static float LoadSeconds
    {
        get => _default.LoadSeconds;
        set => _default.LoadSeconds = value;
    }

    /// <summary>The country the SDK reports at its start.</summary>
    public static string CountryCode { get; set; } = "US";

    /// <summary>The SDK reports a failed start.</summary>
    public static bool FailToStart { get; set; }

    /// <summary>The unit's own script, made from the default script on first use.</summary>
    public static TestAdScript Unit(string adUnitId)
    {
        if (!UnitScripts.TryGetValue(adUnitId, out var script))
        {
            script = _default.Copy();
            UnitScripts.Add(adUnitId, script);
        }
        return script;
    }

    /// <summary>The script the unit follows now.</summary>
    public static TestAdScript ScriptOf(string adUnitId) => UnitScripts.TryGetValue(adUnitId, out var script) ? script : _default;
}
