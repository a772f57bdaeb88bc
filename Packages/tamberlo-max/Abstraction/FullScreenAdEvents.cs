namespace KorvessaGames.TamberloModule.Services.Applovin.Abstraction;

/// <summary>The ten events every full-screen format object of the service raises, each only when it has subscribers.</summary>
public abstract class FullScreenAdEvents : IAdFullScreen
{
    public event Action? FailedToLoad;
    public event Action? Loaded;
    public event Action? LoadedStatusChanged;
    public event Action? FailedToShow;
    public event Action<AdDTO>? Shown;
    public event Action<bool>? Closed;
    public event Action? Clicked;
    public event Action<AdDTO>? AdDataObtained;
    public event Action<AdDTO, AdRevenueDTO>? RevenueDataObtained;
    public event Action<AdDTO, AdErrorDTO>? ErrorDataObtained;

    public abstract bool Enabled { get; }
    public abstract bool IsLoaded { get; }
    public abstract bool IsLoading { get; }
    public abstract bool IsShowing { get; }
    public abstract AdDTO? Data { get; }
    public abstract AdRevenueDTO? RevenueData { get; }
    public abstract AdErrorDTO? ErrorData { get; }

    public abstract void Initialize();
    public abstract void Load();
    public abstract void Show(string? tag);

    protected void RaiseFailedToLoad() => FailedToLoad?.Invoke();
    protected void RaiseLoaded() => Loaded?.Invoke();
    protected void RaiseLoadedStatusChanged() => LoadedStatusChanged?.Invoke();
    protected void RaiseFailedToShow() => FailedToShow?.Invoke();
    protected void RaiseShown(AdDTO? data) => Shown?.Invoke(data!);
    protected void RaiseClosed(bool value) => Closed?.Invoke(value);
    protected void RaiseClicked() => Clicked?.Invoke();
    protected void RaiseAdDataObtained(AdDTO data) => AdDataObtained?.Invoke(data);
    protected void RaiseRevenueDataObtained(AdDTO data, AdRevenueDTO revenue) => RevenueDataObtained?.Invoke(data, revenue);
    protected void RaiseErrorDataObtained(AdDTO data, AdErrorDTO error) => ErrorDataObtained?.Invoke(data, error);
}
