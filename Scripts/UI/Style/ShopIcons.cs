using System.Numerics;
using Engine;
using Engine.UI;
using static Game.UI.Style.IconSprites;
using static Game.UI.Style.UIStyle.Colors;

namespace Game.UI.Style;

/// <summary>The pictures of the shop's items that grant no currency: a star badge for the weekly VIP, a struck-out "AD" for no ads.</summary>
public static class ShopIcons
{
    public const string NoAds = "noads";
    public const string Vip = "subscription_weekly";

    /// <summary>Adds the shop item icons, under the items' icon names, to the texts' sprite asset.</summary>
    public static void AddTo(SpriteAsset asset)
    {
        asset.Add(DrawVip());
        asset.Add(DrawNoAds());
    }

    /// <summary>A gold star on a violet badge with a rim.</summary>
    private static Sprite DrawVip()
    {
        var canvas = new PixelCanvas(IconSprites.Size, IconSprites.Size);
        var centre = P(0.5f, 0.5f);
        canvas.Fill(Shapes.Circle(centre, U(0.47f)), Hex(0x3C1244));
        canvas.Fill(Shapes.Circle(centre, U(0.41f)), Epic);
        canvas.Fill(Shapes.Ring(centre, U(0.37f), U(0.02f)), Hex(0xD7A8F5));
        var star = Star(centre, 0.30f, 0.13f);
        canvas.Fill(Shapes.Grow(star, U(0.03f)), Hex(0x8A4F08));
        canvas.Fill(star, UIStyle.Colors.Gold);
        canvas.Fill(Star(centre - P(0.02f, 0.03f), 0.12f, 0.05f), Hex(0xFFF1B0));
        return canvas.ToSprite(Vip);
    }

    /// <summary>"AD" in white on a dark sign, under a red no-entry ring and slash.</summary>
    private static Sprite DrawNoAds()
    {
        var canvas = new PixelCanvas(IconSprites.Size, IconSprites.Size);
        var centre = P(0.5f, 0.5f);
        canvas.Fill(Shapes.Circle(centre, U(0.40f)), TextDark);
        var a = Shapes.Union(Shapes.Stroke(U(0.07f), P(0.22f, 0.64f), P(0.32f, 0.36f), P(0.42f, 0.64f)),
            Shapes.Stroke(U(0.06f), P(0.26f, 0.55f), P(0.38f, 0.55f)));
        var bowl = new List<Vector2> { P(0.53f, 0.36f) };
        for (var degrees = -90f; degrees <= 90f; degrees += 15f) bowl.Add(P(0.60f, 0.50f) + Around(degrees, 0.14f));
        bowl.Add(P(0.53f, 0.64f));
        var d = Shapes.Union(Shapes.Stroke(U(0.07f), P(0.53f, 0.36f), P(0.53f, 0.64f)), Shapes.Stroke(U(0.07f), bowl.ToArray()));
        canvas.Fill(Shapes.Union(a, d), Color.white);
        var sign = Shapes.Union(Shapes.Ring(centre, U(0.42f), U(0.07f)), Shapes.Stroke(U(0.09f), P(0.21f, 0.21f), P(0.79f, 0.79f)));
        canvas.Fill(Shapes.Grow(sign, U(0.025f)), Hex(0x5E1512));
        canvas.Fill(sign, Danger);
        return canvas.ToSprite(NoAds);
    }
}
