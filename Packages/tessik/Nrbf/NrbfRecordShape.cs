using System.Formats.Nrbf;

namespace KorvessaGames.TessikModule;

/// <summary>A type written as a record of its own: a class, a structure, an enumeration or an array.</summary>
internal abstract class NrbfRecordShape : NrbfShape
{
    protected NrbfRecordShape(Type clrType, string typeName, string? library) : base(clrType, typeName, library)
    {
    }

    /// <summary>Value types are written inline where their declared type is known, as the published serializer does.</summary>
    public bool IsValueType => ClrType.IsValueType;

    /// <summary>Whether a record carries this shape's type; checked before <see cref="ReadRecord"/>.</summary>
    public virtual bool Accepts(SerializationRecord record) => record.TypeName.AssemblyQualifiedName == QualifiedName;

    public abstract void WriteRecord(NrbfGraphWriter writer, int id, object value);

    /// <summary>Builds the value of a record already known to carry this shape's name.</summary>
    public abstract object ReadRecord(NrbfGraphReader reader, SerializationRecord record);

    public override void WriteSlot(NrbfGraphWriter writer, object? value)
    {
        if (value is null) writer.WriteNull();
        else if (IsValueType) writer.WriteNested(this, value);
        else writer.WriteReference(this, value);
    }

    public override object? ReadSlot(NrbfGraphReader reader, object? raw) => raw switch
    {
        null when !IsValueType => null,
        SerializationRecord record => reader.Read(this, record),
        _ => throw Unexpected(raw),
    };
}
