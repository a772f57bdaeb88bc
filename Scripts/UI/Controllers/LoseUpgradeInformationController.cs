namespace Game.UI;

/// <summary>The popup of a level lost with a weapon below the level's requirements.</summary>
public class LoseUpgradeInformationController : PopupController<PlainPopupView, PopupModel>
{
    public override PopupType PopupType => PopupType.LoseUpgradeInformation;

    /// <summary>Raised when the popup opens, before it animates.</summary>
    public event Action? OnOpen;

    public override void Open()
    {
        OnOpen?.Invoke();
        base.Open();
    }
}
