namespace KorvessaGames.VantrellModule;

/// <summary>An analytics provider reached through <see cref="Vantrell.Service{T}"/>.</summary>
public interface IAnalyticsService
{
    void SendCustom(string eventName, Dictionary<string, object>? parameters);
}

/// <summary>The attribution provider.</summary>
public interface IAdjustAnalyticsService : IAnalyticsService;

/// <summary>The analytics provider with the standard level events.</summary>
public interface IFirebaseAnalyticsService : IAnalyticsService
{
    void SendLevelUp(ulong level, Dictionary<string, object>? extraParameters);
    void SendLevelStart(string levelName, Dictionary<string, object>? extraParameters);
    void SendLevelEnd(string levelName, bool success, Dictionary<string, object>? extraParameters);
}
