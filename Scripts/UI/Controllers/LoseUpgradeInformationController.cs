namespace Game.UI;

/// <summary>
/// The first popup of a level lost with a weapon below the level's requirements: No leads to the lose popup,
/// Upgrade to the upgrade popup. It takes no taps while it animates.
/// </summary>
public class LoseUpgradeInformationController : PopupController<LoseUpgradeInformationView, PopupModel>
{
    public override PopupType PopupType => PopupType.LoseUpgradeInformation;

    /// <summary>Raised when the popup opens, before it animates.</summary>
    public event Action? OnOpen;

    protected override void AddHandlers()
    {
        base.AddHandlers();
        view.noButton?.onClick.AddListener(OnNoClicked);
        view.upgradeButton?.onClick.AddListener(OnUpgradeClicked);
    }

    protected override void RemoveHandlers()
    {
        base.RemoveHandlers();
        view.noButton?.onClick.RemoveListener(OnNoClicked);
        view.upgradeButton?.onClick.RemoveListener(OnUpgradeClicked);
    }

    public override void Open()
    {
        OnOpen?.Invoke();
        base.Open();
    }

    public void OnNoClicked()
    {
        if (!TakesInput) return;
        AnalyticsManager.SendFirebaseUIEvent("button_click", "loseupgradeinformation_no");
        Close();
        PopupsManager.Instance.LoseController?.Open();
    }

    public void OnUpgradeClicked()
    {
        if (!TakesInput) return;
        AnalyticsManager.SendFirebaseUIEvent("button_click", "loseupgradeinformation_upgrade");
        Close();
        PopupsManager.Instance.LoseUpgradePopupController?.Open();
    }
}
