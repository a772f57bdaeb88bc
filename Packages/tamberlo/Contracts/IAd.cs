namespace KorvessaGames.TamberloModule;

/// <summary>One ad format, as a mediation service's format object and as the module's front.</summary>
public interface IAd
{
    event Action? FailedToLoad;
    event Action? Loaded;
    event Action? LoadedStatusChanged;
    event Action<AdDTO>? Shown;
    event Action? Clicked;
    event Action<AdDTO>? AdDataObtained;
    event Action<AdDTO, AdRevenueDTO>? RevenueDataObtained;
    event Action<AdDTO, AdErrorDTO>? ErrorDataObtained;

    bool Enabled { get; }
    bool IsLoaded { get; }
    bool IsLoading { get; }
    bool IsShowing { get; }
    AdDTO? Data { get; }
    AdRevenueDTO? RevenueData { get; }
    AdErrorDTO? ErrorData { get; }

    void Initialize();
    void Load();
    void Show(string? tag);
}

public interface IAdFullScreen : IAd
{
    event Action? FailedToShow;

    /// <summary>For a rewarded video: whether the reward was earned.</summary>
    event Action<bool>? Closed;
}

public interface IAdPartialScreen : IAd
{
    event Action? Hidden;
    event Action? Destroyed;
    bool IsDestroyed { get; }
    void Hide();
    void Destroy();
}

public interface IAdCapHandler
{
    event Action? Capped;
    bool IsCapped { get; }

    /// <summary>Seconds left until the next show is allowed; 0 or negative when not capped.</summary>
    double Cooldown { get; }

    DateTime NextShowTime { get; set; }
}

public interface IAdLoadRetryHandler
{
    /// <summary>Failed loads in a row since the last success.</summary>
    int RetryAttempt { get; set; }
}
