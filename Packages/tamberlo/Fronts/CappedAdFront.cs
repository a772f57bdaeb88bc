using System.Globalization;
using KorvessaGames.Orlisk.Utilities;

namespace KorvessaGames.TamberloModule;

/// <summary>
/// A full-screen front under a show cap: a persisted next-show time, armed on an install's first runs and
/// after each close, refuses shows until it has passed.
/// </summary>
public abstract class CappedAdFront : FullScreenAdFront, IAdCapHandler
{
    private readonly CapDeadline _deadline;
    private readonly string _nextShowTimeLine;

    private protected CappedAdFront(string frontName, string formatText, string nextShowTimeKey, bool coversBanner)
        : base(frontName, formatText, offUnderNoAds: true, coversBanner)
    {
        _deadline = new CapDeadline(nextShowTimeKey, LongestCap);
        _nextShowTimeLine = nextShowTimeKey + " is ";
    }

    public event Action? Capped;

    public bool IsCapped => Cooldown > 0;

    public double Cooldown => _deadline.Remaining;

    public DateTime NextShowTime
    {
        get => _deadline.NextShowTime;
        set => _deadline.NextShowTime = value;
    }

    /// <summary>Seconds the first runs of an install keep the format capped after its initialisation.</summary>
    protected abstract int FirstShowCap { get; }

    /// <summary>Seconds a close keeps the format capped.</summary>
    protected abstract int ShowCap { get; }

    protected abstract bool AutoLoadAfterClose { get; }

    /// <summary>The debug line of a reload after a close.</summary>
    protected abstract string AutoLoadAfterCloseLine { get; }

    /// <summary>The longest cap this format can be given, so a stored time far ahead is cut to it.</summary>
    protected abstract double LongestCap();

    protected abstract void LogCapped(double cooldown);

    public override void Initialize()
    {
        base.Initialize();
        if (!Enabled) return;
        if (Tamberlo.FirstSession) NextShowTime = DateTimeUtility.UtcNow.AddSeconds(FirstShowCap);
        LogNextShowTime();
    }

    public override void Show(string? tag)
    {
        if (RefusesShow()) return;
        if (Cooldown > 0)
        {
            OnServiceFailedToShow();
            return;
        }
        ForwardShow(tag);
    }

    protected sealed override void OnServiceFailedToShow()
    {
        RaiseFailedToShow();
        var cooldown = Cooldown;
        if (cooldown > 0)
        {
            LogCapped(cooldown);
            Capped?.Invoke();
            return;
        }
        if (AutoLoadAfterClose) Load();
    }

    protected sealed override void OnServiceClosed(bool watched)
    {
        var autoLoad = AutoLoadAfterClose;
        if (autoLoad)
        {
            NextShowTime = DateTimeUtility.UtcNow.AddSeconds(ShowCap);
            LogNextShowTime();
        }
        RestoreBanner();
        RaiseClosed(true);
        var shown = TakeShownData();
        if (shown is not null) TamberloUtility.SendAdAction(AdAction.Watched, shown);
        if (!autoLoad) return;
        Tamberlo.Log.Debug(AutoLoadAfterCloseLine);
        Load();
    }

    private void LogNextShowTime() => Tamberlo.Log.Debug(_nextShowTimeLine + NextShowTime.ToString(CultureInfo.InvariantCulture));
}
