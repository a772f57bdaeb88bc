namespace KorvessaGames.TessikModule;

/// <summary>
/// The members of a plain data class, in the order they are written. Every member's type must already
/// have a shape: the built-in value kinds, or enumerations and classes registered before this one.
/// </summary>
public sealed class NrbfClassMap<T> where T : class
{
    internal List<NrbfClassMember<T>> Members { get; } = [];

    public NrbfClassMap<T> Member<TValue>(string name, Func<T, TValue> get, Action<T, TValue> set)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (Members.Exists(member => member.Name == name)) throw new ArgumentException($"{typeof(T).Name} already has a member {name}.", nameof(name));
        var shape = NrbfTypeRegistry.ShapeOf(typeof(TValue))
            ?? throw new ArgumentException($"{typeof(TValue)} cannot be stored; register it before {typeof(T).Name}.", nameof(TValue));
        Members.Add(new NrbfClassMember<T>(name, shape, owner => get(owner), (owner, value) => set(owner, NrbfShape.CastRead<TValue>(value))));
        return this;
    }
}

internal sealed record NrbfClassMember<T>(string Name, NrbfShape Shape, Func<T, object?> Get, Action<T, object?> Set);
