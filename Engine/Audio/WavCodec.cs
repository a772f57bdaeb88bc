/*
 * Converts between WAV file bytes and arrays of 16-bit samples. Decode checks the RIFF header,
 * walks the chunks in whatever order they come, has ReadFormat validate the format chunk, and
 * copies out the samples once both format and data were found. Encode goes the other way and
 * writes one fixed layout: a 44-byte header followed by the samples. Neither keeps state between
 * calls.
 */
using System.Buffers.Binary;

namespace Engine;

/// <summary>Reads and writes PCM WAV files with 16-bit samples, the one format the game's sounds use.</summary>
public static class WavCodec
{
    private const int HeaderSize = 44;
    private const ushort PcmFormat = 1;

    /// <summary>The samples (interleaved by channel), channel count and sample rate of a WAV file.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a mono or stereo 16-bit PCM WAV file.</exception>
    public static (short[] pcm, int channels, int frequency) Decode(ReadOnlySpan<byte> file)
    {
        // The size field at bytes 4 to 7 is not read; the walk below is bounded by the real length
        // of the input.
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a RIFF WAVE file");

        int channels = 0, frequency = 0;
        var data = ReadOnlySpan<byte>.Empty;
        var foundData = false;
        for (var at = 12; at + 8 <= file.Length;)
        {
            var id = file.Slice(at, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(at + 4, 4));
            var body = file[(at + 8)..];
            // A chunk that claims more bytes than remain is cut to what is there: a size of 1000
            // with 600 bytes left gives 600. Comparing as unsigned keeps sizes above int.MaxValue
            // from turning negative in the cast.
            if (size < (uint)body.Length) body = body[..(int)size];
            if (id.SequenceEqual("fmt "u8)) (channels, frequency) = ReadFormat(body);
            else if (id.SequenceEqual("data"u8))
            {
                data = body;
                foundData = true;
            }
            // Chunks are padded to an even size.
            at += 8 + body.Length + (body.Length & 1);
        }

        // ReadFormat rejects zero channels, so zero here can only mean that no format chunk was
        // met.
        if (channels == 0) throw new InvalidDataException("no format chunk");
        if (!foundData) throw new InvalidDataException("no data chunk");
        // Rounding down to whole frames drops a cut-off tail: 10 bytes of stereo at 4 bytes a
        // frame give 2 frames, so 4 samples.
        var frameBytes = 2 * channels;
        var pcm = new short[data.Length / frameBytes * channels];
        for (var i = 0; i < pcm.Length; i++) pcm[i] = BinaryPrimitives.ReadInt16LittleEndian(data.Slice(2 * i, 2));
        return (pcm, channels, frequency);
    }

    private static (int channels, int frequency) ReadFormat(ReadOnlySpan<byte> chunk)
    {
        if (chunk.Length < 16) throw new InvalidDataException("format chunk too short");
        // Fields sit at fixed offsets; bytes 8 to 13, the byte rate and block size, are skipped
        // because they follow from the others.
        var format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
        var frequency = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
        if (format != PcmFormat || bits != 16) throw new InvalidDataException($"format {format} with {bits}-bit samples; only 16-bit PCM is read");
        if (channels is < 1 or > 2) throw new InvalidDataException($"{channels} channels; only mono and stereo are read");
        if (frequency <= 0) throw new InvalidDataException($"sample rate {frequency}");
        return (channels, frequency);
    }

    /// <summary>A complete WAV file holding the given 16-bit samples.</summary>
    public static byte[] Encode(ReadOnlySpan<short> pcm, int channels, int frequency)
    {
        var dataSize = pcm.Length * 2;
        var file = new byte[HeaderSize + dataSize];
        var span = file.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own first 8 bytes, so an empty sound stores 36.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataSize);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], PcmFormat);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], frequency);
        // Bytes per second: 44100 Hz stereo gives 44100 * 2 * 2 = 176400.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], frequency * channels * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], (ushort)(channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (var i = 0; i < pcm.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + 2 * i)..], pcm[i]);
        return file;
    }
}
