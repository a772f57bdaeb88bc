/*
 * Paints the booster pictures and adds them to the sprite asset that IconSprites.Register is
 * building. AddTo draws every name separately, so a booster and its pack are two sprites with
 * equal pixels. Bullet and Hourglass place their shapes with P and U from IconSprites, as
 * fractions of its square canvas with y growing downwards. Later fills cover earlier ones, so each
 * picture goes from the dark outline to the details.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using static Game.UI.Style.IconSprites;
using static Game.UI.Style.UIStyle.Colors;

namespace Game.UI.Style;

/// <summary>
/// The booster icons, named after the boosters' icon names: a bullet in each special bullet's colour and an
/// hourglass for slow motion; a pack shows the same picture as its booster.
/// </summary>
public static class BoosterIcons
{
    /// <summary>Adds the booster icons to the texts' sprite asset.</summary>
    public static void AddTo(SpriteAsset asset)
    {
        foreach (var name in new[] { "explosive_bullet", "explosive_bullet_3" }) asset.Add(Bullet(name, Hex(0xFF8C1A), Hex(0xFFD27A)));
        foreach (var name in new[] { "double_damage_bullet", "double_damage_bullet_3" }) asset.Add(Bullet(name, Hex(0xE33434), Hex(0xFF9C9C)));
        foreach (var name in new[] { "silent_bullet", "silent_bullet_3" }) asset.Add(Bullet(name, Hex(0x408CF2), Hex(0xA8CCFF)));
        foreach (var name in new[] { "slow_motion", "slow_motion_3" }) asset.Add(Hourglass(name));
    }

    /// <summary>An upright cartridge: a brass case under a coloured tip.</summary>
    private static Sprite Bullet(string name, Color tip, Color shine)
    {
        var canvas = new PixelCanvas(IconSprites.Size, IconSprites.Size);
        // The circle's radius of 0.15 equals half the width of the straight part (0.35 to 0.65),
        // so the nose runs into it without a step.
        var head = Shapes.Union(Shapes.Circle(P(0.5f, 0.32f), U(0.15f)), Shapes.Polygon(P(0.35f, 0.32f), P(0.65f, 0.32f), P(0.65f, 0.50f), P(0.35f, 0.50f)),
            Shapes.Polygon(P(0.42f, 0.10f), P(0.58f, 0.10f), P(0.65f, 0.32f), P(0.35f, 0.32f)));
        // Centre and half extents: the case spans y 0.48 to 0.92 and overlaps the head, which ends
        // at 0.50. The head is filled later and wins that strip, leaving no gap.
        var body = Shapes.RoundedBox(P(0.5f, 0.70f), P(0.17f, 0.22f), U(0.03f));
        // The grown silhouette goes first, so only its margin of about 4.5 pixels stays visible as
        // the outline.
        canvas.Fill(Shapes.Grow(Shapes.Union(head, body), U(0.035f)), Hex(0x1B2233));
        canvas.Fill(body, Hex(0xD9A441));
        canvas.Fill(Shapes.RoundedBox(P(0.5f, 0.88f), P(0.19f, 0.04f), U(0.01f)), Hex(0xB07D26));
        canvas.Fill(head, tip);
        canvas.Fill(Shapes.Stroke(U(0.035f), P(0.43f, 0.24f), P(0.43f, 0.44f)), shine);
        canvas.Fill(Shapes.Stroke(U(0.035f), P(0.42f, 0.56f), P(0.42f, 0.84f)), Hex(0xF5D27E));
        return canvas.ToSprite(name);
    }

    /// <summary>An hourglass with sand running down.</summary>
    private static Sprite Hourglass(string name)
    {
        var canvas = new PixelCanvas(IconSprites.Size, IconSprites.Size);
        // Two trapezoids meeting at y 0.50 in a neck 0.06 wide.
        var glass = Shapes.Union(Shapes.Polygon(P(0.26f, 0.16f), P(0.74f, 0.16f), P(0.53f, 0.50f), P(0.47f, 0.50f)),
            Shapes.Polygon(P(0.47f, 0.50f), P(0.53f, 0.50f), P(0.74f, 0.84f), P(0.26f, 0.84f)));
        // The bars reach 0.17 and 0.83, just over the glass ends at 0.16 and 0.84. Filling the
        // frame last hides those ends.
        var frame = Shapes.Union(Shapes.RoundedBox(P(0.5f, 0.12f), P(0.30f, 0.05f), U(0.02f)), Shapes.RoundedBox(P(0.5f, 0.88f), P(0.30f, 0.05f), U(0.02f)));
        canvas.Fill(Shapes.Grow(Shapes.Union(glass, frame), U(0.035f)), Hex(0x1B2233));
        canvas.Fill(glass, Hex(0xD8F0FF));
        // The upper sand starts at 0.28, well below the top of the glass, so some appears to have
        // run through already.
        canvas.Fill(Shapes.Polygon(P(0.36f, 0.28f), P(0.64f, 0.28f), P(0.52f, 0.46f), P(0.48f, 0.46f)), UIStyle.Colors.Gold);
        canvas.Fill(Shapes.Polygon(P(0.5f, 0.64f), P(0.70f, 0.82f), P(0.30f, 0.82f)), UIStyle.Colors.Gold);
        canvas.Fill(Shapes.Stroke(U(0.02f), P(0.5f, 0.48f), P(0.5f, 0.66f)), UIStyle.Colors.Gold);
        canvas.Fill(frame, UIStyle.Colors.Info);
        return canvas.ToSprite(name);
    }
}
