using System.Globalization;
using Engine.UI;

namespace Utilities;

/// <summary>
/// Counts the number shown in a text label from the one shown to a new one over a fixed time.
/// The owner calls <see cref="Tick"/> every frame; the first tick of a count shows its start value.
/// </summary>
public sealed class NumberAnimator
{
    /// <summary>Group separators of the current culture, no decimals.</summary>
    public static readonly Func<int, string> DefaultFormatter = value => string.Format(CultureInfo.CurrentCulture, "{0:n0}", value);

    private readonly float duration;
    private readonly Action<string> setText;
    private readonly Func<int, string> textFormatter;
    private bool animate;
    private int from;
    private int to;
    private float t;

    public NumberAnimator(Text label, float updateDuration, Func<int, string>? formatter = null)
        : this(text => label.text = text, updateDuration, formatter)
    {
        ArgumentNullException.ThrowIfNull(label);
    }

    private NumberAnimator(Action<string> setText, float updateDuration, Func<int, string>? formatter)
    {
        this.setText = setText;
        duration = updateDuration;
        textFormatter = formatter ?? DefaultFormatter;
    }

    /// <summary>The number last shown.</summary>
    public int Value { get; private set; }

    /// <summary>Shows the value at once, without counting.</summary>
    public void InitializeValue(int value) => Show(value);

    /// <summary>Starts counting from the shown value to <paramref name="value"/>; nothing changes until the next tick.</summary>
    public void UpdateValue(int value)
    {
        from = Value;
        to = value;
        t = 0f;
        animate = true;
    }

    public void Tick(float deltaTime)
    {
        if (!animate) return;
        if (t < 1f)
        {
            // Single precision, ties to even: 1.5 shows as 2 and 2.5 as 2.
            Show((int)MathF.Round(from + ((float)to - from) * Math.Clamp(t, 0f, 1f), MidpointRounding.ToEven));
            t += deltaTime / duration;
            return;
        }
        t = 1f;
        Show(to);
        animate = false;
    }

    private void Show(int value)
    {
        Value = value;
        setText(textFormatter(value));
    }
}
