namespace Game.UI;

/// <summary>The popup of a won level.</summary>
public class WinController : PopupController<PlainPopupView, PopupModel>
{
    public override PopupType PopupType => PopupType.Win;

    /// <summary>Raised once the popup has fully opened.</summary>
    public event Action? OnOpen;

    protected override void OnOpenEnd()
    {
        base.OnOpenEnd();
        OnOpen?.Invoke();
    }
}
