/*
 * Stores an enumeration as a class record with one Int32 member, reinterpreting the bits in both
 * directions. BitCast throws when the sizes differ, so TEnum must have a 32-bit underlying type.
 */
using System.Formats.Nrbf;
using System.Runtime.CompilerServices;

namespace KorvessaGames.TessikModule;

/// <summary>A registered enumeration: a record of its type holding its 32-bit "value__".</summary>
internal sealed class NrbfEnumShape<TEnum> : NrbfClassShape where TEnum : struct, Enum
{
    private readonly NrbfClassLayout _layout;

    public NrbfEnumShape(string typeName, string library) : base(typeof(TEnum), typeName, library)
    {
        _layout = new NrbfClassLayout(this, (StoredEnum.ValueMember, NrbfBuiltInShapes.Int32));
    }

    public override void WriteRecord(NrbfGraphWriter writer, int id, object value) =>
        writer.WriteClass(id, _layout, Unsafe.BitCast<TEnum, int>((TEnum)value));

    /// <summary>
    /// A number without a named constant is kept as it is, not rejected.
    /// </summary>
    protected override object ReadClass(NrbfGraphReader reader, ClassRecord record) =>
        Unsafe.BitCast<int, TEnum>(CastRead<int>(ReadMember(reader, record, StoredEnum.ValueMember, NrbfBuiltInShapes.Int32)));
}
