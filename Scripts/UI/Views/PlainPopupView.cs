namespace Game.UI;

/// <summary>The popup look with no content of its own, for popups whose content is still to come.</summary>
public sealed class PlainPopupView : PopupView<PopupModel>
{
}
