using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>
/// The base of every modal popup. Opening puts the popup on the popup stack, which gives the top bar the
/// popup's look at once; closing takes the popup's own entry off again. The completed open and close are
/// reported as "ui_action" events named after the popup's type.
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

    /// <summary>The top bar's look while this popup is on top; template data.</summary>
    public OverlayConfig OverlayConfig
    {
        get => _overlayConfig;
        set => _overlayConfig = value;
    }

    public abstract PopupType PopupType { get; }

    protected override void AddHandlers()
    {
        view.OnCloseEnd += OnCloseEnd;
        view.OnOpenEnd += OnOpenEnd;
    }

    protected override void RemoveHandlers()
    {
        base.RemoveHandlers();
        view.OnCloseEnd -= OnCloseEnd;
        view.OnOpenEnd -= OnOpenEnd;
    }

    public override void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        view.BgLock = true;
        base.Open();
        // Opening again while open keeps the one entry, so one close always takes it off.
        _stackEntry ??= new PopupContext(PopupType, OverlayConfig);
        PopupsManager.Instance.OnPopupOpen(_stackEntry);
    }

    public override void Close()
    {
        base.Close();
        var entry = _stackEntry;
        _stackEntry = null;
        PopupsManager.Instance.OnPopupClosed(entry);
    }

    protected virtual void OnOpenEnd() => SendOpenedEvent();

    protected virtual void OnCloseEnd()
    {
        view.CloseView();
        SendClosedEvent();
    }

    protected virtual void SendOpenedEvent() => AnalyticsManager.SendFirebaseUIEvent(PopupOpenedAction, PopupType.ToString());

    protected virtual void SendClosedEvent() => AnalyticsManager.SendFirebaseUIEvent(PopupClosedAction, PopupType.ToString());
}
