/*
 * Writes and reads string slots, with null allowed both ways. Reading takes a bare string or a
 * string record; anything else is corrupt data.
 */
using System.Formats.Nrbf;

namespace KorvessaGames.TessikModule;

internal sealed class NrbfStringShape : NrbfShape
{
    public NrbfStringShape() : base(typeof(string), "System.String", null)
    {
    }

    public override NrbfMemberType MemberType => new(NrbfBinaryType.String);

    public override void WriteSlot(NrbfGraphWriter writer, object? value)
    {
        if (value is null) writer.WriteNull();
        else writer.WriteString((string)value);
    }

    public override object? ReadSlot(NrbfGraphReader reader, object? raw) => raw switch
    {
        null => null,
        string value => value,
        PrimitiveTypeRecord<string> record => record.Value,
        _ => throw Unexpected(raw),
    };
}
