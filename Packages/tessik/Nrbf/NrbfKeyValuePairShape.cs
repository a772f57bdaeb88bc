using System.Formats.Nrbf;

namespace KorvessaGames.TessikModule;

internal sealed class NrbfKeyValuePairShape<TValue> : NrbfClassShape
{
    private readonly NrbfShape _value;
    private readonly NrbfClassLayout _layout;

    public NrbfKeyValuePairShape(NrbfShape value)
        : base(typeof(KeyValuePair<string, TValue>),
            $"System.Collections.Generic.KeyValuePair`2[[{NrbfBuiltInShapes.String.QualifiedName}],[{value.QualifiedName}]]", null)
    {
        _value = value;
        _layout = new NrbfClassLayout(this, ("key", NrbfBuiltInShapes.String), ("value", value));
    }

    public override void WriteRecord(NrbfGraphWriter writer, int id, object value)
    {
        var pair = (KeyValuePair<string, TValue>)value;
        writer.WriteClass(id, _layout, pair.Key, pair.Value);
    }

    protected override object ReadClass(NrbfGraphReader reader, ClassRecord record)
    {
        var key = CastRead<string?>(ReadMember(reader, record, "key", NrbfBuiltInShapes.String))
            ?? throw new TessikCorruptDataException("A map holds a null key.");
        return new KeyValuePair<string, TValue>(key, CastRead<TValue>(ReadMember(reader, record, "value", _value)));
    }
}
