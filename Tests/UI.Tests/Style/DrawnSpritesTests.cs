/*
 * Checks sprites whose pixels come from a painter function: an icon, a rounded panel and a
 * screen-edge hit mark. The theories run the same checks on each kind through SpriteNamed,
 * covering buffer size, repeatability and whether the sprite holds on to its painted array. The
 * remaining tests look at the coin's transparency and at a painter that returns the wrong number
 * of bytes.
 */
using System.Runtime.CompilerServices;
using Engine.UI;
using Game.UI.Style;
using TestSupport;

namespace UI.Tests;

/// <summary>Sprites drawn by code paint their pixels when a texture is made from them and keep none themselves.</summary>
[Collection("UI")]
public sealed class DrawnSpritesTests : EngineWorldTest
{
    public static TheoryData<string> Drawn => new() { "money", "rounded panel", "hit edges" };

    private static Sprite SpriteNamed(string which) => which switch
    {
        "money" => IconSprites.Register().Find(IconSprites.Money)!,
        "rounded panel" => PanelSprites.Rounded(12),
        _ => HitSprites.RedEdge(Game.ViewEdge.Top),
    };

    [Theory]
    [MemberData(nameof(Drawn))]
    public void A_drawn_sprite_paints_the_same_whole_picture_each_time(string which)
    {
        var sprite = SpriteNamed(which);
        var first = sprite.PaintPixels()!;
        // Four bytes per pixel, with alpha at offset 3; the last assertion uses that offset to
        // rule out a picture that is blank or only faint.
        Assert.Equal(sprite.width * sprite.height * 4, first.Length);
        Assert.Equal(first, sprite.PaintPixels());
        Assert.Contains(first.Where((_, i) => i % 4 == 3), alpha => alpha > 200);
    }

    [Fact]
    public void The_money_icon_is_a_coin_on_a_clear_ground()
    {
        var sprite = SpriteNamed("money");
        var pixels = sprite.PaintPixels()!;
        // Rows follow one another, so in a sprite 4 pixels wide the alpha of (1, 2) is at (2 * 4 +
        // 1) * 4 + 3 = 39.
        byte AlphaAt(int x, int y) => pixels[(y * sprite.width + x) * 4 + 3];
        Assert.Equal(0, AlphaAt(0, 0));
        Assert.Equal(255, AlphaAt(sprite.width / 4, sprite.height / 2));
    }

    [Theory]
    [MemberData(nameof(Drawn))]
    public void A_drawn_sprite_keeps_none_of_the_pixels_it_painted(string which)
    {
        var sprite = SpriteNamed(which);
        var painted = PaintedAndDropped(sprite);
        // The second collection reclaims whatever was only waiting for a finalizer during the
        // first. KeepAlive below keeps the sprite reachable throughout, so a dead array means the
        // sprite held no reference to it.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(painted.IsAlive);
        GC.KeepAlive(sprite);
    }

    /// <summary>
    /// Kept out of line so that no strong reference to the array lingers in the caller's frame,
    /// which could keep it alive through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference PaintedAndDropped(Sprite sprite) => new(sprite.PaintPixels());

    [Fact]
    public void A_painter_giving_the_wrong_size_is_refused_by_name()
    {
        // A 4 by 4 sprite needs 64 bytes and this painter gives 10.
        var sprite = new Sprite("short", () => new byte[10], 4, 4);
        var error = Assert.Throws<InvalidOperationException>(() => sprite.PaintPixels());
        Assert.Contains("'short'", error.Message);
    }
}
