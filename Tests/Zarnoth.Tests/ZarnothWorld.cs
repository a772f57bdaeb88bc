/*
 * Provides the common ground of these tests: a sample settings asset, a provider that answers from
 * a dictionary, and a base class that prepares the engine and launches the module. PrepareRun
 * registers a map that sends the sample keys to the provider "Map", and Launch registers a
 * MapProvider under that name. MapProvider holds back its callbacks until Report is called, so a
 * test can decide when and how a provider finishes.
 */
using Engine;
using KorvessaGames.DataUsageConsent;
using KorvessaGames.Orlisk;
using KorvessaGames.ZarnothModule;
using KorvessaGames.ZarnothModule.Attributes;
using TestSupport;

namespace ZarnothTests;

/// <summary>
/// The tests share static state such as Application, Resources and Zarnoth, so they must not run
/// beside one another.
/// </summary>
[CollectionDefinition("World", DisableParallelization = true)]
public sealed class WorldCollection;

public enum Difficulty { Easy = 0, Hard = 1 }

public class BaseSettings
{
    [RemoteSetting("baseNumber")] public int baseNumber = 1;
}

/// <summary>
/// The initial values are the bundled defaults, and tests assert them as literals such as 3, 1.5
/// and "bundled"; change both together.
/// </summary>
public sealed class Settings : BaseSettings, IRemoteSettingsTarget
{
    [RemoteSetting("flag")] public bool flag;
    [RemoteSetting("count")] public int count = 3;
    [RemoteSetting("speed")] public float speed = 1.5f;
    [RemoteSetting("title")] public string? title = "bundled";
    [RemoteSetting("difficulty")] public Difficulty difficulty = Difficulty.Easy;
    /// <summary>
    /// The JSON parser turns text such as "[5,6,7]" into the array.
    /// </summary>
    [RemoteSetting("levels", false, Parser.JSON)] public int[] levels = [1, 2];

    /// <summary>The asset's own range: a count beyond 100 is refused.</summary>
    public RemoteValueCheck ApplyRemote(string key, object value) =>
        key == "count" && value is int n && n > 100 ? RemoteValueCheck.Refused : RemoteValueCheck.Unchecked;
}

/// <summary>A provider answering from a map; one that never reports when <see cref="Hangs"/>.</summary>
public sealed class MapProvider(Dictionary<string, object?> values) : IRemoteSettingsService
{
    /// <summary>
    /// Null means not reported yet, which keeps a pending provider apart from a failed one.
    /// </summary>
    private InitializationResult? _result;
    private readonly List<Action<InitializationResult>> _waiters = [];

    public bool Hangs { get; init; }
    public InitializationResult Outcome { get; init; } = InitializationResult.Initialized;
    public Dictionary<string, object?> Values { get; } = values;
    public bool Ready => _result == InitializationResult.Initialized;

    public void Initialize()
    {
        // Leaves the result null, so the waiters stay queued until a test calls Report itself.
        if (Hangs) return;
        Report(Outcome);
    }

    public void Report(InitializationResult result)
    {
        // Stored before the callbacks run, so a waiter that reads Ready or calls WhenReady again
        // gets the outcome at once. The loop walks a copy because a callback may change the list.
        _result = result;
        foreach (var waiter in _waiters.ToArray()) waiter(result);
        _waiters.Clear();
    }

    /// <summary>
    /// A caller that comes after the report is answered immediately; an earlier one is queued and
    /// called once.
    /// </summary>
    public void WhenReady(Action<InitializationResult>? callback)
    {
        if (callback is null) return;
        if (_result is { } result) callback(result);
        else _waiters.Add(callback);
    }

    /// <summary>
    /// Ignores the requested type, so a test can hand over a value of the wrong one. A missing key
    /// yields the recorded default, or null if there is none.
    /// </summary>
    public object? GetValue(Type type, string key) =>
        Values.TryGetValue(key, out var value) ? value : Zarnoth.Instance.DefaultRemoteVariables.GetValueOrDefault(key);
}

/// <summary>A fresh world per test with the module's asset mapping every key of <see cref="Settings"/> to "Map".</summary>
[Collection("World")]
public abstract class ZarnothWorld : EngineWorldTest
{
    /// <summary>
    /// The probe reads this field at each call, so a test can cut or restore the network in the
    /// middle of a run.
    /// </summary>
    protected NetworkReachability Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;

    protected static readonly string[] Keys = ["baseNumber", "flag", "count", "speed", "title", "difficulty", "levels"];

    protected override void PrepareRun()
    {
        Application.identifier = "com.korvessa.tests";
        Application.version = "1.0.0";
        Application.ReachabilityProbe = () => Reachability;
        Resources.Register("Config/ZarnothConfig", static () => new ZarnothConfig
        {
            settingProviderMap = Keys.ToDictionary(static k => k, static _ => "Map"),
        });
    }

    /// <summary>One launch: the asset registered before the first scene, then the module started after consent.</summary>
    protected Settings Launch(MapProvider? provider)
    {
        _ = KorvessaGames.Orlisk.Managers.InternetConnectionManager.Instance;
        var settings = new Settings();
        if (provider is not null) Zarnoth.RegisterService("Map", provider);
        // The cache has to be ready before the asset is registered for cached values to be applied
        // ahead of Initialize.
        Zarnoth.PreInitialize();
        Zarnoth.RegisterConfig(settings);
        // Consent is taken as settled: its own flow is not played here.
        DataUsageConsentManager.Instance.State.Value = InitializationResult.Initialized;
        Zarnoth.Instance.Initialize();
        RunFrames(2);
        return settings;
    }

    /// <summary>
    /// Read as object so that a test can also see the stored type, such as a 64-bit number in place
    /// of an enum member.
    /// </summary>
    protected static object? Cached(string key) => Zarnoth.Cache.Get<object?>(key);
}
