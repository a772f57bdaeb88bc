using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The win-streak bar keeps nothing of its own: it reads the streak from player data.</summary>
public sealed class WinStreakBarModel : BaseModel
{
}
