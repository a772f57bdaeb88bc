using Engine.UI;

namespace Game.UI;

/// <summary>The in-level settings popup's look, with resume and main-menu buttons.</summary>
public sealed class SettingsInGameView : SettingsViewBase
{
    public Button? resumeButton;
    public Button? mainMenuButton;
}
