using Engine;
using KorvessaGames.DataUsageConsent;
using KorvessaGames.Orlisk;
using KorvessaGames.Orlisk.Managers;
using KorvessaGames.TessikModule;
using KorvessaGames.Utilities;

namespace KorvessaGames.ZarnothModule;

/// <summary>
/// The remote-configuration module. Marked fields of the registered assets get the cached remote values
/// before the first scene; once consent is settled and the network is there, the providers named per key
/// give fresh values, which are written into the fields and the cache. Offline, the cache stands and a
/// late pass refreshes only the cache when the network returns.
/// </summary>
public sealed class Zarnoth : Module<Zarnoth, ZarnothConfig, ZarnothDebugger>
{
    public const string Name = "Zarnoth";
    public const string CacheStoreId = "Zarnoth";
    public const string VersionKey = "___version___";

    private static readonly Dictionary<string, IRemoteSettingsService> RegisteredServices = new(StringComparer.Ordinal);
    private static readonly List<string> ServiceOrder = [];
    private static readonly List<RemoteSettingField> SyncHandlers = [];
    private static readonly List<RemoteSettingField> LateSyncHandlers = [];
    private static readonly List<RemoteSettingField> OfflineSyncHandlers = [];
    private static readonly HashSet<object> InitializedConfigs = new(ReferenceEqualityComparer.Instance);
    private static Tessik? _cache;
    private static bool _versionChecked;
    private static Action<InitializationResult>? _completion;

    [AddToLoggerConfig(Name, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    private static readonly ILog Log = LogManager.GetLogger(Name);

    static Zarnoth() => Domain.RegisterReset(static () =>
    {
        RegisteredServices.Clear();
        ServiceOrder.Clear();
        SyncHandlers.Clear();
        LateSyncHandlers.Clear();
        OfflineSyncHandlers.Clear();
        InitializedConfigs.Clear();
        _cache = null;
        _versionChecked = false;
        _completion = null;
    });

    /// <summary>Cache id to the value a provider answers when it has none of its own.</summary>
    public Dictionary<string, object?> DefaultRemoteVariables { get; } = new(StringComparer.Ordinal);

    /// <summary>The registered providers by name.</summary>
    public static IReadOnlyDictionary<string, IRemoteSettingsService> Services => RegisteredServices;

    /// <summary>The provider names in registration order.</summary>
    public static IReadOnlyList<string> ServiceNames => ServiceOrder;

    /// <summary>The cache of remote values, opened on first use and written only by a pass's save.</summary>
    public static Tessik Cache => _cache ??= Tessik.PlayerPrefs(CacheStoreId, null, autosave: false);

    /// <summary>Every marked field registered so far, in registration order.</summary>
    internal static IReadOnlyList<RemoteSettingField> Fields => SyncHandlers;

    protected override ILog Logger => Log;

    public static void RegisterService(string name, IRemoteSettingsService service)
    {
        if (RegisteredServices.ContainsKey(name))
        {
            Log.Warn(name + " is already registered.");
            return;
        }
        RegisteredServices.Add(name, service);
        ServiceOrder.Add(name);
        Log.Debug(name + " is registered.");
    }

    /// <summary>Adds an asset that is not in the module's list and applies its cached values at once.</summary>
    public static void RegisterConfig(object? config)
    {
        if (config is null)
        {
            Log.Error("You can't register a null object!");
            return;
        }
        if (Config is not { } moduleConfig) return;
        if (moduleConfig.configList.Contains(config)) return;
        moduleConfig.configList.Add(config);
        CheckCacheVersion();
        InitializeConfig(config);
    }

    [LoadHook(LoadWave.BeforeFirstScene)]
    public static void PreInitialize()
    {
        if (Config is not { } moduleConfig) return;
        CheckCacheVersion();
        foreach (var config in moduleConfig.configList.ToArray()) InitializeConfig(config);
    }

    [LoadHook(LoadWave.AfterFirstScene)]
    public static void Inject()
    {
        Instance.InitializeDebugger();
        Instance.InitializeIfAutomatic();
    }

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        _completion = setResult;
        if (RegisteredServices.Count == 0)
        {
            SetReady(InitializationResult.FailedToInitialize, FailureReason.NoService);
            return;
        }
        if (InternetConnectionManager.NetworkReachability != NetworkReachability.NotReachable)
        {
            var consent = DataUsageConsentManager.Instance;
            if (!consent.Ready)
                Log.Warn("DataUsageConsentManager is required for Zarnoth. Will continue after DataUsageConsentManager initialization");
            consent.WhenReady(ContinueStart<InitializationResult>(_ => StartServices()));
            return;
        }
        Log.Error("No internet connection! Syncing with cached values");
        RunPass(OfflineSyncHandlers, static (field, cache) => field.OfflineSync(cache));
        SetReady(InitializationResult.FailedToInitialize, FailureReason.NoInternet);
        InternetConnectionManager.NetworkReachabilityChanged += OnReachabilityChanged;
    }

    private void OnReachabilityChanged(NetworkReachability reachability)
    {
        if (reachability == NetworkReachability.NotReachable) return;
        InternetConnectionManager.NetworkReachabilityChanged -= OnReachabilityChanged;
        LateInitialized = true;
        SetReady(InitializationResult.NotInitialized, FailureReason.Unknown);
        Initialize();
    }

    private void StartServices()
    {
        var reported = 0;
        var total = ServiceOrder.Count;
        var late = LateInitialized;
        foreach (var name in ServiceOrder.ToArray())
        {
            var service = RegisteredServices[name];
            service.Initialize();
            var counted = false;
            service.WhenReady(ContinueStart<InitializationResult>(result =>
            {
                if (counted) return;
                counted = true;
                reported++;
                Log.InfoFormat("{0}Initialized service {1}/{2}: {3}; Status: {4}", late ? "Late" : "", reported, total, name, result);
                if (reported < total) return;
                var map = Config?.settingProviderMap ?? new Dictionary<string, string>();
                if (late) RunPass(LateSyncHandlers, (field, cache) => field.LateSync(cache, map, RegisteredServices));
                else RunPass(SyncHandlers, (field, cache) => field.Sync(cache, map, RegisteredServices));
                SetReady(InitializationResult.Initialized, FailureReason.Unknown);
            }));
        }
    }

    private void SetReady(InitializationResult result, FailureReason reason)
    {
        FailureReason = reason;
        _completion?.Invoke(result);
    }

    private static void RunPass(List<RemoteSettingField> handlers, Action<RemoteSettingField, Tessik> handle)
    {
        var cache = Cache;
        foreach (var field in handlers.ToArray()) handle(field, cache);
        SaveCache();
    }

    private static void SaveCache()
    {
        try
        {
            Cache.Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error("Couldn't save the remote values cache", e);
        }
    }

    // An application update starts from the bundled values: what was cached may not fit the new assets.
    private static void CheckCacheVersion()
    {
        if (_versionChecked) return;
        _versionChecked = true;
        var cache = Cache;
        string version;
        try
        {
            version = cache.Get(VersionKey, "");
        }
        catch (InvalidCastException)
        {
            version = "";
        }
        if (version == Application.version) return;
        cache.Clear();
        cache.Set(VersionKey, Application.version);
    }

    private static void InitializeConfig(object config)
    {
        // An asset registered before pre-initialisation is in the list already: its fields are bound once.
        if (!InitializedConfigs.Add(config)) return;
        Log.InfoFormat("Fetching remote values from {0}", ZarnothUtility.AssetName(config));
        var cache = Cache;
        var defaults = Instance.DefaultRemoteVariables;
        foreach (var (field, mark) in ZarnothUtility.MarkedFields(config.GetType()))
        {
            var handler = new RemoteSettingField(config, field, mark, Log);
            handler.LoadOrCreateCache(cache);
            if (!defaults.ContainsKey(handler.CacheId) || handler.UseAsDefault) defaults[handler.CacheId] = handler.Extract();
            SyncHandlers.Add(handler);
            LateSyncHandlers.Add(handler);
            OfflineSyncHandlers.Add(handler);
            Log.DebugFormat("{0} ({1} - cache id: {2}) is waiting for configuration with default value: {3}",
                mark.Name, field.Name, handler.CacheId, defaults[handler.CacheId]);
        }
    }
}
