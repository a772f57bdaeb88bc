using System.Globalization;
using KorvessaGames.Utilities;

namespace KorvessaGames.TamberloModule.Services.Applovin.Abstraction;

/// <summary>The log lines of one business class; "{0}" stands for the text form of its current object.</summary>
public sealed record BusinessLines(
    RelayLines Relays,
    string Initialize,
    string Load,
    string Show,
    string BlockLoad,
    string UnblockLoad,
    string LoadNowAfterUnblock,
    string? LoadHeld = null);

/// <summary>
/// The format object the service hands to the ads module: it forwards to the object chosen at construction (the multi
/// object or the default unit), relays its events, and holds loads while the fast banner loads.
/// </summary>
public abstract class BusinessFullScreenAd : FullScreenAdRelay, IApplovinAd
{
    private readonly BusinessLines _lines;
    private readonly LoadHold _hold = new();
    private IAdFullScreen _current = null!;

    private protected BusinessFullScreenAd(BusinessLines lines) : base(lines.Relays) => _lines = lines;

    /// <summary>The object every call goes to.</summary>
    public IAdFullScreen Current => _current;

    public override bool Enabled => _current.Enabled;
    public override bool IsLoaded => _current.IsLoaded;
    public override bool IsLoading => _current.IsLoading;
    public override bool IsShowing => _current.IsShowing;
    public override AdDTO? Data => _current.Data;
    public override AdRevenueDTO? RevenueData => _current.RevenueData;
    public override AdErrorDTO? ErrorData => _current.ErrorData;

    protected override AdDTO? ShownRecord => _current.Data;

    private static ILog Log => ApplovinMediationService.Log;

    public override void Initialize()
    {
        Line(_lines.Initialize);
        _current.Initialize();
    }

    public override void Load()
    {
        if (_hold.Defer())
        {
            if (_lines.LoadHeld is { } held) Line(held);
            return;
        }
        Line(_lines.Load);
        _current.Load();
    }

    public override void Show(string? tag)
    {
        Line(_lines.Show);
        _current.Show(tag);
    }

    public void BlockLoad()
    {
        _hold.Block();
        Line(_lines.BlockLoad);
    }

    public void UnblockLoad()
    {
        var requested = _hold.Release();
        Line(_lines.UnblockLoad);
        if (!requested) return;
        Line(_lines.LoadNowAfterUnblock);
        Load();
    }

    /// <summary>Fixes the current object and relays its events; called once, by the constructor.</summary>
    private protected void Use(IAdFullScreen current)
    {
        _current = current;
        RelayFrom(current);
    }

    private void Line(string format) => Log.Debug(string.Format(CultureInfo.InvariantCulture, format, _current));
}
