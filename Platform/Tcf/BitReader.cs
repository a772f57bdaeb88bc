/*
 * Hands out consecutive bit fields from one byte array: each read or skip starts where the last
 * ended, and one that would pass the end throws without moving the position.
 */
namespace Platform.Tcf;

/// <summary>Reads big-endian bit fields of any width from a byte array.</summary>
internal sealed class BitReader(byte[] bytes)
{
    private int _position;

    public int Position => _position;

    public int Length => bytes.Length * 8;

    public bool ReadBool() => ReadInt(1) == 1;

    /// <summary>
    /// Fields wider than 31 bits may not fit an int; ReadLong takes those.
    /// </summary>
    public int ReadInt(int width) => (int)ReadLong(width);

    public long ReadLong(int width)
    {
        if (_position + width > Length)
        {
            throw new TcStringFormatException($"TC string truncated: {width} bits wanted at bit {_position} of {Length}.");
        }

        long value = 0;
        for (var i = 0; i < width; i++)
        {
            var bit = _position + i;
            // Bit 0 is a byte's top bit: bit 10 is in byte 1, shifted right by 5.
            value = (value << 1) | (uint)((bytes[bit >> 3] >> (7 - (bit & 7))) & 1);
        }

        _position += width;
        return value;
    }

    public void Skip(int width)
    {
        if (_position + width > Length)
        {
            throw new TcStringFormatException($"TC string truncated: {width} bits wanted at bit {_position} of {Length}.");
        }

        _position += width;
    }
}
