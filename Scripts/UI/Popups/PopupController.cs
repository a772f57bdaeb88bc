using Engine;
using Engine.UI;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>
/// The base of every modal popup. Opening puts the popup on the popup stack, which gives the top bar the
/// popup's look at once; closing takes the popup's own entry off again. The completed open and close are
/// reported as "ui_action" events named after the popup's type.
/// A popup with a gate group takes no taps while it opens or closes; every popup takes none while a taken tap
/// waits on a load, a video or a payment, so no answer is handled twice. Buttons are bound with
/// <see cref="OnTap(Button?, Action)"/>, which applies that gate; a controller never checks it by hand.
/// </summary>
public abstract class PopupController<TView, TModel> : Controller<TView, TModel>
    where TView : PopupView<TModel>
    where TModel : PopupModel, new()
{
    public const string PopupOpenedAction = "popup_opened";
    public const string PopupClosedAction = "popup_closed";

    private OverlayConfig _overlayConfig = new();
    // The entry this popup holds on the stack while it is open; none while closed.
    private PopupContext? _stackEntry;
    // Set while a taken tap waits; the next open clears it.
    private bool _awaiting;
    // Set when a tap handed the popup on (a load, a restart): taps stay shut until the next open.
    private bool _held;

    /// <summary>The top bar's look while this popup is on top; template data.</summary>
    public OverlayConfig OverlayConfig
    {
        get => _overlayConfig;
        set => _overlayConfig = value;
    }

    public abstract PopupType PopupType { get; }

    protected override void AddHandlers()
    {
        Listen<OnCloseEndEvent>(h => view.OnCloseEnd += h, h => view.OnCloseEnd -= h, OnCloseEnd);
        Listen<OnOpenEndEvent>(h => view.OnOpenEnd += h, h => view.OnOpenEnd -= h, OnOpenEnd);
    }

    public override void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        view.BgLock = true;
        _awaiting = false;
        _held = false;
        PopupInput.Set(view.group, false);
        base.Open();
        // Opening again while open keeps the one entry, so one close always takes it off.
        _stackEntry ??= new PopupContext(PopupType, OverlayConfig);
        PopupsManager.Instance.OnPopupOpen(_stackEntry);
    }

    public override void Close()
    {
        PopupInput.Set(view.group, false);
        base.Close();
        var entry = _stackEntry;
        _stackEntry = null;
        PopupsManager.Instance.OnPopupClosed(entry);
    }

    protected virtual void OnOpenEnd()
    {
        PopupInput.Set(view.group, !_awaiting);
        SendOpenedEvent();
    }

    protected virtual void OnCloseEnd()
    {
        view.CloseView();
        SendClosedEvent();
    }

    protected virtual void SendOpenedEvent() => AnalyticsManager.SendFirebaseUIEvent(PopupOpenedAction, PopupType.ToString());

    protected virtual void SendClosedEvent() => AnalyticsManager.SendFirebaseUIEvent(PopupClosedAction, PopupType.ToString());

    /// <summary>Binds a tap of <paramref name="button"/> to <paramref name="onTap"/>, run only while the popup takes taps.</summary>
    protected void OnTap(Button? button, Action onTap) => BindTap(button, () =>
    {
        if (TakesInput) onTap();
    });

    /// <summary>
    /// Binds a tap to an awaited action: taps stay shut while it runs and are taken again when it ends with the
    /// popup standing open, unless the action held them (<see cref="HoldInput"/>).
    /// </summary>
    protected void OnTap(Button? button, Func<Task> onTap) => BindTap(button, () => _ = RunAwaited(onTap));

    /// <summary>Shuts the gate until the next open: the tap handed the popup on to a load or another screen.</summary>
    protected void HoldInput()
    {
        _held = true;
        BeginAwait();
    }

    private async Task RunAwaited(Func<Task> onTap)
    {
        if (!TryBeginAwait()) return;
        try
        {
            await onTap();
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
        }
        if (!_held) EndAwait();
    }

    /// <summary>Whether a tap is taken now: the gate is open and no earlier tap is still waiting.</summary>
    private bool TakesInput => !_awaiting && PopupInput.Takes(view.group);

    /// <summary>Takes a tap that starts a wait at once; false when the tap is not taken.</summary>
    private bool TryBeginAwait()
    {
        if (!TakesInput) return false;
        BeginAwait();
        return true;
    }

    /// <summary>Shuts the gate until <see cref="EndAwait"/> or the next open.</summary>
    private void BeginAwait()
    {
        _awaiting = true;
        PopupInput.Set(view.group, false);
    }

    /// <summary>The wait ended with the popup staying: taps are taken again, once it stands open.</summary>
    protected void EndAwait()
    {
        _awaiting = false;
        _held = false;
        if (view.IsOpen && !view.IsOpening && !view.IsClosing) PopupInput.Set(view.group, true);
    }
}
