using Engine.UI;

namespace Game.UI;

/// <summary>What the result popups show for a game-over type.</summary>
public readonly record struct GameOverTypeData(string title, string details, Sprite? image);
