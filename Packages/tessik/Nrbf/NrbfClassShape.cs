using System.Formats.Nrbf;

namespace KorvessaGames.TessikModule;

/// <summary>A type written as a class record; system types carry no library.</summary>
internal abstract class NrbfClassShape : NrbfRecordShape
{
    protected NrbfClassShape(Type clrType, string typeName, string? library) : base(clrType, typeName, library)
    {
    }

    public override NrbfMemberType MemberType => Library is null
        ? new NrbfMemberType(NrbfBinaryType.SystemClass, ClassName: TypeName)
        : new NrbfMemberType(NrbfBinaryType.Class, ClassName: TypeName, Library: Library);

    public sealed override object ReadRecord(NrbfGraphReader reader, SerializationRecord record) =>
        record is ClassRecord classRecord ? ReadClass(reader, classRecord) : throw Unexpected(record);

    protected abstract object ReadClass(NrbfGraphReader reader, ClassRecord record);

    /// <summary>A member read as the given shape; a member missing from the data is an error.</summary>
    protected static object? ReadMember(NrbfGraphReader reader, ClassRecord record, string name, NrbfShape shape)
    {
        if (!record.HasMember(name)) throw new TessikCorruptDataException($"{record.TypeName.FullName} has no member {name}.");
        return shape.ReadSlot(reader, record.GetRawValue(name));
    }
}
