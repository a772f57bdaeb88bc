namespace Game.UI;

/// <summary>The settings popup of the menu.</summary>
public class SettingsPopupInMainMenuController : PopupController<PlainPopupView, PopupModel>
{
    public override PopupType PopupType => PopupType.SettingsInMainMenu;
}
