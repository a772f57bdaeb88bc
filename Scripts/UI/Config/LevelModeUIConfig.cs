using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>How a level mode is shown: its name, colour and icon.</summary>
public sealed class LevelModeUIConfig
{
    public string modeName = "";
    public Color modeColor = Color.white;
    public Sprite? modeIcon;

    public string Name => modeName;
    public Color Color => modeColor;
    public Sprite? Icon => modeIcon;
}
