using System.Numerics;

namespace Engine.UI;

/// <summary>Finds the rich-text link of a text under a pointer, from the same layout the text is drawn with.</summary>
public static class TextLinks
{
    /// <summary>The id of the link under <paramref name="screenPoint"/> (pixels, origin bottom left), or null outside every link.</summary>
    public static string? FindIntersectingLink(Text text, Vector2 screenPoint)
    {
        var rect = text.rectTransform.rect;
        var block = TextLayouts.Layout(text, rect.size);
        var normalized = UIGeometry.ScreenToNormalized(text.rectTransform, screenPoint);
        // Runs are placed from the block's top left, y down.
        var local = new Vector2(normalized.X * rect.width, (1f - normalized.Y) * rect.height);
        foreach (var placed in block.runs)
        {
            if (placed.run.link is not { } link) continue;
            var min = placed.position;
            var max = placed.position + placed.size;
            if (local.X >= min.X && local.X <= max.X && local.Y >= min.Y && local.Y <= max.Y) return link;
        }

        return null;
    }
}
