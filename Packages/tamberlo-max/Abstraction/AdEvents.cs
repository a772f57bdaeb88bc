/*
 * Base of the ad format objects: it owns the shared events and leaves state and operations to
 * subclasses. C# lets only the declaring class invoke an event, so units and relays go through the
 * Raise methods, which do nothing without subscribers. Handlers run synchronously on the raising
 * thread.
 */
namespace KorvessaGames.TamberloModule.Services.Applovin.Abstraction;

/// <summary>The eight events every format object of the service raises, with the contract's state and operations.</summary>
public abstract class AdEvents : IAd
{
    public event Action? FailedToLoad;
    public event Action? Loaded;
    /// <summary>
    /// AdViewUnit raises this when a load starts as well as when it succeeds.
    /// </summary>
    public event Action? LoadedStatusChanged;
    public event Action<AdDTO>? Shown;
    public event Action? Clicked;
    /// <summary>
    /// AdViewUnit raises this after Loaded, once the record has been filled from the SDK's info.
    /// </summary>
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

    internal void RaiseFailedToLoad() => FailedToLoad?.Invoke();
    internal void RaiseLoaded() => Loaded?.Invoke();
    internal void RaiseLoadedStatusChanged() => LoadedStatusChanged?.Invoke();
    /// <summary>
    /// Accepts null because a relay passes its own current record, which can be null; subscribers
    /// then receive that null.
    /// </summary>
    internal void RaiseShown(AdDTO? data) => Shown?.Invoke(data!);
    internal void RaiseClicked() => Clicked?.Invoke();
    internal void RaiseAdDataObtained(AdDTO data) => AdDataObtained?.Invoke(data);
    internal void RaiseRevenueDataObtained(AdDTO data, AdRevenueDTO revenue) => RevenueDataObtained?.Invoke(data, revenue);
    internal void RaiseErrorDataObtained(AdDTO data, AdErrorDTO error) => ErrorDataObtained?.Invoke(data, error);
}
