namespace Game.UI;

/// <summary>The popup of a lost level.</summary>
public class LoseController : PopupController<PlainPopupView, PopupModel>
{
    public override PopupType PopupType => PopupType.Lose;

    /// <summary>Raised when the popup opens.</summary>
    public event Action? OnOpen;

    /// <summary>Raised once the popup's close has played.</summary>
    public event Action? Closed;

    public override void Open()
    {
        base.Open();
        OnOpen?.Invoke();
    }

    protected override void OnCloseEnd()
    {
        base.OnCloseEnd();
        Closed?.Invoke();
    }
}
