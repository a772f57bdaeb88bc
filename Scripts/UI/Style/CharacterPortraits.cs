using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.UI.Style;

/// <summary>
/// The dialogue speakers' head-and-shoulders portraits, drawn by code in full colour. Each is drawn on first use and kept.
/// </summary>
public static class CharacterPortraits
{
    /// <summary>The commanding officer: olive uniform, beret with a badge.</summary>
    public const string Commander = "portrait_commander";
    /// <summary>The radio handler: dark jacket, headset and microphone.</summary>
    public const string Handler = "portrait_handler";

    private const int Size = 256;
    private static readonly Color Sky = UIStyle.Colors.Hex(0x3A4F78);
    private static readonly Color Skin = UIStyle.Colors.Hex(0xD9A27A);
    private static readonly Color Shade = UIStyle.Colors.Hex(0x1B2233);
    private static readonly Dictionary<string, Sprite> Drawn = new();

    static CharacterPortraits() => Domain.RegisterReset(Drawn.Clear);

    /// <summary>The portrait of that name; an unknown name is a programming error.</summary>
    public static Sprite Get(string name)
    {
        if (Drawn.TryGetValue(name, out var sprite)) return sprite;
        sprite = name switch
        {
            Commander => PaintCommander(),
            Handler => PaintHandler(),
            _ => throw new ArgumentException("No portrait is called " + name + ".", nameof(name)),
        };
        Drawn[name] = sprite;
        return sprite;
    }

    private static Sprite PaintCommander()
    {
        var canvas = Bust(UIStyle.Colors.Hex(0x5B6B3A), UIStyle.Colors.Hex(0x6E7F47));
        // Beret slanting over one side, with a gold badge.
        canvas.Fill(Shapes.Union(Shapes.Circle(P(0.45f, 0.21f), U(0.17f)), Shapes.RoundedBox(P(0.5f, 0.31f), P(0.2f, 0.035f), U(0.03f))),
            UIStyle.Colors.Hex(0x8E2A2A));
        canvas.Fill(Shapes.Circle(P(0.37f, 0.25f), U(0.04f)), UIStyle.Colors.Gold);
        // Collar stars.
        canvas.Fill(Shapes.Circle(P(0.36f, 0.80f), U(0.025f)), UIStyle.Colors.Gold);
        canvas.Fill(Shapes.Circle(P(0.64f, 0.80f), U(0.025f)), UIStyle.Colors.Gold);
        return canvas.ToSprite(Commander);
    }

    private static Sprite PaintHandler()
    {
        var canvas = Bust(UIStyle.Colors.Hex(0x2A3142), UIStyle.Colors.Hex(0x39425A));
        // Short dark hair, then the headset band, ear cups and the microphone arm.
        canvas.Fill(Shapes.RoundedBox(P(0.5f, 0.29f), P(0.17f, 0.07f), U(0.07f)),
            UIStyle.Colors.Hex(0x2B1E16));
        canvas.Fill(Shapes.Ring(P(0.5f, 0.42f), U(0.21f), U(0.035f)), Shade);
        canvas.Fill(Shapes.RoundedBox(P(0.29f, 0.45f), P(0.045f, 0.07f), U(0.03f)), Shade);
        canvas.Fill(Shapes.RoundedBox(P(0.71f, 0.45f), P(0.045f, 0.07f), U(0.03f)), Shade);
        canvas.Fill(Shapes.Stroke(U(0.025f), P(0.29f, 0.50f), P(0.33f, 0.60f), P(0.44f, 0.62f)), Shade);
        canvas.Fill(Shapes.Circle(P(0.45f, 0.62f), U(0.025f)), UIStyle.Colors.Accent);
        return canvas.ToSprite(Handler);
    }

    // The sky behind, the shoulders in the uniform's colour with a lighter collar, the neck and the face.
    private static PixelCanvas Bust(Color uniform, Color collar)
    {
        var canvas = new PixelCanvas(Size, Size);
        canvas.Fill(Shapes.RoundedBox(P(0.5f, 0.5f), P(0.5f, 0.5f), U(0.12f)), Sky);
        canvas.Fill(Shapes.RoundedBox(P(0.5f, 0.98f), P(0.42f, 0.24f), U(0.18f)), uniform);
        canvas.Fill(Shapes.Polygon(P(0.38f, 0.74f), P(0.5f, 0.86f), P(0.62f, 0.74f), P(0.58f, 0.70f), P(0.42f, 0.70f)), collar);
        canvas.Fill(Shapes.RoundedBox(P(0.5f, 0.68f), P(0.07f, 0.08f), U(0.03f)), Skin);
        canvas.Fill(Shapes.RoundedBox(P(0.5f, 0.46f), P(0.16f, 0.2f), U(0.14f)), Skin);
        // Eyes and a firm mouth.
        canvas.Fill(Shapes.Circle(P(0.44f, 0.45f), U(0.018f)), Shade);
        canvas.Fill(Shapes.Circle(P(0.56f, 0.45f), U(0.018f)), Shade);
        canvas.Fill(Shapes.Stroke(U(0.015f), P(0.46f, 0.56f), P(0.54f, 0.56f)), Shade);
        return canvas;
    }

    private static Vector2 P(float x, float y) => new(x * Size, y * Size);
    private static float U(float units) => units * Size;
}
