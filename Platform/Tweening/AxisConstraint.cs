namespace Platform.Tweening;

/// <summary>
/// Which axis a look-at leaves alone. One flag flattens the look direction on that axis (Y: turn about the up
/// axis only); a combination of flags constrains nothing, as with none.
/// </summary>
[Flags]
public enum AxisConstraint
{
    None = 0,
    X = 2,
    Y = 4,
    Z = 8,
    W = 16,
}
