/*
 * Converts a Dictionary to and from a class record whose pairs travel as an array. Writing picks
 * one of two layouts by whether the map is empty and supplies values the runtime map does not
 * expose. Reading checks the stored members, then rebuilds the map by adding pairs one at a time
 * with the default comparer.
 */
using System.Formats.Nrbf;

namespace KorvessaGames.TessikModule;

/// <summary>
/// A map as the published serializer writes it: "Version", "Comparer", "HashSize" and, only for a map
/// with buckets, "KeyValuePairs".
/// </summary>
internal sealed class NrbfDictionaryShape<TKey, TValue> : NrbfClassShape where TKey : notnull
{
    private readonly NrbfArrayShape<KeyValuePair<TKey, TValue>> _pairs;
    private readonly NrbfEqualityComparerShape<TKey> _comparer;
    /// <summary>
    /// Both layouts carry the same type name, but their member lists differ, so their metadata keys
    /// do too and neither reuses the other's metadata.
    /// </summary>
    private readonly NrbfClassLayout _emptyLayout;
    private readonly NrbfClassLayout _filledLayout;

    public NrbfDictionaryShape(NrbfShape key, NrbfShape value)
        : base(typeof(Dictionary<TKey, TValue>),
            $"System.Collections.Generic.Dictionary`2[[{key.QualifiedName}],[{value.QualifiedName}]]", null)
    {
        _pairs = new NrbfArrayShape<KeyValuePair<TKey, TValue>>(new NrbfKeyValuePairShape<TKey, TValue>(key, value));
        _comparer = new NrbfEqualityComparerShape<TKey>(key);
        _emptyLayout = new NrbfClassLayout(this,
            ("Version", NrbfBuiltInShapes.Int32), ("Comparer", _comparer), ("HashSize", NrbfBuiltInShapes.Int32));
        _filledLayout = new NrbfClassLayout(this,
            ("Version", NrbfBuiltInShapes.Int32), ("Comparer", _comparer), ("HashSize", NrbfBuiltInShapes.Int32),
            ("KeyValuePairs", _pairs));
    }

    public override void WriteRecord(NrbfGraphWriter writer, int id, object value)
    {
        var map = (Dictionary<TKey, TValue>)value;
        // The runtime's map keeps its change counter and buckets to itself: write those of a map
        // built by one add per key.
        var comparer = NrbfEqualityComparerShape<TKey>.Comparer;
        // Values follow the layout's member order. A map of 4 keys writes version 4, the comparer,
        // 7 buckets and its 4 pairs; one of 3 keys writes 3 buckets.
        if (map.Count == 0) writer.WriteClass(id, _emptyLayout, 0, comparer, 0);
        else writer.WriteClass(id, _filledLayout, map.Count, comparer, NrbfDictionaryBuckets.For(map.Count), map.ToArray());
    }

    protected override object ReadClass(NrbfGraphReader reader, ClassRecord record)
    {
        var map = new Dictionary<TKey, TValue>();
        // Remembered while still empty, so a value that refers back to the map resolves to it.
        reader.Remember(record, map);
        // Version and comparer are read only to check that they are present and well formed; the
        // results are dropped.
        ReadMember(reader, record, "Version", NrbfBuiltInShapes.Int32);
        ReadMember(reader, record, "Comparer", _comparer);
        // Only tells an empty map from a filled one; the claimed count does not size the new map.
        var hashSize = CastRead<int>(ReadMember(reader, record, "HashSize", NrbfBuiltInShapes.Int32));
        if (hashSize < 0) throw new TessikCorruptDataException($"A map claims {hashSize} buckets.");
        if (hashSize == 0) return map;

        var pairs = CastRead<KeyValuePair<TKey, TValue>[]?>(ReadMember(reader, record, "KeyValuePairs", _pairs))
            ?? throw new TessikCorruptDataException("A map with buckets has no key-value pairs.");
        foreach (var pair in pairs)
        {
            if (!map.TryAdd(pair.Key, pair.Value)) throw new TessikCorruptDataException($"A map holds the key \"{pair.Key}\" twice.");
        }
        return map;
    }
}
