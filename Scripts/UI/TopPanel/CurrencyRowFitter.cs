using System.Numerics;
using Engine;

namespace Game.UI;

/// <summary>
/// Scales the row of counters down, never up, so that it fits the room its parent gives it: on a window
/// narrower than the reference shape the counters shrink instead of running over the settings button.
/// </summary>
public sealed class CurrencyRowFitter : Behaviour
{
    protected override void LateUpdate() => Fit();

    /// <summary>Applies the scale now (the bar's first frame and tests).</summary>
    public void Fit()
    {
        if (transform is not RectTransform row || row.parent is not RectTransform room) return;
        var needed = row.rect.size;
        var available = room.rect.size;
        var scale = MathF.Min(1f, MathF.Min(Ratio(available.X, needed.X), Ratio(available.Y, needed.Y)));
        row.localScale = new Vector3(scale, scale, 1f);
    }

    private static float Ratio(float available, float needed) => needed > 0f ? MathF.Max(0f, available) / needed : 1f;
}
