/*
 * Answers remote-value requests from the AdMost SDK. A load hook registers the instance with the
 * module before the first scene, and Initialize then waits for the bridge and passes its result
 * on. GetValue picks the SDK getter by the field's type and hands it the module's recorded default
 * as the fallback, so those defaults must be recorded before values are asked for.
 */
using Engine;
using KorvessaGames.AdmostBridge;
using KorvessaGames.Orlisk;
using KorvessaGames.Utilities;
using Platform.AnalyticsSdk;

namespace KorvessaGames.ZarnothModule.Services;

/// <summary>Remote values from the AdMost SDK's remote configuration, once its bridge has reported.</summary>
public sealed class AdmostRemoteConfigService : Service<AdmostRemoteConfigService, Zarnoth, ZarnothConfig, ZarnothDebugger>, IRemoteSettingsService
{
    public const string Name = "Zarnoth-Admost";

    [AddToLoggerConfig(Name, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    private static readonly ILog Log = LogManager.GetLogger(Name);

    private Action<InitializationResult>? _initResult;

    protected override ILog Logger => Log;

    [LoadHook(LoadWave.BeforeFirstScene)]
    public static void Register() => Instance.RegisterToModule();

    protected override void RegisterToModule() => Zarnoth.RegisterService(nameof(AdmostRemoteConfigService), this);

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        _initResult = setResult;
        // The bridge reports on the SDK's thread, and the module's sync that follows this report writes assets.
        AwaitBridge(KRAdmostBridge.Instance, result =>
        {
            // The reason is set before the result is passed on, so whoever receives the result can
            // already read it.
            if (result == InitializationResult.FailedToInitialize) FailureReason = FailureReason.ThirdParty;
            _initResult?.Invoke(result);
        }, onMainThread: true);
    }

    public object? GetValue(Type type, string key)
    {
        // Each SDK getter below needs a fallback, so a key without a recorded default yields null
        // and the SDK is not asked.
        if (!Module.DefaultRemoteVariables.TryGetValue(key, out var fallback))
        {
            Log.Error(key + " isn't in defaultValues dictionary. Returning\"default\"...");
            return null;
        }
        var sdk = AdmostSdk.RemoteConfig;
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        if (type.IsEnum) return Enum.ToObject(type, sdk.GetLong(key, Convert.ToInt64(fallback, invariant)));
        if (type == typeof(bool)) return sdk.GetBoolean(key, Convert.ToBoolean(fallback, invariant));
        // A number such as 3000000000 is above the int maximum of 2147483647 and throws here
        // rather than wrapping to a negative. RemoteSettingField catches that and keeps its cached
        // value.
        if (type == typeof(int)) return checked((int)sdk.GetLong(key, Convert.ToInt64(fallback, invariant)));
        if (type == typeof(long)) return sdk.GetLong(key, Convert.ToInt64(fallback, invariant));
        if (type == typeof(float)) return (float)sdk.GetDouble(key, Convert.ToDouble(fallback, invariant));
        if (type == typeof(double)) return sdk.GetDouble(key, Convert.ToDouble(fallback, invariant));
        // Every other type arrives as text, which is how JSON fields get their value.
        return sdk.GetString(key, Convert.ToString(fallback, invariant) ?? "");
    }
}
