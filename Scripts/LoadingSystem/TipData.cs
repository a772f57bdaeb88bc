using Engine.UI;

namespace Game;

/// <summary>The tip a loading screen shows: a text and an optional picture.</summary>
public readonly struct TipData(string? tip, Sprite? image)
{
    public static readonly TipData Empty = new("", null);

    public string? Tip { get; } = tip;
    public Sprite? Image { get; } = image;

    /// <summary>The empty text and no picture; a missing text does not count as empty.</summary>
    public bool IsEmpty() => Tip is { Length: 0 } && Image is null;
}
