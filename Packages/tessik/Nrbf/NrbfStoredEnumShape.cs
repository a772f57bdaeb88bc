/*
 * Carries enumeration values by type name, library and number. The registry falls back to the one
 * instance when it writes an int-backed enumeration that has no shape, and when it reads a record
 * of unknown name that Accepts recognises by its single int member.
 */
using System.Formats.Nrbf;

namespace KorvessaGames.TessikModule;

/// <summary>Enumeration records of types nobody registered; each value names its own type.</summary>
internal sealed class NrbfStoredEnumShape : NrbfRecordShape
{
    public static readonly NrbfStoredEnumShape Instance = new();

    private NrbfStoredEnumShape() : base(typeof(StoredEnum), nameof(StoredEnum), null)
    {
    }

    public override NrbfMemberType MemberType =>
        throw new NotSupportedException("An unregistered enumeration is only stored where its slot is declared as object.");

    /// <summary>A class record whose only member is a 32-bit "value__".</summary>
    public override bool Accepts(SerializationRecord record) =>
        record is ClassRecord classRecord
        && classRecord.MemberNames.SequenceEqual([StoredEnum.ValueMember])
        && classRecord.GetRawValue(StoredEnum.ValueMember) is int;

    public override void WriteRecord(NrbfGraphWriter writer, int id, object value)
    {
        // The value is either a StoredEnum or a live enumeration, which From converts. The layout
        // is built for each value because the type name and library come from the value itself.
        var stored = value as StoredEnum? ?? StoredEnum.From((Enum)value);
        writer.WriteClass(id, new NrbfClassLayout(stored.TypeName, stored.Library, (StoredEnum.ValueMember, NrbfBuiltInShapes.Int32)), stored.Value);
    }

    public override object ReadRecord(NrbfGraphReader reader, SerializationRecord record)
    {
        // The system library becomes null, which is how StoredEnum marks a system type.
        var library = record.TypeName.AssemblyName?.FullName;
        return new StoredEnum(
            record.TypeName.FullName,
            library == SystemLibrary ? null : library,
            ((ClassRecord)record).GetInt32(StoredEnum.ValueMember));
    }
}
