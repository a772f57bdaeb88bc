using System.Numerics;

namespace Engine.UI;

/// <summary>Something drawn in a canvas: a colour and whether it catches pointer rays.</summary>
public abstract class Graphic : Behaviour
{
    public Color color { get; set; } = Color.white;
    public bool raycastTarget { get; set; } = true;

    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"UI element '{name}' needs a RectTransform.");

    /// <summary>Alpha after every enclosing canvas group.</summary>
    public float EffectiveAlpha()
    {
        var alpha = color.a;
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            if (t.GetComponent<CanvasGroup>() is { enabled: true } group)
            {
                alpha *= group.alpha;
                if (group.ignoreParentGroups) break;
            }
        }
        return alpha;
    }

    /// <summary>Whether a point in canvas units is inside and the element takes rays there.</summary>
    public virtual bool Raycast(Vector2 canvasPoint) => rectTransform.GetCanvasRect().Contains(canvasPoint);
}

/// <summary>Image or sprite content. Textures are files under Assets or pixels made by code.</summary>
public sealed class Sprite
{
    public string name { get; }
    /// <summary>Image file relative to the assets folder, when the sprite comes from a file.</summary>
    public string? path { get; }
    private readonly Func<byte[]>? _paint;
    public int width { get; }
    public int height { get; }
    /// <summary>Slicing borders in pixels: left, bottom, right, top.</summary>
    public Vector4 border { get; init; }

    public Sprite(string name, string path, int width, int height)
    {
        this.name = name;
        this.path = path;
        this.width = width;
        this.height = height;
    }

    /// <summary>A sprite made by code: <paramref name="paint"/> gives its RGBA pixels, row 0 at the top.</summary>
    public Sprite(string name, Func<byte[]> paint, int width, int height)
    {
        this.name = name;
        _paint = paint;
        this.width = width;
        this.height = height;
    }

    /// <summary>
    /// The pixels of a sprite made by code, painted anew on each call, or null for a sprite from a file. The
    /// sprite keeps none: once the renderer holds its texture they are garbage, and a sprite never shown costs none.
    /// </summary>
    public byte[]? PaintPixels()
    {
        if (_paint is null) return null;
        var pixels = _paint();
        if (pixels.Length != width * height * 4)
            throw new InvalidOperationException($"Sprite '{name}' painted {pixels.Length} bytes, not width × height × 4 = {width * height * 4}.");
        return pixels;
    }
}

public sealed class Image : Graphic
{
    public enum Type { Simple, Sliced, Filled }
    public enum FillMethod { Horizontal, Vertical, Radial360 }

    private float _fillAmount = 1f;

    public Sprite? sprite { get; set; }
    public Type type { get; set; } = Type.Simple;
    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;
    /// <summary>0 = from the left (bottom for vertical, top for radial), 1 = from the right (top).</summary>
    public int fillOrigin { get; set; }
    public bool fillClockwise { get; set; } = true;
    public bool preserveAspect { get; set; }
    public float fillAmount { get => _fillAmount; set => _fillAmount = MathX.Clamp01(value); }
}

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

public sealed class Text : Graphic
{
    public string text { get; set; } = "";
    public float fontSize { get; set; } = 36f;
    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool richText { get; set; } = true;
    public bool wordWrap { get; set; } = true;
    public bool bold { get; set; }
    /// <summary>The font to draw with; none draws with the host's font for the player's language.</summary>
    public FontAsset? font { get; set; }
    /// <summary>Shrinks the text below <see cref="fontSize"/> as far as it must to fit its rect, never below <see cref="resizeTextMinSize"/>.</summary>
    public bool resizeTextForBestFit { get; set; }
    public float resizeTextMinSize { get; set; } = 10f;

    public Text() => raycastTarget = false;
}
