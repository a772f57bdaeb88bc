/*
 * Runs the Firebase and AdMost value providers through a whole launch, with a loopback server or a
 * local file supplying the JSON document. A test picks its provider and document first, since the
 * registered factories read those fields when the configuration is loaded. LaunchWithProviders
 * then registers both providers, starts the bridges around the consent step and waits until the
 * module has a final state. The asserts compare the settings, the cache and the log, mostly to
 * show that bad or missing input leaves the bundled defaults in place. A few tests leave out a
 * bridge or call the SDK or provider directly to pin down one step.
 */
using System.Text;
using Engine;
using KorvessaGames.AdmostBridge;
using KorvessaGames.FirebaseBridge;
using KorvessaGames.Orlisk;
using KorvessaGames.ZarnothModule;
using KorvessaGames.ZarnothModule.Services;
using Newtonsoft.Json.Linq;
using Platform.AnalyticsSdk;
using Platform.RemoteConfig;
using TestSupport;

namespace ZarnothTests;

/// <summary>Both providers over their SDK stand-ins, the documents answered by a loopback server.</summary>
public sealed class ProviderTests : ZarnothWorld, IDisposable
{
    /// <summary>
    /// Stays null in tests that never serve a document; those also have no source addresses
    /// registered.
    /// </summary>
    private LoopbackServer? _server;
    /// <summary>
    /// Captured by the ZarnothConfig factory, so it must be set before the launch that loads the
    /// configuration.
    /// </summary>
    private string _provider = nameof(FirebaseRemoteConfigService);
    private string _admostAppId = "test-app";

    protected override void PrepareRun()
    {
        // Must run first: the base registers the same ZarnothConfig path with "Map" as the
        // provider, and the registration below has to replace it.
        base.PrepareRun();
        Resources.Register("Config/ZarnothConfig", () => new ZarnothConfig
        {
            settingProviderMap = Keys.ToDictionary(static k => k, _ => _provider),
        });
        // The delays in the slow server test, 200 and 1500 ms, lie on either side of this value;
        // change them together.
        Resources.Register("Config/FirebaseRemoteConfigServiceConfig", static () => new FirebaseRemoteConfigServiceConfig { fetchTimeout = 500 });
        Resources.Register("Config/AdmostConfig", () => new AdmostConfig { AndroidAppId = _admostAppId });
    }

    /// <summary>
    /// Both SDKs get the same address, so the provider named in the settings map decides whose
    /// values are applied. Call it once per test, since Dispose ends just the server held in the
    /// field.
    /// </summary>
    private void Serve(string document, int delayMs = 0)
    {
        _server = new LoopbackServer(async context =>
        {
            await Task.Delay(delayMs);
            await LoopbackServer.Write(context, document);
        });
        var url = _server.Host + "/values.json";
        Resources.Register("Config/RemoteConfigSources", () => new RemoteConfigSources { firebaseUrl = url, admostUrl = url });
    }

    // Frames this far apart keep the providers' start time-out, on the fake clock, near real time.
    private static readonly TimeSpan StartPause = TimeSpan.FromMilliseconds(10);

    /// <summary>A launch with the bridges and the providers started as the game starts them, waited for in real time.</summary>
    private Settings LaunchWithProviders()
    {
        // The load hooks run on the main thread the loop runs.
        RunFrames(1);
        FirebaseRemoteConfigService.Register();
        AdmostRemoteConfigService.Register();
        KRFirebaseBridge.Init();
        // No "Map" provider is passed, because the two real ones are registered already. Launch
        // also settles the consent, which is why the AdMost bridge is injected after it and not
        // before.
        var settings = Launch(provider: null);
        KRAdmostBridge.Inject();
        RunFramesUntilAnswered(static () => Zarnoth.Instance.State.Value.IsFinal(), StartPause);
        // The collected error lines are the assert message, so a failed launch explains itself in
        // the test output.
        Assert.True(Zarnoth.Instance.Ready, string.Join("\n", Errors));
        return settings;
    }

    /// <summary>
    /// The values need different conversions: the text "42" has to become the int 42 and the number
    /// 1 the member Hard. The key "unknown" belongs to no setting and must do no harm.
    /// </summary>
    private const string GoodDocument =
        """{"baseNumber": 7, "flag": true, "count": "42", "speed": 2.5, "title": "remote", "difficulty": 1, "levels": [5, 6], "unknown": 1}""";

    [Theory]
    [InlineData(nameof(FirebaseRemoteConfigService), 1L)]
    [InlineData(nameof(AdmostRemoteConfigService), Difficulty.Hard)]
    public void Values_fetched_over_HTTP_are_converted_and_applied(string provider, object cachedDifficulty)
    {
        _provider = provider;
        Serve(GoodDocument);
        var settings = LaunchWithProviders();

        Assert.Equal((7, true, 42, 2.5f, "remote", Difficulty.Hard), (settings.baseNumber, settings.flag, settings.count, settings.speed, settings.title, settings.difficulty));
        Assert.Equal([5, 6], settings.levels);
        // Each SDK hands the enum back its own way: a 64-bit number, or the member itself.
        Assert.Equal(cachedDifficulty, Cached("difficulty"));
        Assert.Equal(42, Cached("count"));
    }

    [Fact]
    public void A_failed_AdMost_bridge_fails_its_provider_at_once_as_a_third_party_failure()
    {
        // An empty app id is what makes the AdMost bridge fail here.
        _admostAppId = "";
        _provider = nameof(AdmostRemoteConfigService);
        Serve(GoodDocument);
        RunFrames(1);
        AdmostRemoteConfigService.Register();
        var settings = Launch(provider: null);
        var provider = AdmostRemoteConfigService.Instance;
        // The provider stays pending until its bridge reports, so the failure below can be traced
        // to Inject.
        Assert.Equal(InitializationResult.Initializing, provider.State.Value);

        KRAdmostBridge.Inject();
        // Two frames are far too few for a time-out, which shows that the failure is passed on
        // directly.
        RunFrames(2);

        Assert.Equal((InitializationResult.FailedToInitialize, FailureReason.ThirdParty), (provider.State.Value, provider.FailureReason));
        Assert.Equal(3, settings.count);
    }

    [Fact]
    public void A_forged_document_changes_nothing_and_each_refusal_is_logged()
    {
        // The letter x takes one byte in UTF-8, so the text is exactly one byte over the limit.
        var huge = new string('x', ZarnothUtility.MaxValueBytes + 1);
        // Each value breaks in its own way: 99999999999 exceeds the int maximum of 2147483647,
        // "maybe" is no bool, 1.5 is not whole, "fast" is no number, 7 is no member of Difficulty
        // and "[1," is cut-off JSON.
        Serve("""{"baseNumber": 99999999999, "flag": "maybe", "count": 1.5, "speed": "fast", "title": """ + "\"" + huge + "\"" +
              """, "difficulty": 7, "levels": "[1,"}""");
        var settings = LaunchWithProviders();
        var bundled = new Settings();

        Assert.Equal((1, false, 3, 1.5f, "bundled", Difficulty.Easy), (settings.baseNumber, settings.flag, settings.count, settings.speed, settings.title, settings.difficulty));
        Assert.Equal(bundled.levels, settings.levels);
        // These four share one message; the title, the difficulty and the levels are each refused
        // with a message of their own.
        foreach (var key in new[] { "baseNumber", "flag", "count", "speed" })
            Assert.Contains(Errors, l => l.Contains("Couldn't update cache for " + key, StringComparison.Ordinal));
        Assert.Contains(Errors, l => l.Contains("The remote value of title is refused", StringComparison.Ordinal));
        Assert.Contains(Errors, l => l.Contains("The value of difficulty is refused", StringComparison.Ordinal));
        Assert.Contains(Errors, l => l.Contains("Couldn't parse levels", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0, true)]     // in time
    [InlineData(200, true)]   // late, within the fetch time-out
    [InlineData(1500, false)] // beyond it: the fetch fails and the defaults stand
    public void A_slow_server_is_waited_for_up_to_the_fetch_time_out(int delayMs, bool applied)
    {
        Serve("""{"count": 42}""", delayMs);
        var settings = LaunchWithProviders();

        Assert.Equal(applied ? 42 : 3, settings.count);
        // Compares two facts at once: the time-out line must be absent when the value was applied
        // and present when it was not.
        Assert.Equal(applied, !Errors.Any(l => l.Contains("Error occured while Fetch. Error code: Timeout", StringComparison.Ordinal)));
    }

    public enum BrokenAnswer { StallsMidway, BreaksOff, NotUtf8 }

    [Theory]
    [InlineData(BrokenAnswer.StallsMidway, "Error code: Timeout")]
    [InlineData(BrokenAnswer.BreaksOff, "Error code: Network")]
    [InlineData(BrokenAnswer.NotUtf8, "is not UTF-8 text")]
    public void A_broken_answer_fails_the_fetch_within_its_time_out_and_the_defaults_stand(BrokenAnswer answer, string logged)
    {
        // The letter m occurs once, in "remote", so the NotUtf8 case damages a single byte of the
        // title.
        var whole = Encoding.UTF8.GetBytes("""{"count": 42, "title": "remote"}""");
        using var release = new CancellationTokenSource();
        _server = new LoopbackServer(async context =>
        {
            var response = context.Response;
            if (answer == BrokenAnswer.NotUtf8)
            {
                // The byte 0xFF never occurs in valid UTF-8, so decoding has to fail although the
                // answer arrives complete.
                await response.OutputStream.WriteAsync(whole.Select(static b => b == (byte)'m' ? (byte)0xFF : b).ToArray());
                response.Close();
                return;
            }
            // Announces the full length while just the first 10 bytes follow, which end before the
            // 42. The client therefore knows that the body is incomplete.
            response.ContentLength64 = whole.Length;
            await response.OutputStream.WriteAsync(whole.AsMemory(0, 10));
            // Pushes the partial body out before the answer breaks off or stalls, so the failure
            // falls in the middle of the body.
            await response.OutputStream.FlushAsync();
            if (answer == BrokenAnswer.BreaksOff)
            {
                response.Abort();
                return;
            }
            // Far beyond the fetch time-out and the provider's own.
            await Task.Delay(TimeSpan.FromSeconds(30), release.Token).ContinueWith(static _ => { });
        });
        var url = _server.Host + "/values.json";
        // The ad SDK's own start waits out its longer time-out on the same server; it is not asked here.
        Resources.Register("Config/RemoteConfigSources", () => new RemoteConfigSources { firebaseUrl = url });

        var settings = LaunchWithProviders();
        // Ends the 30-second wait of a stalled handler; the empty continuation there turns the
        // cancellation into a normal end.
        release.Cancel();

        Assert.Equal((3, "bundled"), (settings.count, settings.title));
        Assert.Contains(Errors, l => l.Contains("Error occured while Fetch.", StringComparison.Ordinal) && l.Contains(logged, StringComparison.Ordinal));
    }

    [Fact]
    public void A_local_values_file_that_is_not_utf8_is_refused_with_a_log_line()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(RemoteDocument.LocalPath)!);
        // 0xC3 opens a two-byte sequence and 0x28 cannot continue it. The text around them is
        // well-formed JSON, so the encoding alone is at fault.
        File.WriteAllBytes(RemoteDocument.LocalPath, [.. Encoding.UTF8.GetBytes("""{"title": "re"""), 0xC3, 0x28, .. Encoding.UTF8.GetBytes("\"}")]);

        var settings = LaunchWithProviders();

        Assert.Equal("bundled", settings.title);
        Assert.Contains(Errors, l => l.Contains("values.json is not UTF-8 text", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_server_the_local_values_file_stands_in_and_without_either_the_defaults_stand()
    {
        // Neither a server nor a file exists in this first run: the fetch fails, yet the launch
        // still ends ready.
        var settings = LaunchWithProviders();
        Assert.Equal(3, settings.count);
        Assert.Contains(Errors, l => l.Contains("Error occured while Fetch. Error code: NoNetwork", StringComparison.Ordinal));

        StartRun();
        Directory.CreateDirectory(Path.GetDirectoryName(RemoteDocument.LocalPath)!);
        File.WriteAllText(RemoteDocument.LocalPath, """{"count": 12}""");
        settings = LaunchWithProviders();
        Assert.Equal((12, 1), (settings.count, settings.baseNumber));
        // Keys the document does not hold read their recorded defaults.
        Assert.DoesNotContain(Errors, l => l.Contains("Couldn't update cache", StringComparison.Ordinal));
    }

    [Fact]
    public void A_fetch_within_the_cache_expiration_does_not_ask_the_server_again()
    {
        Serve("""{"count": 42}""");
        var sdk = FirebaseRemoteConfig.DefaultInstance;
        // The first fetch asks the server and the second falls within five seconds of it, so the
        // count stays at one. An expiration of zero makes the stored values stale at once and
        // forces the second request.
        Pump(sdk.FetchAsync(TimeSpan.FromSeconds(5)));
        Pump(sdk.FetchAsync(TimeSpan.FromSeconds(5)));
        Assert.Equal(1, _server!.Requests);
        Pump(sdk.FetchAsync(TimeSpan.Zero));
        Assert.Equal(2, _server.Requests);
    }

    [Fact]
    public void A_bridge_that_never_reports_ends_the_provider_at_its_time_out_and_the_start_goes_on()
    {
        FirebaseRemoteConfigService.Register();
        // The bridge is never started.
        var settings = Launch(provider: null);
        // The provider waits for a bridge that is not coming, and the module in turn waits for the
        // provider.
        Assert.False(Zarnoth.Instance.State.Value.IsFinal());

        // Long enough on the fake clock to pass the provider's own time-out.
        RunFor(10.5f);

        Assert.Equal(FailureReason.Timeout, FirebaseRemoteConfigService.Instance.FailureReason);
        Assert.True(Zarnoth.Instance.Ready);
        Assert.Equal(3, settings.count);
    }

    [Fact]
    public void The_AdMost_provider_converts_with_the_recorded_defaults()
    {
        // Records the defaults that GetValue falls back on below.
        Zarnoth.RegisterConfig(new Settings());
        AdmostSdk.RemoteConfig.Use(new Dictionary<string, JToken>
        {
            ["difficulty"] = 1, ["count"] = 5_000_000_000L, ["speed"] = "fast", ["levels"] = JToken.Parse("[9]"),
        });
        var provider = AdmostRemoteConfigService.Instance;

        // The outcomes differ by kind of fault: 5,000,000,000 does not fit an int and throws,
        // "fast" falls back to the default 1.5, and the absent title reads "bundled". The array
        // comes back as JSON text for the module to parse, and a key without a default gives null
        // and an error line.
        Assert.Equal(Difficulty.Hard, provider.GetValue(typeof(Difficulty), "difficulty"));
        Assert.Throws<OverflowException>(() => provider.GetValue(typeof(int), "count"));
        Assert.Equal(1.5f, provider.GetValue(typeof(float), "speed"));
        Assert.Equal("[9]", provider.GetValue(typeof(int[]), "levels"));
        Assert.Equal("bundled", provider.GetValue(typeof(string), "title"));
        Assert.Null(provider.GetValue(typeof(int), "nowhere"));
        Assert.Contains(Errors, l => l.Contains("nowhere isn't in defaultValues dictionary.", StringComparison.Ordinal));
    }

    /// <summary>Runs frames until the task has ended, as the game's loop would while it waits.</summary>
    private void Pump(Task task)
    {
        RunFramesUntilAnswered(() => task.IsCompleted);
        // A faulted or cancelled task also counts as completed, so success is checked separately.
        Assert.True(task.IsCompletedSuccessfully);
    }

    /// <summary>
    /// The class names IDisposable again so that a call through the interface lands here and ends
    /// the server before the world. The inner Dispose() binds to the inherited public method,
    /// because an explicit implementation cannot be called by its simple name, so there is no
    /// recursion.
    /// </summary>
    void IDisposable.Dispose()
    {
        _server?.Dispose();
        Dispose();
    }
}
