using System.Buffers.Binary;

namespace App.Rendering;

/// <summary>A font face's line as its tables give it, in ems: the ascent and the height from descent to ascent.</summary>
internal readonly record struct FaceLine(float Ascent, float Height)
{
    /// <summary>The line of a TrueType or OpenType face; none when its head or hhea table is missing or cut short.</summary>
    public static FaceLine? Of(ReadOnlySpan<byte> face)
    {
        if (Table(face, "head"u8) is not { Length: >= 20 } head || Table(face, "hhea"u8) is not { Length: >= 8 } hhea) return null;
        var unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(head[18..]);
        var ascent = BinaryPrimitives.ReadInt16BigEndian(hhea[4..]);
        var descent = BinaryPrimitives.ReadInt16BigEndian(hhea[6..]);
        if (unitsPerEm == 0 || ascent <= descent) return null;
        return new FaceLine((float)ascent / unitsPerEm, (float)(ascent - descent) / unitsPerEm);
    }

    public static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> face, ReadOnlySpan<byte> tag)
    {
        if (face.Length < 12) return default;
        var count = BinaryPrimitives.ReadUInt16BigEndian(face[4..]);
        for (var i = 0; i < count; i++)
        {
            var entry = 12 + 16 * i;
            if (entry + 16 > face.Length) return default;
            if (!face.Slice(entry, 4).SequenceEqual(tag)) continue;
            var offset = BinaryPrimitives.ReadUInt32BigEndian(face[(entry + 8)..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(face[(entry + 12)..]);
            return offset + length <= (uint)face.Length ? face.Slice((int)offset, (int)length) : default;
        }
        return default;
    }
}
