/*
 * Stores a map entry as a class record with the members "key" and "value", in that order. Writing
 * hands both halves to the writer with a layout built once per shape; reading takes each member
 * back through its own shape and rebuilds the pair.
 */
using System.Formats.Nrbf;

namespace KorvessaGames.TessikModule;

internal sealed class NrbfKeyValuePairShape<TKey, TValue> : NrbfClassShape where TKey : notnull
{
    private readonly NrbfShape _key;
    private readonly NrbfShape _value;
    private readonly NrbfClassLayout _layout;

    public NrbfKeyValuePairShape(NrbfShape key, NrbfShape value)
        : base(typeof(KeyValuePair<TKey, TValue>),
            $"System.Collections.Generic.KeyValuePair`2[[{key.QualifiedName}],[{value.QualifiedName}]]", null)
    {
        _key = key;
        _value = value;
        _layout = new NrbfClassLayout(this, ("key", key), ("value", value));
    }

    public override void WriteRecord(NrbfGraphWriter writer, int id, object value)
    {
        var pair = (KeyValuePair<TKey, TValue>)value;
        writer.WriteClass(id, _layout, pair.Key, pair.Value);
    }

    protected override object ReadClass(NrbfGraphReader reader, ClassRecord record)
    {
        // A null key fails this type pattern too, so it ends as corrupt data; a null value passes
        // only where TValue can be null.
        var key = ReadMember(reader, record, "key", _key) is TKey typed
            ? typed
            : throw new TessikCorruptDataException($"A map holds a key that is not a {typeof(TKey).Name}.");
        return new KeyValuePair<TKey, TValue>(key, CastRead<TValue>(ReadMember(reader, record, "value", _value)));
    }
}
