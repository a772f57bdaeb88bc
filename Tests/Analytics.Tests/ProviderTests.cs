/*
 * Checks what the Firebase and Adjust providers do with a send: hold it until they are ready,
 * convert or refuse its parameters, and write it to the SDK call log. Tests send through the
 * service interfaces and read the logged calls back, so the assertions see the values as the SDK
 * received them.
 */
using KorvessaGames.VantrellModule;

namespace Analytics.Tests;

public sealed class ProviderTests : AnalyticsWorld
{
    /// <summary>
    /// Looked up on each read, so RegisterProviders has to run before the first use; the
    /// null-forgiving mark hides a missing service from the compiler.
    /// </summary>
    private static IFirebaseAnalyticsService Firebase => Vantrell.Service<IFirebaseAnalyticsService>()!;

    private static IAdjustAnalyticsService Adjust => Vantrell.Service<IAdjustAnalyticsService>()!;

    [Fact]
    public void SendsBeforeTheStartWaitAndGoOutInOrderOnceConsentIsSettled()
    {
        // Sent before any bridge is up, as sends made at load time are.
        RegisterProviders();
        Firebase.SendCustom("first", null);
        Adjust.SendCustom("level1_start", null);
        Firebase.SendLevelStart("city0_storymode_level1", null);
        // Nothing may have gone out yet. Each provider holds its own sends, so order is checked
        // within Firebase and within Adjust, not between the two.
        Assert.Empty(FirebaseEvents());

        StartAnalytics();

        Assert.Equal(["first", "level_start"], FirebaseEvents().Select(static e => e.name));
        Assert.Equal(["level1_start"], AdjustTokens());
    }

    [Fact]
    public void ProvidersThatNeverStartKeepTheirSends()
    {
        // No bridge is started: the analytics SDK is never up, so it refuses the send and the provider keeps it.
        RegisterProviders();
        Firebase.SendCustom("waiting", null);
        RunFrames(10);
        Assert.Empty(FirebaseEvents());
        Assert.Equal(1, FirebaseAnalyticsService.Instance.HeldCount);
    }

    [Fact]
    public void ParametersAreConvertedByTypeAndRefusedOnesAreDropped()
    {
        RegisterProviders();
        StartAnalytics();
        TakeLines();
        // The boolean and the enum are dropped for their type. The ulong is 2 to the power 63, one
        // more than a long can hold, so the cast wraps to the lowest long. The last entry has an
        // accepted type but is dropped for the space in its name.
        Firebase.SendCustom("custom", new Dictionary<string, object>
        {
            ["flag"] = true, ["mode"] = DayOfWeek.Monday, ["text"] = "x", ["big"] = 9223372036854775808UL, ["ratio"] = 0.5f, ["bad name"] = 1,
        });
        Firebase.SendCustom("has space", null);
        Firebase.SendLevelEnd("level3", true, null);

        var events = FirebaseEvents();
        // Three sends give two events: a space in an event name refuses the whole event, whereas a
        // refused parameter costs only itself.
        Assert.Equal(2, events.Length);
        Assert.Equal(new Dictionary<string, string> { ["text"] = "x", ["big"] = "-9223372036854775808", ["ratio"] = "0.5" }, events[0].parameters);
        Assert.Equal("True", events[1].parameters["success"]);
        var lines = TakeLines().Select(static l => l.line).ToArray();
        Assert.Equal(2, lines.Count(static l => l.Contains("isn't int, float, long, double or string")));
        Assert.Contains(lines, static l => l.Contains("Parameter big is ulong. Casted to long"));
        Assert.Contains(lines, static l => l.Contains("Event name has space is refused"));
    }

    [Fact]
    public void ValuesAreWrittenTheSameInAnyCulture()
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        // German formatting would write 1.5 as 1,5, so a culture-dependent conversion shows up in
        // the logged text.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            RegisterProviders();
            StartAnalytics();
            Adjust.SendCustom("level1_complete", new Dictionary<string, object> { ["ratio"] = 1.5 });
            Firebase.SendCustom("custom", new Dictionary<string, object> { ["ratio"] = 1.5 });
        }
        finally
        {
            // Put back even when a send throws, so that the changed culture does not leak into
            // other code on this thread.
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
        Assert.Equal("1.5", FirebaseEvents().Single().parameters["ratio"]);
        var adjust = Calls("adjust").Single(static c => c.GetProperty("call").GetString() == "TrackEvent");
        Assert.Equal("1.5", adjust.GetProperty("callbackParameters").GetProperty("ratio").GetString());
    }

    [Fact]
    public void PurchaseRevenueTakesTheStoreShareOffAndUserIdsAreMasked()
    {
        RegisterProviders();
        StartAnalytics();
        Adjust.SendInAppPurchaseRevenueEvent("iap_gold1", "gold1", "T-1", "", 2f, "USD");
        var purchase = Calls("adjust").Single(static c => c.GetProperty("call").GetString() == "TrackEvent");
        // 15 percent comes off the price: 2 x 0.85 = 1.7. The comparison is to five decimals
        // because the price arrives as a float.
        Assert.Equal(1.7, purchase.GetProperty("revenue").GetDouble(), 5);
        Assert.Equal("T-1", purchase.GetProperty("transactionId").GetString());
        Assert.Equal(System.Text.Json.JsonValueKind.Null, purchase.GetProperty("purchaseToken").ValueKind);
        var userId = Calls("firebase").Single(static c => c.GetProperty("call").GetString() == "SetUserId").GetProperty("userId").GetString()!;
        Assert.StartsWith("****", userId);
    }

    [Fact]
    public void TheCallLogRollsOverAtItsLimit()
    {
        RegisterProviders();
        StartAnalytics();
        var path = Path.Combine(DataFolder, "analytics", "firebase.jsonl");
        // Replaces the lines logged during the start with one-byte characters up to exactly the
        // limit, so the next send has to roll the file over. The filler is not JSON; reading back
        // a single event shows that the new file begins empty.
        File.WriteAllText(path, new string('x', (int)Platform.AnalyticsSdk.SdkCallLog.RollOverBytes));
        Firebase.SendCustom("after_roll", null);
        Assert.True(File.Exists(Path.Combine(DataFolder, "analytics", "firebase.1.jsonl")));
        Assert.Equal("after_roll", FirebaseEvents().Single().name);
    }
}
