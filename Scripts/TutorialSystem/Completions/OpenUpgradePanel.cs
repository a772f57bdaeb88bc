using Game.UI;

namespace Game;

/// <summary>Shows the home screen's weapon-upgrade entry when it is due.</summary>
public sealed class OpenUpgradePanel : Completion
{
    public override Task Complete()
    {
        UIManager.Instance.MainMenuController?.ValidateUpgradeVisibility();
        return Task.CompletedTask;
    }
}
