namespace KorvessaGames.TessikModule;

/// <summary>
/// How a stored value answers a typed read: a value type only as exactly its own type, where a 32-bit
/// integer and any enumeration backed by one (registered or not) count as the same type; a reference
/// value as any type it is an instance of; a missing value as missing.
/// </summary>
internal static class StoredValueCast
{
    public static T To<T>(object? stored)
    {
        if (stored is null)
        {
            return default(T) is null ? default! : throw new InvalidCastException($"A missing value cannot be read as {typeof(T).Name}.");
        }
        var target = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
        if (!target.IsValueType) return stored is T reference ? reference : throw Mismatch<T>(stored);
        if (stored.GetType() == target) return (T)stored;
        if (IsInt32Like(target) && AsInt32(stored) is { } number)
        {
            return (T)(target.IsEnum ? Enum.ToObject(target, number) : number);
        }
        throw Mismatch<T>(stored);
    }

    private static bool IsInt32Like(Type type) =>
        type == typeof(int) || (type.IsEnum && Enum.GetUnderlyingType(type) == typeof(int));

    private static int? AsInt32(object stored) => stored switch
    {
        int number => number,
        StoredEnum unregistered => unregistered.Value,
        Enum registered when IsInt32Like(registered.GetType()) => (int)stored,
        _ => null,
    };

    private static InvalidCastException Mismatch<T>(object stored) =>
        new($"A stored {stored.GetType().Name} cannot be read as {typeof(T).Name}.");
}
