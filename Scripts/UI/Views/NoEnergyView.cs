using Engine.UI;

namespace Game.UI;

/// <summary>The out-of-energy popup's look: fill for gold, a few points for a video, or close.</summary>
public sealed class NoEnergyView : PopupView<NoEnergyModel>
{
    public CanvasGroup? canvasGroup;
    public Button? closeButton;
    public Button? fillEnergyButton;
    public Button? watchRewardedButton;
    public Text? fillEnergyButtonText;
    public Text? watchRewardedButtonText;

    public bool Interactable
    {
        set
        {
            if (canvasGroup is not null) canvasGroup.interactable = value;
        }
    }
}
