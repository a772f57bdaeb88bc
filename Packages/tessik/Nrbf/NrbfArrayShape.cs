/*
 * Stores and restores one-dimensional arrays by handing each element to the element's shape.
 * Writing lets the graph writer choose the array record from the element type, then fills its
 * slots in order. Reading takes a whole array from the decoder when it already has the right
 * element type, and otherwise converts record by record.
 */
using System.Formats.Nrbf;

namespace KorvessaGames.TessikModule;

/// <summary>A single-dimensional array; primitive, string and object arrays use their dedicated records.</summary>
internal sealed class NrbfArrayShape<TElement> : NrbfRecordShape
{
    private readonly NrbfShape _element;

    public NrbfArrayShape(NrbfShape element) : base(typeof(TElement[]), element.TypeName + "[]", element.Library)
    {
        _element = element;
    }

    /// <summary>
    /// How a slot that holds this array is declared: an int array becomes PrimitiveArray with the
    /// Int32 code, while an array of key-value pairs has no library and becomes SystemClass with a
    /// name ending in "[]".
    /// </summary>
    public override NrbfMemberType MemberType => _element switch
    {
        NrbfPrimitiveShape primitive => new NrbfMemberType(NrbfBinaryType.PrimitiveArray, primitive.Code),
        NrbfStringShape => new NrbfMemberType(NrbfBinaryType.StringArray),
        NrbfObjectShape => new NrbfMemberType(NrbfBinaryType.ObjectArray),
        _ when Library is null => new NrbfMemberType(NrbfBinaryType.SystemClass, ClassName: TypeName),
        _ => new NrbfMemberType(NrbfBinaryType.Class, ClassName: TypeName, Library: Library),
    };

    public override void WriteRecord(NrbfGraphWriter writer, int id, object value)
    {
        var items = (TElement[])value;
        writer.WriteArrayHeader(id, _element, items.Length);
        foreach (var item in items) _element.WriteSlot(writer, item);
    }

    public override object ReadRecord(NrbfGraphReader reader, SerializationRecord record)
    {
        if (record is not ArrayRecord { Rank: 1 } array) throw Unexpected(record);
        // Counted before the decoder allocates anything for the declared length.
        reader.Spend(array.Lengths[0]);
        // These elements cannot refer back to the array, so it need not be remembered first.
        if (record is SZArrayRecord<TElement> primitives) return primitives.GetArray();
        if (record is not SZArrayRecord<SerializationRecord> records) throw Unexpected(record);

        var items = new TElement[records.Length];
        // Known before its elements are read, so an element that leads back to this array gets
        // this instance.
        reader.Remember(record, items);
        var elements = records.GetArray();
        for (var i = 0; i < items.Length; i++) items[i] = CastRead<TElement>(_element.ReadSlot(reader, elements[i]));
        return items;
    }
}
