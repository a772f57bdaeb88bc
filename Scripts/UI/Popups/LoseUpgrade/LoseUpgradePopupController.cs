namespace Game.UI;

/// <summary>
/// The upgrade offer after a lost level, around its upgrade panel. Closing it, or reaching the weapon level the
/// level needs, leads to the lose popup.
/// </summary>
public class LoseUpgradePopupController : PopupController<LoseUpgradePopupView, LoseUpgradePopupModel>
{
    public LoseUpgradeController? loseUpgradeController;

    public override PopupType PopupType => PopupType.LoseUpgrade;

    /// <summary>The player closed the offer or the weapon reached the needed level; this popup has closed and the lose popup follows.</summary>
    public event Action? Done;

    protected override void Initialize()
    {
        base.Initialize();
        loseUpgradeController?.Init();
    }

    protected override void AddHandlers()
    {
        base.AddHandlers();
        OnTap(view.closeButton, OnCloseClicked);
        if (loseUpgradeController is { } upgrade)
            Listen<Action>(h => upgrade.RequiredLevelReached += h, h => upgrade.RequiredLevelReached -= h, MoveOnToLose);
    }

    public override void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        loseUpgradeController?.Open();
        base.Open();
    }

    protected override void OnCloseEnd()
    {
        loseUpgradeController?.Close();
        base.OnCloseEnd();
    }

    public void OnCloseClicked()
    {
        AnalyticsManager.SendFirebaseUIEvent("button_click", "loseupgradepopup_close");
        MoveOnToLose();
    }

    private void MoveOnToLose()
    {
        Close();
        Done?.Invoke();
    }
}
