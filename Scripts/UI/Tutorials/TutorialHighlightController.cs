using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>
/// A highlight overlay: the screen dimmed around one control, a pointer at it and a line of text; touches
/// reach only the control. Each subclass is one control's overlay, with a template of its own name.
/// </summary>
public class TutorialHighlightController : Controller<TutorialHighlightView, TutorialHighlightModel>
{
    public override void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        base.Open();
    }

    protected override void AddHandlers() { }
}

public sealed class TutorialHighlightView : EmptyView<TutorialHighlightModel>
{
    public MaskingImage? mask;

    protected override void AddHandlers() { }
    protected override void RemoveHandlers() { }
}

public sealed class TutorialHighlightModel : BaseModel;

public sealed class TutorialHighlightArmoryController : TutorialHighlightController;
public sealed class TutorialHighlightGachaController : TutorialHighlightController;
public sealed class TutorialHighlightGoldChestController : TutorialHighlightController;
public sealed class TutorialHighlightHomeController : TutorialHighlightController;
public sealed class TutorialHighlightMilitaryOpsController : TutorialHighlightController;
public sealed class TutorialHighlightOpenChestController : TutorialHighlightController;
public sealed class TutorialHighlightPassController : TutorialHighlightController;
public sealed class TutorialHighlightSpecialOpsController : TutorialHighlightController;
public sealed class TutorialHighlightUpgradeController : TutorialHighlightController;
public sealed class TutorialHighlightWeaponController : TutorialHighlightController;
