using Engine.UI;

namespace Game.UI;

/// <summary>The mini shop popup's view: its close button, and its gate group.</summary>
public sealed class MiniShopPopupView : PopupView<PopupModel>
{
    public Button? closeButton;

    public CanvasGroup? CanvasGroup => group;
}
