using System.Formats.Nrbf;

namespace KorvessaGames.TessikModule;

/// <summary>
/// One type the codec knows: its name in the data, how a member or array element of it is described,
/// and how such a slot is written and read back. Only types with a shape are ever written or read.
/// </summary>
internal abstract class NrbfShape
{
    /// <summary>The library that system types are named in, as the published serializer names it.</summary>
    public const string SystemLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    protected NrbfShape(Type clrType, string typeName, string? library)
    {
        ClrType = clrType;
        TypeName = typeName;
        Library = library;
        QualifiedName = typeName + ", " + (library ?? SystemLibrary);
    }

    public Type ClrType { get; }

    /// <summary>The full type name in the data; generic arguments are assembly-qualified.</summary>
    public string TypeName { get; }

    /// <summary>The library's full name, or null for a system type.</summary>
    public string? Library { get; }

    /// <summary>The name with its library, as it stands inside a generic type's name.</summary>
    public string QualifiedName { get; }

    public abstract NrbfMemberType MemberType { get; }

    /// <summary>Writes a value into a member or element whose declared type is this one.</summary>
    public abstract void WriteSlot(NrbfGraphWriter writer, object? value);

    /// <summary>Reads a member's raw value (a primitive, a string, null or a record) as this type.</summary>
    public abstract object? ReadSlot(NrbfGraphReader reader, object? raw);

    /// <summary>A value read for a slot declared as <typeparamref name="TValue"/>.</summary>
    public static TValue CastRead<TValue>(object? value) => value switch
    {
        TValue typed => typed,
        null when default(TValue) is null => default!,
        _ => throw new TessikCorruptDataException($"Expected {typeof(TValue).Name} but read {value?.GetType().Name ?? "null"}."),
    };

    protected TessikCorruptDataException Unexpected(object? raw) =>
        new($"Expected {TypeName} but found {Describe(raw)}.");

    private static string Describe(object? raw) => raw switch
    {
        null => "null",
        SerializationRecord record => $"a {record.RecordType} record of {record.TypeName.FullName}",
        _ => raw.GetType().Name,
    };
}
