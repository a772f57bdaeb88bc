using System.Formats.Nrbf;

namespace KorvessaGames.TessikModule;

/// <summary>A plain data class registered by name; only its listed members are written and read.</summary>
internal sealed class NrbfRegisteredClassShape<T> : NrbfClassShape where T : class
{
    private readonly Func<T> _create;
    private readonly NrbfClassMember<T>[] _members;
    private readonly NrbfClassLayout _layout;

    public NrbfRegisteredClassShape(string typeName, string library, Func<T> create, IEnumerable<NrbfClassMember<T>> members)
        : base(typeof(T), typeName, library)
    {
        _create = create;
        _members = members.ToArray();
        _layout = new NrbfClassLayout(this, _members.Select(member => (member.Name, member.Shape)).ToArray());
    }

    public override void WriteRecord(NrbfGraphWriter writer, int id, object value)
    {
        var instance = (T)value;
        writer.WriteClass(id, _layout, _members.Select(member => member.Get(instance)).ToArray());
    }

    protected override object ReadClass(NrbfGraphReader reader, ClassRecord record)
    {
        var instance = _create();
        reader.Remember(record, instance);
        foreach (var member in _members)
        {
            // A member that an older build did not write keeps the value a new instance has.
            if (record.HasMember(member.Name)) member.Set(instance, member.Shape.ReadSlot(reader, record.GetRawValue(member.Name)));
        }
        return instance;
    }
}
