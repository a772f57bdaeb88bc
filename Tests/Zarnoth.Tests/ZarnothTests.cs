/*
 * Tests the settings module itself, with MapProvider supplying values from a dictionary instead of
 * an SDK. A typical test launches once, then checks three places: the fields of the Settings
 * asset, the cache and the log. Tests that call StartRun begin a second run in which saved cache
 * entries are still there, which is how carry-over, version changes and unsaved values are
 * observed. Anything PrepareRun sets, such as the application version, has to be changed after
 * StartRun.
 */
using Engine;
using KorvessaGames.Orlisk;
using KorvessaGames.ZarnothModule;

namespace ZarnothTests;

public sealed class ZarnothTests : ZarnothWorld
{
    /// <summary>
    /// Every value differs from the bundled default, so an applied value cannot be mistaken for an
    /// untouched one. The levels are JSON text because that field uses the JSON parser.
    /// </summary>
    private static Dictionary<string, object?> Remote() => new()
    {
        ["baseNumber"] = 7, ["flag"] = true, ["count"] = 42, ["speed"] = 2.5f, ["title"] = "remote",
        ["difficulty"] = 1L, ["levels"] = "[5,6,7]",
    };

    [Fact]
    public void An_online_run_applies_and_caches_and_the_next_offline_run_starts_from_the_cache()
    {
        var first = Launch(new MapProvider(Remote()));

        Assert.Equal(InitializationResult.Initialized, Zarnoth.Instance.State.Value);
        Assert.Equal((7, true, 42, 2.5f, "remote", Difficulty.Hard), (first.baseNumber, first.flag, first.count, first.speed, first.title, first.difficulty));
        Assert.Equal([5, 6, 7], first.levels);
        Assert.Equal("1.0.0", Cached(Zarnoth.VersionKey));
        Assert.Equal(42, Cached("count"));

        StartRun();
        Reachability = NetworkReachability.NotReachable;
        var second = new Settings();
        // The cached values are applied by these two calls alone, with no provider registered and
        // no Initialize.
        Zarnoth.PreInitialize();
        Zarnoth.RegisterConfig(second);
        // Before the module starts: the cached values stand already.
        Assert.Equal((7, 42, "remote"), (second.baseNumber, second.count, second.title));
        Assert.Equal([5, 6, 7], second.levels);
        // The enum came from the provider as a 64-bit number, so it does not carry over.
        Assert.Equal(Difficulty.Easy, second.difficulty);

        // The provider could answer, but the device is offline, so the start must fail with
        // NoInternet and leave the cached 42 standing.
        Zarnoth.RegisterService("Map", new MapProvider(Remote()));
        Zarnoth.Instance.Initialize();
        Assert.Equal(FailureReason.NoInternet, Zarnoth.Instance.FailureReason);
        Assert.Contains(Errors, l => l.Contains("No internet connection! Syncing with cached values"));
        Assert.Equal(42, second.count);
    }

    [Fact]
    public void A_number_outside_its_keys_bounds_is_refused_with_the_key_from_a_provider_and_from_the_cache()
    {
        // The bounds apply on both paths tested here: -5 from the provider is replaced by the
        // default 1 in the cache, and so is a -5 already stored there.
        RemoteValueRanges.Declare("baseNumber", 0, 100);
        var settings = Launch(new MapProvider(new Dictionary<string, object?> { ["baseNumber"] = -5 }));

        Assert.Equal(1, settings.baseNumber);
        Assert.Equal(1, Cached("baseNumber"));
        Assert.Contains(Errors, l => l.Contains("The remote value of baseNumber is refused: it is -5, outside 0 to 100", StringComparison.Ordinal));

        // An earlier build may have cached it before the bounds were there.
        Zarnoth.Cache.Set("baseNumber", -5);
        // Without saving, the planted value would not survive StartRun and the cache path would go
        // untested.
        Zarnoth.Cache.Save();
        StartRun();
        var next = new Settings();
        Zarnoth.PreInitialize();
        Zarnoth.RegisterConfig(next);

        Assert.Equal(1, next.baseNumber);
        Assert.Equal(1, Cached("baseNumber"));
    }

    [Fact]
    public void A_new_application_version_clears_the_cache()
    {
        Launch(new MapProvider(Remote()));
        StartRun();
        // Set after StartRun, since PrepareRun puts the version at 1.0.0, the one the cache was
        // written under.
        Application.version = "1.1.0";
        var settings = new Settings();
        Zarnoth.RegisterConfig(settings);

        Assert.Equal((1, 3, "bundled"), (settings.baseNumber, settings.count, settings.title));
        Assert.Equal("1.1.0", Cached(Zarnoth.VersionKey));
        // The recorded default is the bundled 3, not the 42 that the earlier run had cached.
        Assert.Equal(3, Zarnoth.Instance.DefaultRemoteVariables["count"]);
    }

    [Fact]
    public void Field_order_is_declaration_order_with_the_base_class_first()
    {
        // Keys lists baseNumber first because it is declared in BaseSettings. A field added to
        // Settings needs its key at the matching place in Keys.
        var names = ZarnothUtility.MarkedFields(typeof(Settings)).Select(static f => f.mark.Name);
        Assert.Equal(Keys, names);
    }

    /// <summary>
    /// Each row spoils one key and leaves the others out, so MapProvider answers those with their
    /// defaults. The count 5000 has the right type and is turned down by Settings.ApplyRemote,
    /// whose limit is 100.
    /// </summary>
    public static TheoryData<string, object?> BadValues() => new()
    {
        { "count", "12" },            // wrong type
        { "count", 5000 },            // outside the asset's range
        { "speed", float.NaN },
        { "flag", 1 },
        { "title", new string('x', ZarnothUtility.MaxValueBytes + 1) },
        { "difficulty", 9L },         // no such member
        { "levels", "[1, \"two\"" },  // not JSON
        { "levels", "{\"a\":1}" },   // JSON of another type
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_bad_remote_value_changes_nothing_and_is_logged(string key, object? value)
    {
        var before = new Settings();
        var remote = new Dictionary<string, object?> { [key] = value };
        var settings = Launch(new MapProvider(remote));

        var field = typeof(Settings).GetField(key)!;
        // The levels live in two separate arrays, which xUnit compares element by element.
        Assert.Equal(field.GetValue(before), field.GetValue(settings));
        Assert.Contains(Errors, l => l.Contains(key) || l.Contains(field.Name));
        // A refused value is not a failed start: the module still ends Initialized.
        Assert.Equal(InitializationResult.Initialized, Zarnoth.Instance.State.Value);
    }

    [Fact]
    public void An_asset_registered_before_pre_initialisation_is_bound_once()
    {
        var settings = new Settings();
        // Registered twice and before PreInitialize, yet the asset may be bound, and its line
        // logged, a single time.
        Zarnoth.RegisterConfig(settings);
        Zarnoth.RegisterConfig(settings);
        Zarnoth.PreInitialize();

        Assert.Single(Logged, l => l.line.Contains("Fetching remote values from Settings", StringComparison.Ordinal));
    }

    [Fact]
    public void Keys_without_a_provider_are_logged_and_left_alone()
    {
        // Replaces the full map of the base. Now count names a provider that nobody registered and
        // the other keys name none, which gives two different messages; the "Map" provider is
        // present but unused.
        Resources.Register("Config/ZarnothConfig", static () => new ZarnothConfig
        {
            settingProviderMap = new() { ["count"] = "Nobody" },
        });
        var settings = Launch(new MapProvider(Remote()));

        Assert.Equal(3, settings.count);
        Assert.Contains(Errors, l => l.Contains("count has an invalid provider! (Nobody)"));
        Assert.Contains(Errors, l => l.Contains("title doesn't have any provider"));
    }

    [Fact]
    public void Without_providers_the_start_fails_with_NoService_and_nothing_is_saved()
    {
        Launch(provider: null);
        Assert.Equal(FailureReason.NoService, Zarnoth.Instance.FailureReason);
        // A new run sees just what was saved, so the missing key proves that the failed start
        // wrote nothing.
        StartRun();
        Assert.False(Zarnoth.Cache.Has("count"));
    }

    [Fact]
    public void A_failed_provider_counts_as_reported_and_a_hanging_one_holds_the_start()
    {
        // This provider reports failure but still answers GetValue, so its 42 is applied and the
        // module ends ready.
        var failed = new MapProvider(Remote()) { Outcome = InitializationResult.FailedToInitialize };
        Assert.Equal(42, Launch(failed).count);
        Assert.True(Zarnoth.Instance.Ready);

        StartRun();
        var hanging = new MapProvider(Remote()) { Hangs = true };
        var settings = Launch(hanging);
        Assert.Equal(InitializationResult.Initializing, Zarnoth.Instance.State.Value);
        // No frame runs after this call: the report itself must finish the start.
        hanging.Report(InitializationResult.Initialized);
        Assert.Equal(42, settings.count);
        Assert.True(Zarnoth.Instance.Ready);
    }

    [Fact]
    public void The_late_pass_after_the_network_returns_refreshes_only_the_cache()
    {
        Reachability = NetworkReachability.NotReachable;
        var settings = Launch(new MapProvider(Remote()));
        Assert.Equal(FailureReason.NoInternet, Zarnoth.Instance.FailureReason);

        Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        // Gives the module time to notice the connection and make its late pass.
        RunFor(2.5f);

        Assert.True(Zarnoth.Instance.LateInitialized);
        Assert.True(Zarnoth.Instance.Ready);
        // The running game keeps its 3 while the cache takes 42, so the new value waits for a
        // later run that starts from the cache.
        Assert.Equal(3, settings.count);
        Assert.Equal(42, Cached("count"));
    }
}
