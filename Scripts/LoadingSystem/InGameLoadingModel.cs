using KorvessaGames.QuenmarkCore;

namespace Game;

/// <summary>The in-game loading screen shows nothing from a model: its texts come from the level record.</summary>
public sealed class InGameLoadingModel : BaseModel
{
}
