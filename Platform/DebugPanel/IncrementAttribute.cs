namespace Platform.DebugPanel;

/// <summary>The step of a number option's increment buttons in the panel.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class IncrementAttribute(float step) : Attribute
{
    public float Step { get; } = step;
}
