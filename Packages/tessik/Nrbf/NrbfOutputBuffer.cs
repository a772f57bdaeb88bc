using System.Buffers.Binary;
using System.Text;

namespace KorvessaGames.TessikModule;

/// <summary>
/// Little-endian output whose backing buffer is handed out whole: it starts at 256 bytes on the first
/// write and grows to twice its size, or to exactly the needed size when that is more than twice.
/// Stored blobs carry the whole buffer, zero fill included, so this rule fixes their length.
/// </summary>
internal sealed class NrbfOutputBuffer
{
    private const int InitialSize = 256;

    private byte[] _buffer = [];

    public int Length { get; private set; }

    /// <summary>The backing buffer: the written bytes followed by zeros.</summary>
    public byte[] WholeBuffer => _buffer;

    public void WriteByte(byte value) => Reserve(1)[0] = value;

    public void WriteBoolean(bool value) => WriteByte(value ? (byte)1 : (byte)0);

    public void WriteInt32(int value) => BinaryPrimitives.WriteInt32LittleEndian(Reserve(sizeof(int)), value);

    public void WriteInt64(long value) => BinaryPrimitives.WriteInt64LittleEndian(Reserve(sizeof(long)), value);

    public void WriteUInt64(ulong value) => BinaryPrimitives.WriteUInt64LittleEndian(Reserve(sizeof(ulong)), value);

    public void WriteSingle(float value) => BinaryPrimitives.WriteSingleLittleEndian(Reserve(sizeof(float)), value);

    public void WriteDouble(double value) => BinaryPrimitives.WriteDoubleLittleEndian(Reserve(sizeof(double)), value);

    /// <summary>UTF-8 bytes after their count in 7-bit groups, low group first.</summary>
    public void WriteLengthPrefixedString(string value)
    {
        var byteCount = Encoding.UTF8.GetByteCount(value);
        var length = (uint)byteCount;
        while (length >= 0x80)
        {
            WriteByte((byte)(length | 0x80));
            length >>= 7;
        }
        WriteByte((byte)length);
        Encoding.UTF8.GetBytes(value, Reserve(byteCount));
    }

    private Span<byte> Reserve(int count)
    {
        var needed = Length + count;
        if (needed > _buffer.Length) Grow(needed);
        var span = _buffer.AsSpan(Length, count);
        Length = needed;
        return span;
    }

    private void Grow(int needed)
    {
        var doubled = Math.Max(InitialSize, (long)_buffer.Length * 2);
        var size = (int)Math.Min(Math.Max(needed, doubled), Array.MaxLength);
        if (size < needed) throw new OutOfMemoryException("The serialised graph does not fit in one buffer.");
        Array.Resize(ref _buffer, size);
    }
}
