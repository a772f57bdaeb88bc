using KorvessaGames.Orlisk;

namespace KorvessaGames.VantrellModule;

/// <summary>
/// A provider of the analytics module. Sends asked for before it is initialised are held, in order and
/// bounded, and go out once it is.
/// </summary>
public abstract class AnalyticsProvider<TService> : Service<TService, Vantrell, VantrellConfig, VantrellDebugger>
    where TService : AnalyticsProvider<TService>
{
    private PendingSends? _pending;

    private PendingSends Pending => _pending ??= new PendingSends(Logger);

    /// <summary>Sends held so far.</summary>
    public int HeldCount => _pending?.Count ?? 0;

    protected override void RegisterToModule() => Vantrell.RegisterService((IAnalyticsService)this);

    /// <summary>Sends now when initialised, else holds the send under its operation's name until then.</summary>
    protected void SendWhenInitialized(string operation, Action send)
    {
        if (Ready)
        {
            send();
            return;
        }
        var pending = Pending;
        if (pending.Count == 0) WhenInitialized(pending.Release);
        pending.Hold(HoldUntilInitialized(send, operation));
    }
}
