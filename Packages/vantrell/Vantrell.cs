using Engine;
using KorvessaGames.Orlisk;
using KorvessaGames.Utilities;

namespace KorvessaGames.VantrellModule;

/// <summary>The analytics module: its providers register with it, and senders reach one by the interface it implements.</summary>
public sealed class Vantrell : Module<Vantrell, VantrellConfig, VantrellDebugger>
{
    public const string Name = "Vantrell";

    private static readonly List<IAnalyticsService> Providers = [];

    [AddToLoggerConfig(Name, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    private readonly ILog _log = LogManager.GetLogger(Name);

    static Vantrell() => Domain.RegisterReset(Providers.Clear);

    protected override ILog Logger => _log;

    /// <summary>Adds a provider; one already added stays once.</summary>
    public static void AddProvider(IAnalyticsService provider)
    {
        if (!Providers.Contains(provider)) Providers.Add(provider);
    }

    /// <summary>The first registered provider that implements <typeparamref name="T"/>, or none.</summary>
    public static T? Service<T>() where T : class, IAnalyticsService
    {
        foreach (var provider in Providers)
            if (provider is T found) return found;
        return null;
    }

    protected override void Initialize(Action<InitializationResult> setResult) => setResult(InitializationResult.Initialized);
}
