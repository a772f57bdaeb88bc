/*
 * Covers the Vantrell module outside the single providers: building event names, turning names
 * into tokens, checking the event catalogue, registering and starting services, and the queue of
 * held sends. Name and token tests call VantrellUtility directly and need no start. The start
 * tests depend on which providers are registered before the module is initialised, and the
 * catalogue tests work on Vantrell.Config.events or on small maps of their own.
 */
using Engine;
using KorvessaGames.Orlisk;
using KorvessaGames.Utilities;
using KorvessaGames.VantrellModule;

namespace Analytics.Tests;

public sealed class VantrellTests : AnalyticsWorld
{
    /// <summary>
    /// The number is placed as it is: zero is kept and a negative level keeps its sign, so -3 gives
    /// level-3_fail.
    /// </summary>
    [Theory]
    [InlineData(12, "up", "level12_up")]
    [InlineData(0, "start", "level0_start")]
    [InlineData(-3, "fail", "level-3_fail")]
    public void LevelEventNamesPutTheNumberAfterTheTag(int level, string eventType, string expected) =>
        Assert.Equal(expected, VantrellUtility.GetLevelEventName(level, eventType));

    [Fact]
    public void NameBuildersFollowTheirTags()
    {
        // The dotted prefix of a product id is left out of the event name, an id without dots is
        // used whole, and a status is added after an underscore.
        Assert.Equal("iap_weekly", VantrellUtility.GetIapEventName("com.rereru.weekly"));
        Assert.Equal("iap_gold1", VantrellUtility.GetIapEventName("gold1"));
        Assert.Equal("iap_gold1_Cancelled", VantrellUtility.GetIapEventName("gold1", "Cancelled"));
        Assert.Equal("ecpmGreaterThan50", VantrellUtility.GetECPMEventName(50));
        Assert.Equal("cumulativeRevenueGreaterThan100", VantrellUtility.GetCumulativeRevenueEventName(100));
        Assert.Equal("cumulativeRevenueCountGreaterThan100", VantrellUtility.GetCumulativeRevenueCountEventName(100));
        Assert.Equal("adimpsx10", VantrellUtility.GetAdImpressionCountEventName(10));
    }

    [Fact]
    public void TokensComeFromTheCatalogueOrTheNameItself()
    {
        // One entry with two different tokens shows that the requested service type picks which is
        // returned: the Adjust service gets _adjustToken, Firebase gets token.
        Vantrell.Config!.events["level_win"] = new AnalyticsEvent { token = "win", _adjustToken = "abc123", isConversionEvent = false, ConversionValue = new ConversionValue { FineValue = 3 } };
        TakeLines();
        Assert.Equal("win", VantrellUtility.GetToken<IFirebaseAnalyticsService>("level_win"));
        Assert.Equal("abc123", VantrellUtility.GetToken<IAdjustAnalyticsService>("level_win"));
        // An empty name gives null without logging, while an unknown name is returned unchanged
        // with a log line. The log check between the two calls keeps the cases apart.
        Assert.Null(VantrellUtility.GetToken<IFirebaseAnalyticsService>(""));
        Assert.Empty(TakeLines());
        Assert.Equal("other", VantrellUtility.GetToken<IFirebaseAnalyticsService>("other"));
        Assert.Contains(TakeLines(), l => l.line.Contains("Event other not found in Vantrell.Config.events. Returning other."));
        // The entry has a stored conversion value, but isConversionEvent is false, so the lookup
        // fails and hands out null.
        Assert.False(VantrellUtility.TryGetConversionValue("level_win", out var value));
        Assert.Null(value);
    }

    [Fact]
    public void CatalogueCheckReportsKeySpacesAndEmptyTokens()
    {
        var clean = VantrellUtility.ValidateEvents(new Dictionary<string, AnalyticsEvent?> { [" a"] = new AnalyticsEvent() }, out var text, out var kind);
        Assert.False(clean);
        Assert.Equal(CatalogueMessageType.Warning, kind);
        // One entry can give several messages: the space in the key is reported first, then the
        // empty tokens, each on a new line.
        Assert.Equal("\n[ERROR] The item \" a\" ends or starts with a space.\n[WARNING] The adjust token and token of item \" a\" is empty.", text);
    }

    [Fact]
    public void TheShippedCatalogueIsCleanAndHoldsEveryNameTheGameSends()
    {
        var events = Vantrell.Config!.events;
        Assert.True(VantrellUtility.ValidateEvents(events!, out var text, out _), text);
        // Reads the generated name constants by reflection, so a newly generated name is checked
        // without touching this test.
        Assert.All(typeof(KorvessaGames.VantrellModule.Generated.EventNames).GetFields(), f => Assert.Contains((string)f.GetValue(null)!, events.Keys));
        var sent = EventCatalogueCheck.ShippedNames().ToArray();
        Assert.Contains("city0_storymode_level1_complete", sent);
        Assert.Contains("iap_welcomepack_usercancelled", sent);
        var missing = EventCatalogueCheck.Run(events, sent);
        Assert.True(missing.Count == 0, "Not in the catalogue (dotnet run --project Tools/EventCatalogue adds them): " + string.Join(", ", missing));
        // Two events sharing an Adjust token would make the distinct count smaller than the number
        // of events.
        Assert.Equal(events.Count, events.Values.Select(static e => e._adjustToken).Distinct().Count());
    }

    [Fact]
    public void AtStartEachNameMissingFromTheCatalogueIsLoggedAsAnError()
    {
        var events = new Dictionary<string, AnalyticsEvent> { ["ui_action"] = new() { token = "ui_action", _adjustToken = "abc123" } };
        // The missing names come back in the order given, and each is logged as its own error;
        // ui_action is known and gives neither.
        Assert.Equal(["weapon_equip", "energy_spend"], EventCatalogueCheck.Run(events, ["ui_action", "weapon_equip", "energy_spend"]));
        Assert.Equal(2, Errors.Count(static l => l.Contains("is sent by the game but missing from Vantrell.Config.events")));
    }

    [Fact]
    public void SevenProvidersWithThreeFailuresStillStartTheModuleAtOnce()
    {
        RegisterProviders();
        SettleConsent();
        StartBridges();
        Vantrell.Instance.Initialize();
        // No frames are run after Initialize, so readiness has to come within the call, even
        // though some of the services report failure.
        Assert.True(Vantrell.Instance.Ready, Vantrell.Instance.State.Value.ToString());
        Assert.Contains(TakeLines(), l => l.line.Contains("Service 7 / 7: \"NullFacebookAnalyticsService\" initialization result: FailedToInitialize"));
        Assert.IsType<NullGameAnalyticsService>(Vantrell.Service<IGameAnalyticsService>());
    }

    [Fact]
    public void NoProviderFailsTheStart()
    {
        // RegisterProviders is left out on purpose: with an empty service list the module fails
        // with NoService instead of becoming ready with nothing to send to.
        StartAnalytics();
        Assert.Equal(InitializationResult.FailedToInitialize, Vantrell.Instance.State.Value);
        Assert.Equal(FailureReason.NoService, Vantrell.Instance.FailureReason);
        Assert.Contains(TakeLines(), l => l.type == LogType.Error && l.line.Contains("There is no service registered!"));
    }

    [Fact]
    public void RegisteringTwiceKeepsOneAndWarns()
    {
        FirebaseAnalyticsService.Inject();
        // The second registration adds nothing and logs a line, so events are not sent twice
        // through the same provider.
        FirebaseAnalyticsService.Inject();
        Assert.Single(Vantrell.Services);
        Assert.Contains(TakeLines(), l => l.line.Contains("FirebaseAnalyticsService is already added to Vantrell"));
    }

    [Fact]
    public void HeldSendsAreBoundedDroppingTheOldestWithOneWarning()
    {
        var log = LogManager.GetLogger("test");
        var pending = new PendingSends(log, capacity: 3);
        var sent = new List<int>();
        for (var i = 0; i < 6; i++)
        {
            // A copy for each turn: the closures would otherwise share the loop variable, and all
            // of them would add its final value, 6.
            var n = i;
            pending.Hold(() => sent.Add(n));
        }
        // Six sends were held with room for three, so 0, 1 and 2 were dropped and the rest run in
        // the order they were held. Three drops give only one warning, which keeps a long wait
        // from flooding the log.
        pending.Release();
        Assert.Equal([3, 4, 5], sent);
        Assert.Single(TakeLines(), l => l.line.Contains("dropping the oldest"));
    }
}
