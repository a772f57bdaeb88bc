using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The level start panel's model; the panel shows nothing from it.</summary>
public sealed class LevelStartModel : BaseModel;
