using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>The menu's settings popup look, with the privacy link and the restore button and its message.</summary>
public sealed class SettingsInMainMenuView : SettingsViewBase
{
    public Button? privacyButton;
    public Button? restoreButton;
    public GameObject? restoreMessage;
}
