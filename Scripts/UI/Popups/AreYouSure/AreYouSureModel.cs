namespace Game.UI;

/// <summary>The yes/no popup's model: the question is set straight on the view.</summary>
public sealed class AreYouSureModel : PopupModel
{
}
