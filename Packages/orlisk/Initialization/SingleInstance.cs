using Engine;

namespace KorvessaGames.Orlisk;

/// <summary>
/// The one instance of a type, made on first use under a lock (concurrent first reads make it once)
/// and kept for the process, whatever the factory gave; a domain reset drops it.
/// </summary>
internal sealed class SingleInstance<T> where T : class?
{
    private readonly Func<T> _factory;
    private Lazy<T> _lazy;

    public SingleInstance(Func<T> factory)
    {
        _factory = factory;
        _lazy = Create();
        Domain.RegisterReset(() => _lazy = Create());
    }

    /// <summary>An instance made by the type's parameterless constructor, public or not.</summary>
    public SingleInstance() : this(Construct) { }

    public T Value => _lazy.Value;

    private Lazy<T> Create() => new(_factory, LazyThreadSafetyMode.ExecutionAndPublication);

    private static T Construct() => (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;
}
