using System.Buffers.Binary;

namespace App.Rendering;

/// <summary>How far a face's character moves the pen, in ems, read from its character map and horizontal metrics.</summary>
internal static class FaceAdvance
{
    /// <summary>The advance of <paramref name="codepoint"/>; none when the face does not map it or its tables are cut short.</summary>
    public static float? Of(ReadOnlySpan<byte> face, int codepoint)
    {
        var head = FaceLine.Table(face, "head"u8);
        var hhea = FaceLine.Table(face, "hhea"u8);
        var hmtx = FaceLine.Table(face, "hmtx"u8);
        if (head.Length < 20 || hhea.Length < 36 || GlyphIndex(FaceLine.Table(face, "cmap"u8), codepoint) is not { } glyph) return null;
        var unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(head[18..]);
        var metrics = BinaryPrimitives.ReadUInt16BigEndian(hhea[34..]);
        if (unitsPerEm == 0 || metrics == 0) return null;
        // Glyphs past the last full metric share its advance.
        var entry = 4 * Math.Min(glyph, metrics - 1);
        if (entry + 2 > hmtx.Length) return null;
        return (float)BinaryPrimitives.ReadUInt16BigEndian(hmtx[entry..]) / unitsPerEm;
    }

    // The glyph of a codepoint of the Basic Multilingual Plane, from the map's Unicode subtable in segments (format 4).
    private static int? GlyphIndex(ReadOnlySpan<byte> cmap, int codepoint)
    {
        if (cmap.Length < 4 || codepoint > 0xFFFF) return null;
        var count = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
        for (var i = 0; i < count && 12 + 8 * i <= cmap.Length; i++)
        {
            var record = cmap[(4 + 8 * i)..];
            var platform = BinaryPrimitives.ReadUInt16BigEndian(record);
            var encoding = BinaryPrimitives.ReadUInt16BigEndian(record[2..]);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            if (!(platform == 0 || platform == 3 && encoding == 1) || offset + 14 > cmap.Length) continue;
            var table = cmap[offset..];
            if (BinaryPrimitives.ReadUInt16BigEndian(table) != 4) continue;
            return Segmented(table, codepoint);
        }
        return null;
    }

    private static int? Segmented(ReadOnlySpan<byte> table, int codepoint)
    {
        var segments = BinaryPrimitives.ReadUInt16BigEndian(table[6..]) / 2;
        var ends = 14;
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var ranges = deltas + 2 * segments;
        if (ranges + 2 * segments > table.Length) return null;
        for (var s = 0; s < segments; s++)
        {
            if (BinaryPrimitives.ReadUInt16BigEndian(table[(ends + 2 * s)..]) < codepoint) continue;
            var start = BinaryPrimitives.ReadUInt16BigEndian(table[(starts + 2 * s)..]);
            if (start > codepoint) return null;
            var delta = BinaryPrimitives.ReadInt16BigEndian(table[(deltas + 2 * s)..]);
            var range = BinaryPrimitives.ReadUInt16BigEndian(table[(ranges + 2 * s)..]);
            if (range == 0) return (codepoint + delta) & 0xFFFF;
            var at = ranges + 2 * s + range + 2 * (codepoint - start);
            if (at + 2 > table.Length) return null;
            var glyph = BinaryPrimitives.ReadUInt16BigEndian(table[at..]);
            return glyph == 0 ? null : (glyph + delta) & 0xFFFF;
        }
        return null;
    }
}
