using Engine;
using KorvessaGames.Orlisk.Utilities;
using KorvessaGames.Utilities;

namespace KorvessaGames.Orlisk;

/// <summary>
/// The base of every SDK module: one lazily made instance, its configuration asset, its debug page and
/// the initialisation state machine. A module fails with InvalidConfig without its asset, with Disabled
/// when the asset disables it, and with NoInternet when it needs the network and has none; in that last
/// case it starts again once the network returns.
/// </summary>
public abstract class Module<TModule, TModuleConfig, TModuleDebugger> : NetworkAwareInitializeHandler
    where TModule : Module<TModule, TModuleConfig, TModuleDebugger>
    where TModuleConfig : ModuleConfig
    where TModuleDebugger : ModuleDebugger<TModuleDebugger, TModule, TModuleConfig>
{
    private static readonly SingleInstance<TModule> LazyInstance = new();

    public static TModule Instance => LazyInstance.Value;

    /// <summary>The configuration asset, looked up once per run.</summary>
    public static TModuleConfig? Config => LoadedConfig<TModuleConfig>.Value;

    public sealed override void Initialize()
    {
        if (!TryBeginInitialization()) return;
        var config = Config;
        if (config is null)
        {
            Fail(FailureReason.InvalidConfig);
            return;
        }
        if (!config.Enabled)
        {
            Fail(FailureReason.Disabled);
            return;
        }
        if (config.InternetRequired && IsOffline)
        {
            FailOffline(Logger.Warn);
            return;
        }
        RunStartStep();
    }

    /// <summary>Whether the module is ready; when not, logs that <paramref name="methodName"/> was called too early.</summary>
    protected bool CheckReadyStatusAndReport(string methodName)
    {
        if (!Ready) Logger.Error("Attempted to " + methodName + " before service initialization");
        return Ready;
    }

    /// <summary>Schedules the module's page in the debug options panel.</summary>
    protected void InitializeDebugger() => ModuleDebugger<TModuleDebugger, TModule, TModuleConfig>.Instance.Initialize();

    /// <summary>The end of a load hook: starts the module when its configuration says it starts by itself.</summary>
    protected void InitializeIfAutomatic()
    {
        if (Config is not { AutoInitialize: true }) return;
        Logger.Info("Auto Initializing");
        Initialize();
    }
}
