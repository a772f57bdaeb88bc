namespace KorvessaGames.TessikModule;

/// <summary>
/// An enumeration value whose type is not registered with <see cref="NrbfTypeRegistry"/>: its type's name
/// and its number. It is written back as the same record, so such values survive a load and a save.
/// </summary>
/// <param name="Library">The full name of the type's library; null for a system type.</param>
public readonly record struct StoredEnum(string TypeName, string? Library, int Value)
{
    internal const string ValueMember = "value__";

    internal static StoredEnum From(Enum value)
    {
        var type = value.GetType();
        if (Enum.GetUnderlyingType(type) != typeof(int)) throw new NotSupportedException($"Only enumerations backed by a 32-bit integer can be stored, not {type}.");
        return new StoredEnum(type.FullName!, type.Assembly.FullName, Convert.ToInt32(value));
    }
}
