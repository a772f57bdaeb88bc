using Engine.UI;

namespace Game.UI;

/// <summary>The out-of-energy popup's look: fill for gold, a few points for a video, or close.</summary>
public sealed class NoEnergyView : PopupView<NoEnergyModel>
{
    /// <summary>The popup's gate group under this view's own name.</summary>
    public CanvasGroup? canvasGroup
    {
        get => group;
        set => group = value;
    }

    public Button? closeButton;
    public Button? fillEnergyButton;
    public Button? watchRewardedButton;
    public Text? fillEnergyButtonText;
    public Text? watchRewardedButtonText;
}
