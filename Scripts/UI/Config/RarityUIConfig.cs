using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>How a rarity is shown: the city box, the background and the frame colour.</summary>
public sealed class RarityUIConfig
{
    public Sprite? cityBox;
    public Sprite? background;
    public Color frameColor = Color.white;

    public Sprite? CityBox => cityBox;
    public Sprite? Background => background;
    public Color FrameColor => frameColor;
}
