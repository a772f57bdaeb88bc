namespace Engine;

/// <summary>
/// Says a failure to write one file once, not at every later try: a read-only folder or a full disk fails every
/// save alike. A write that gets through again ends it, so a later failure is said again.
/// </summary>
public sealed class WriteFailureNotice
{
    private readonly object _gate = new();
    private bool _failing;

    /// <summary>True for the first failure since the last success: the caller says it then, and only then.</summary>
    public bool IsFirst()
    {
        lock (_gate)
        {
            if (_failing) return false;
            _failing = true;
            return true;
        }
    }

    public void Succeeded()
    {
        lock (_gate) _failing = false;
    }
}
