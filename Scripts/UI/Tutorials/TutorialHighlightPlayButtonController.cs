using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>
/// The play button's overlay. With target interaction on, the overlay itself takes the press inside the hole
/// and reports it; with it off, the press reaches the real play button.
/// </summary>
public class TutorialHighlightPlayButtonController : Controller<TutorialHighlightPlayButtonView, TutorialHighlightPlayButtonModel>
{
    public event Action? OnPressButton;

    public override void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        base.Open();
    }

    public void SetTargetInteraction(bool interactable) => view.RaycastTarget?.SetRaycast(interactable);

    protected override void AddHandlers()
    {
        if (view.RaycastTarget is { } target) Listen<Action>(h => target.OnPressed += h, h => target.OnPressed -= h, OnButton);
    }

    public void OnButton() => OnPressButton?.Invoke();
}

public sealed class TutorialHighlightPlayButtonView : EmptyView<TutorialHighlightPlayButtonModel>
{
    public MaskingImage? RaycastTarget;

    protected override void AddHandlers() { }
    protected override void RemoveHandlers() { }
}

public sealed class TutorialHighlightPlayButtonModel : BaseModel;

/// <summary>The play button's overlay with the energy counter left bright.</summary>
public sealed class TutorialHighlightEnergyAndPlayButtonController : TutorialHighlightPlayButtonController;
