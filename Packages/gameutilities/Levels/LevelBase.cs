namespace KorvessaGames.GameUtilities;

/// <summary>
/// A level that loads and unloads itself and reports both through callbacks. Every variant runs these
/// base forms first and reports completion later through <see cref="Loaded"/> or <see cref="UnLoaded"/>.
/// </summary>
public abstract class LevelBase
{
    public Action? Loaded;
    public Action? UnLoaded;

    /// <summary>Raised when a load cannot finish (missing scene or template), with the reason.</summary>
    public event Action<string>? LoadFailed;

    public virtual void Load(Action? onLoaded, Action? onLoading)
    {
        Loaded = onLoaded;
        onLoading?.Invoke();
    }

    public virtual void Unload(Action? unLoaded, Action? unLoading)
    {
        UnLoaded = unLoaded;
        unLoading?.Invoke();
    }

    /// <summary>Gives up a load that can no longer report loaded, so its waiters are not left hanging.</summary>
    public virtual void Abandon()
    {
    }

    protected void FailLoad(string reason) => LoadFailed?.Invoke(reason);

    /// <summary>Reports a bound behaviour as loaded and an unbound one as unloaded.</summary>
    protected void ReportBinding(bool bound)
    {
        if (bound) Loaded?.Invoke();
        else UnLoaded?.Invoke();
    }
}
