/*
 * Handles slots where the value's runtime type, not the declared one, picks the form. Writing asks
 * the registry for a shape and emits a typed primitive, a string or a referenced record; reading
 * unwraps primitives and passes other records to the reader without an expected shape.
 */
using System.Formats.Nrbf;

namespace KorvessaGames.TessikModule;

/// <summary>A slot declared as object: each value carries its own type.</summary>
internal sealed class NrbfObjectShape : NrbfShape
{
    public NrbfObjectShape() : base(typeof(object), "System.Object", null)
    {
    }

    public override NrbfMemberType MemberType => new(NrbfBinaryType.Object);

    public override void WriteSlot(NrbfGraphWriter writer, object? value)
    {
        if (value is null)
        {
            writer.WriteNull();
            return;
        }
        // Throws NotSupportedException for a type with no shape, unless it is an enumeration
        // backed by int.
        switch (NrbfTypeRegistry.ShapeToWrite(value))
        {
            case NrbfPrimitiveShape primitive:
                writer.WritePrimitiveTyped(primitive, value);
                break;
            case NrbfStringShape:
                writer.WriteString((string)value);
                break;
            case var record:
                // Boxed in an object slot, even a value type is a record of its own.
                writer.WriteReference((NrbfRecordShape)record, value);
                break;
        }
    }

    /// <summary>
    /// A primitive record is also a SerializationRecord, so its arm has to come first.
    /// </summary>
    public override object? ReadSlot(NrbfGraphReader reader, object? raw) => raw switch
    {
        null => null,
        PrimitiveTypeRecord record => ReadPrimitive(record.Value),
        SerializationRecord record => reader.ReadAny(record),
        _ => ReadPrimitive(raw),
    };

    /// <summary>
    /// Only registered kinds pass: an int is returned as it is, a byte is refused.
    /// </summary>
    private object ReadPrimitive(object value) =>
        NrbfTypeRegistry.ShapeOf(value.GetType()) is NrbfPrimitiveShape or NrbfStringShape ? value : throw Unexpected(value);
}
