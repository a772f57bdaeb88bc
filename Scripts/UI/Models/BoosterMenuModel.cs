using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The booster menu shows nothing from a model; the button reads the inventory itself.</summary>
public sealed class BoosterMenuModel : BaseModel
{
}
