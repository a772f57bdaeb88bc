using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The model of a popup with no data of its own.</summary>
public class PopupModel : BaseModel
{
}
