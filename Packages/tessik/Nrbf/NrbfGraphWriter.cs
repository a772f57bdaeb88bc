/*
 * Turns an object graph into a flat run of records in one output buffer. Write schedules the root,
 * then drains a queue: each shape writes its record through the methods here, and references met
 * on the way join the end of the queue. Strings and value types are written in place instead. One
 * counter numbers objects, strings and libraries, and the dictionaries remember those numbers so
 * that later uses refer back.
 */
namespace KorvessaGames.TessikModule;

/// <summary>
/// Writes one object graph in MS-NRBF, records in the order the published serializer uses: the root,
/// then every referenced object in the order it was first met; value types sit inline in typed slots.
/// </summary>
internal sealed class NrbfGraphWriter
{
    private const int HeaderId = -1;
    private const int MajorVersion = 1;
    private const int MinorVersion = 0;

    /// <summary>
    /// Compared by identity, so two equal but separate string instances are written as two records.
    /// </summary>
    private readonly Dictionary<object, int> _referenceIds = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<(NrbfRecordShape Shape, object Value, int Id)> _pending = new();
    private readonly Dictionary<string, int> _libraryIds = new(StringComparer.Ordinal);
    /// <summary>
    /// Maps a layout's key to the id of the first record written with it.
    /// </summary>
    private readonly Dictionary<string, int> _metadataIds = new(StringComparer.Ordinal);
    private int _lastId;

    private NrbfGraphWriter()
    {
    }

    public NrbfOutputBuffer Output { get; } = new();

    public static NrbfOutputBuffer Write(NrbfRecordShape rootShape, object root)
    {
        var writer = new NrbfGraphWriter();
        // The root is scheduled first because the header names its id, which is therefore 1.
        writer.WriteHeader(writer.Schedule(rootShape, root));
        while (writer._pending.TryDequeue(out var next)) next.Shape.WriteRecord(writer, next.Id, next.Value);
        writer.WriteRecordType(NrbfRecordType.MessageEnd);
        return writer.Output;
    }

    public void WriteNull() => WriteRecordType(NrbfRecordType.ObjectNull);

    public void WriteString(string value)
    {
        if (_referenceIds.TryGetValue(value, out var known))
        {
            WriteMemberReference(known);
            return;
        }
        var id = NextId();
        // The first use writes the text in place; later uses of the same instance write only a
        // reference to this id.
        _referenceIds.Add(value, id);
        WriteRecordType(NrbfRecordType.BinaryObjectString);
        Output.WriteInt32(id);
        Output.WriteLengthPrefixedString(value);
    }

    /// <summary>
    /// The slot does not declare a type, so the code has to travel with the value.
    /// </summary>
    public void WritePrimitiveTyped(NrbfPrimitiveShape shape, object value)
    {
        WriteRecordType(NrbfRecordType.MemberPrimitiveTyped);
        Output.WriteByte((byte)shape.Code);
        shape.WriteRaw(Output, value);
    }

    /// <summary>A reference now, the record itself after the records already waiting; each object is written once.</summary>
    public void WriteReference(NrbfRecordShape shape, object value) =>
        WriteMemberReference(_referenceIds.TryGetValue(value, out var known) ? known : Schedule(shape, value));

    /// <summary>
    /// Written at once inside its parent. The id is not remembered, so nothing can refer to this
    /// value later.
    /// </summary>
    public void WriteNested(NrbfRecordShape shape, object value) => shape.WriteRecord(this, NextId(), value);

    /// <summary>A class record, or only a reference to the metadata of an earlier one of the same layout, then its member values.</summary>
    public void WriteClass(int id, NrbfClassLayout layout, params object?[] values)
    {
        // If the first record of a layout had id 3, a later one with id 8 writes only 8 and 3
        // before its values.
        if (_metadataIds.TryGetValue(layout.MetadataKey, out var metadataId))
        {
            WriteRecordType(NrbfRecordType.ClassWithId);
            Output.WriteInt32(id);
            Output.WriteInt32(metadataId);
        }
        else
        {
            WriteClassMetadata(id, layout);
        }
        // Values match members by position: one too many fails on the index, and one too few
        // leaves the record short.
        for (var i = 0; i < values.Length; i++) layout.MemberShapes[i].WriteSlot(this, values[i]);
    }

    /// <summary>
    /// Writes only what precedes the elements; the caller must follow it with exactly this many
    /// slots.
    /// </summary>
    public void WriteArrayHeader(int id, NrbfShape element, int length)
    {
        var elementType = element.MemberType;
        switch (elementType.Kind)
        {
            case NrbfBinaryType.Primitive:
                WriteRecordType(NrbfRecordType.ArraySinglePrimitive);
                Output.WriteInt32(id);
                Output.WriteInt32(length);
                Output.WriteByte((byte)elementType.Primitive);
                break;
            case NrbfBinaryType.String:
                WriteRecordType(NrbfRecordType.ArraySingleString);
                Output.WriteInt32(id);
                Output.WriteInt32(length);
                break;
            case NrbfBinaryType.Object:
                WriteRecordType(NrbfRecordType.ArraySingleObject);
                Output.WriteInt32(id);
                Output.WriteInt32(length);
                break;
            default:
                // May write a library record of its own, so it has to come before the array record
                // begins.
                DeclareLibraryOf(elementType);
                WriteRecordType(NrbfRecordType.BinaryArray);
                Output.WriteInt32(id);
                Output.WriteByte(0); // single-dimensional
                Output.WriteInt32(1); // rank
                Output.WriteInt32(length);
                Output.WriteByte((byte)elementType.Kind);
                WriteAdditionalInfo(elementType);
                break;
        }
    }

    private void WriteHeader(int rootId)
    {
        WriteRecordType(NrbfRecordType.SerializedStreamHeader);
        Output.WriteInt32(rootId);
        Output.WriteInt32(HeaderId);
        Output.WriteInt32(MajorVersion);
        Output.WriteInt32(MinorVersion);
    }

    private void WriteClassMetadata(int id, NrbfClassLayout layout)
    {
        var memberTypes = layout.MemberShapes.Select(shape => shape.MemberType).ToArray();
        // Libraries are declared before the first record that names them.
        var libraryId = layout.Library is null ? 0 : DeclareLibrary(layout.Library);
        foreach (var memberType in memberTypes) DeclareLibraryOf(memberType);

        // Registered before the member values follow, so a nested record of the same layout can
        // already refer to it.
        _metadataIds.Add(layout.MetadataKey, id);
        WriteRecordType(layout.Library is null ? NrbfRecordType.SystemClassWithMembersAndTypes : NrbfRecordType.ClassWithMembersAndTypes);
        Output.WriteInt32(id);
        Output.WriteLengthPrefixedString(layout.TypeName);
        Output.WriteInt32(layout.MemberNames.Length);
        foreach (var name in layout.MemberNames) Output.WriteLengthPrefixedString(name);
        // All kinds come first, then all details. For an Int32 and a String member that is two
        // kind bytes, then one byte with the Int32 code and nothing for the string.
        foreach (var memberType in memberTypes) Output.WriteByte((byte)memberType.Kind);
        foreach (var memberType in memberTypes) WriteAdditionalInfo(memberType);
        if (layout.Library is not null) Output.WriteInt32(libraryId);
    }

    private void WriteAdditionalInfo(NrbfMemberType type)
    {
        // Kinds without a case, such as String and Object, need no further detail.
        switch (type.Kind)
        {
            case NrbfBinaryType.Primitive or NrbfBinaryType.PrimitiveArray:
                Output.WriteByte((byte)type.Primitive);
                break;
            case NrbfBinaryType.SystemClass:
                Output.WriteLengthPrefixedString(type.ClassName!);
                break;
            case NrbfBinaryType.Class:
                Output.WriteLengthPrefixedString(type.ClassName!);
                // The library must already be declared, or the lookup throws; both callers declare
                // it before starting their record.
                Output.WriteInt32(_libraryIds[type.Library!]);
                break;
        }
    }

    private void DeclareLibraryOf(NrbfMemberType type)
    {
        if (type.Kind == NrbfBinaryType.Class) DeclareLibrary(type.Library!);
    }

    /// <summary>
    /// The first use writes a record to the output, so a call in the middle of another record's
    /// fields would split that record.
    /// </summary>
    private int DeclareLibrary(string library)
    {
        if (_libraryIds.TryGetValue(library, out var known)) return known;
        var id = NextId();
        _libraryIds.Add(library, id);
        WriteRecordType(NrbfRecordType.BinaryLibrary);
        Output.WriteInt32(id);
        Output.WriteLengthPrefixedString(library);
        return id;
    }

    private int Schedule(NrbfRecordShape shape, object value)
    {
        var id = NextId();
        // The id is known before the record is written, so cycles and repeated references find it.
        // Add throws for an object already known, which is why WriteReference looks it up first.
        _referenceIds.Add(value, id);
        _pending.Enqueue((shape, value, id));
        return id;
    }

    private void WriteMemberReference(int id)
    {
        WriteRecordType(NrbfRecordType.MemberReference);
        Output.WriteInt32(id);
    }

    private void WriteRecordType(NrbfRecordType type) => Output.WriteByte((byte)type);

    private int NextId() => ++_lastId;
}
