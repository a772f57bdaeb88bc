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

    /// <summary>The player declined the upgrade; this popup has closed and the lose popup follows.</summary>
    public event Action? Declined;

    /// <summary>The player asked for the upgrade; this popup has closed and the upgrade popup follows.</summary>
    public event Action? UpgradeChosen;

    protected override void AddHandlers()
    {
        base.AddHandlers();
        OnTap(view.noButton, OnNoClicked);
        OnTap(view.upgradeButton, OnUpgradeClicked);
    }

    public override void Open()
    {
        OnOpen?.Invoke();
        base.Open();
    }

    public void OnNoClicked()
    {
        AnalyticsManager.SendFirebaseUIEvent("button_click", "loseupgradeinformation_no");
        Close();
        Declined?.Invoke();
    }

    public void OnUpgradeClicked()
    {
        AnalyticsManager.SendFirebaseUIEvent("button_click", "loseupgradeinformation_upgrade");
        Close();
        UpgradeChosen?.Invoke();
    }
}
