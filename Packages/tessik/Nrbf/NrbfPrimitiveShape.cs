/*
 * Writes and reads values that stand in their slot as raw bytes. The base class holds the kind
 * code and routes a slot write to WriteRaw; the generic class unboxes the value and gives it to
 * the delegate supplied for T.
 */
using System.Formats.Nrbf;

namespace KorvessaGames.TessikModule;

/// <summary>A value written as raw bytes of an MS-NRBF primitive kind.</summary>
internal abstract class NrbfPrimitiveShape : NrbfShape
{
    protected NrbfPrimitiveShape(Type clrType, string typeName, NrbfPrimitiveType code) : base(clrType, typeName, null)
    {
        Code = code;
    }

    public NrbfPrimitiveType Code { get; }

    public override NrbfMemberType MemberType => new(NrbfBinaryType.Primitive, Code);

    public abstract void WriteRaw(NrbfOutputBuffer output, object value);

    /// <summary>
    /// Raw bytes have no form for null, so the value must be a boxed T.
    /// </summary>
    public override void WriteSlot(NrbfGraphWriter writer, object? value) => WriteRaw(writer.Output, value!);
}

internal sealed class NrbfPrimitiveShape<T> : NrbfPrimitiveShape where T : struct
{
    private readonly Action<NrbfOutputBuffer, T> _write;

    public NrbfPrimitiveShape(string typeName, NrbfPrimitiveType code, Action<NrbfOutputBuffer, T> write)
        : base(typeof(T), typeName, code)
    {
        _write = write;
    }

    public override void WriteRaw(NrbfOutputBuffer output, object value) => _write(output, (T)value);

    /// <summary>
    /// Nothing is converted: a long in an int slot is corrupt data, and so is null.
    /// </summary>
    public override object? ReadSlot(NrbfGraphReader reader, object? raw) => raw switch
    {
        T value => value,
        PrimitiveTypeRecord<T> record => record.Value,
        _ => throw Unexpected(raw),
    };
}
