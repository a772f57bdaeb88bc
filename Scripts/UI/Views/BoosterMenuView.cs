using Engine;
using Engine.UI;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The slow-motion button of the scope view, with its countdown, count and the tutorial's hand.</summary>
public sealed class BoosterMenuView : EmptyView<BoosterMenuModel>
{
    public Button? slowMotionButton;
    public Image? countdownImage;
    public Image? iconImage;
    public Text? countText;
    public CanvasGroup? container;
    public GameObject? tutorialHand;
    public GameObject? tutorialDescription;

    public event Action? SlowMotionSelected;

    // The button lives and dies with the view, so its listener is never taken off.
    public override void Initialize()
    {
        base.Initialize();
        slowMotionButton?.onClick.AddListener(OnSlowMotionClicked);
    }

    protected override void AddHandlers() { }
    private void OnSlowMotionClicked() => SlowMotionSelected?.Invoke();
}
