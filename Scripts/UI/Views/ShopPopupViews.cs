using Engine.UI;

namespace Game.UI;

/// <summary>The mini shop popup's view: its close button, and the group that takes taps only once the open has played.</summary>
public sealed class MiniShopPopupView : PopupView<PopupModel>
{
    public Button? closeButton;
    public CanvasGroup? group;

    public CanvasGroup? CanvasGroup => group;

    protected override void OnOpenCommandGiven() => Lock();

    protected override void OnCloseCommandGiven() => Lock();

    private void Lock()
    {
        if (group is null) return;
        group.blocksRaycasts = true;
        group.interactable = false;
    }
}

/// <summary>The gold exchange popup's view: the gold price button and the close button.</summary>
public sealed class GoldExchangePopupView : PopupView<PopupModel>
{
    public CustomPaymentButtonController? exchangeButton;
    public Button? closeButton;
}
