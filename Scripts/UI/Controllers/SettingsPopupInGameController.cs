namespace Game.UI;

/// <summary>The settings popup over a level.</summary>
public class SettingsPopupInGameController : PopupController<PlainPopupView, PopupModel>
{
    public override PopupType PopupType => PopupType.SettingsInGame;
}
