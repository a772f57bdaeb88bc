/*
 * Stores a list as a class record of an item array, a size and a version. Writing copies the items
 * into an array of exactly the count; reading also takes a longer array, keeps its first size
 * items and ignores the stored version.
 */
using System.Formats.Nrbf;

namespace KorvessaGames.TessikModule;

/// <summary>A generic list as the published serializer writes it: its item array, size and version.</summary>
internal sealed class NrbfListShape<TElement> : NrbfClassShape
{
    private readonly NrbfArrayShape<TElement> _items;
    private readonly NrbfClassLayout _layout;

    public NrbfListShape(NrbfShape element, NrbfArrayShape<TElement> items)
        : base(typeof(List<TElement>), $"System.Collections.Generic.List`1[[{element.QualifiedName}]]", null)
    {
        _items = items;
        _layout = new NrbfClassLayout(this, ("_items", items), ("_size", NrbfBuiltInShapes.Int32), ("_version", NrbfBuiltInShapes.Int32));
    }

    public override void WriteRecord(NrbfGraphWriter writer, int id, object value)
    {
        var list = (List<TElement>)value;
        // The version is the count: the list as if built by one add per item.
        writer.WriteClass(id, _layout, list.ToArray(), list.Count, list.Count);
    }

    protected override object ReadClass(NrbfGraphReader reader, ClassRecord record)
    {
        var list = new List<TElement>();
        // The reader gets the list while it is still empty, before its items are read, so this
        // same instance must be filled afterwards and not replaced.
        reader.Remember(record, list);
        var items = CastRead<TElement[]?>(ReadMember(reader, record, "_items", _items))
            ?? throw new TessikCorruptDataException("A list has no item array.");
        var size = CastRead<int>(ReadMember(reader, record, "_size", NrbfBuiltInShapes.Int32));
        // With 4 items in the array, size 3 gives a list of the first 3, while 5 or -1 is corrupt
        // data.
        if (size < 0 || size > items.Length) throw new TessikCorruptDataException($"A list claims {size} of its {items.Length} items.");
        list.AddRange(new ArraySegment<TElement>(items, 0, size));
        return list;
    }
}
