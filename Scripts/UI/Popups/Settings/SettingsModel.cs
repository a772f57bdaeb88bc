namespace Game.UI;

/// <summary>The settings popups' model: it holds nothing, the popups read and write the player data.</summary>
public sealed class SettingsModel : PopupModel
{
}
