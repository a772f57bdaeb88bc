using Engine;
using KorvessaGames.Orlisk;
using KorvessaGames.Utilities;

namespace KorvessaGames.VantrellModule;

public interface IEngineAnalyticsService : IAnalyticsService;

public interface IGameAnalyticsService : IAnalyticsService;

public interface IPellacorAnalyticsService : IAnalyticsService;

public interface IFacebookAnalyticsService : IAnalyticsService;

/// <summary>Stands in for a provider this build does not carry: reports a fixed start result and warns on every call.</summary>
public abstract class NullAnalyticsService(InitializationResult reportedResult, string warning) : IAnalyticsService
{
    public bool Ready => false;

    public void Initialize() { }

    public void WhenReady(Action<InitializationResult>? callback) => callback?.Invoke(reportedResult);

    public void SendCustom(string eventName, Dictionary<string, object>? parameters) => LogManager.GetLogger(GetType().Name).Warn(warning);
}

public sealed class NullEngineAnalyticsService() : NullAnalyticsService(InitializationResult.Initialized,
    "You are using engine analytics service without importing it! Is this intentional?"), IEngineAnalyticsService
{
    [LoadHook(LoadWave.BeforeFirstScene)]
    public static void Inject() => Vantrell.RegisterService(new NullEngineAnalyticsService());
}

public sealed class NullGameAnalyticsService() : NullAnalyticsService(InitializationResult.FailedToInitialize,
    "You are using game analytics service without importing it! Is this intentional?"), IGameAnalyticsService
{
    [LoadHook(LoadWave.BeforeFirstScene)]
    public static void Inject() => Vantrell.RegisterService(new NullGameAnalyticsService());
}

public sealed class NullPellacorAnalyticsService() : NullAnalyticsService(InitializationResult.FailedToInitialize,
    "You are using pellacor analytics service without importing it! Is this intentional?"), IPellacorAnalyticsService
{
    [LoadHook(LoadWave.BeforeFirstScene)]
    public static void Inject() => Vantrell.RegisterService(new NullPellacorAnalyticsService());
}

public sealed class NullFacebookAnalyticsService() : NullAnalyticsService(InitializationResult.FailedToInitialize,
    "You are using facebook analytics service without importing it! Is this intentional?"), IFacebookAnalyticsService
{
    [LoadHook(LoadWave.BeforeFirstScene)]
    public static void Inject() => Vantrell.RegisterService(new NullFacebookAnalyticsService());
}
