namespace KorvessaGames.TamberloModule.Services.Applovin.Abstraction;

/// <summary>The ten events every partial-screen format object of the service raises.</summary>
public abstract class PartialScreenAdEvents : AdEvents, IAdPartialScreen
{
    public event Action? Hidden;
    public event Action? Destroyed;

    public abstract bool IsDestroyed { get; }

    public abstract void Hide();
    public abstract void Destroy();

    internal void RaiseHidden() => Hidden?.Invoke();
    internal void RaiseDestroyed() => Destroyed?.Invoke();
}

/// <summary>
/// Passes the events of inner banner objects on as its owner's own, with the same arguments; clicks stay with the
/// inner object. It can be attached to and detached from each inner object as the owner switches between them.
/// </summary>
internal sealed class PartialScreenRelay(PartialScreenAdEvents owner)
{
    public void Attach(IAdPartialScreen source)
    {
        source.FailedToLoad += owner.RaiseFailedToLoad;
        source.Loaded += owner.RaiseLoaded;
        source.LoadedStatusChanged += owner.RaiseLoadedStatusChanged;
        source.Shown += owner.RaiseShown;
        source.Hidden += owner.RaiseHidden;
        source.Destroyed += owner.RaiseDestroyed;
        source.AdDataObtained += owner.RaiseAdDataObtained;
        source.RevenueDataObtained += owner.RaiseRevenueDataObtained;
        source.ErrorDataObtained += owner.RaiseErrorDataObtained;
    }

    public void Detach(IAdPartialScreen source)
    {
        source.FailedToLoad -= owner.RaiseFailedToLoad;
        source.Loaded -= owner.RaiseLoaded;
        source.LoadedStatusChanged -= owner.RaiseLoadedStatusChanged;
        source.Shown -= owner.RaiseShown;
        source.Hidden -= owner.RaiseHidden;
        source.Destroyed -= owner.RaiseDestroyed;
        source.AdDataObtained -= owner.RaiseAdDataObtained;
        source.RevenueDataObtained -= owner.RaiseRevenueDataObtained;
        source.ErrorDataObtained -= owner.RaiseErrorDataObtained;
    }
}
