/*
 * Checks clips made from float samples and clips loaded from WAV files below the data path. Most
 * loading tests encode a few samples with WavCodec, sometimes alter the bytes, save them through
 * WriteSound and compare what AudioClip.Load returns. A failed load gives null and logs an error,
 * which the tests read from Errors. The last test turns to the sounds shipped with the build
 * instead.
 */
using System.Buffers.Binary;

namespace Engine.Tests.Audio;

[Collection("World")]
public sealed class AudioClipTests : WorldTest
{
    /// <summary>
    /// Returns the path relative to the data path, which is the form AudioClip.Load takes.
    /// </summary>
    private string WriteSound(string file, byte[] bytes)
    {
        var path = Path.Combine(Application.dataPath, "Sounds", file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return "Sounds/" + file;
    }

    [Fact]
    public void A_clip_made_from_samples_keeps_them_as_16_bit_frames_and_clips_loud_ones()
    {
        // Six values in two channels make 3 frames, which last 0.75 s at 4 frames a second.
        // Samples scale by 32767, so 0.5 gives 16383.5 and rounds to 16384; louder values stop at
        // 32767 or -32767, and NaN becomes 0.
        var clip = AudioClip.Create("Tone", new[] { 0f, 0.5f, -1f, 1.5f, -2f, float.NaN }, 2, 4);

        Assert.Equal(3, clip.samples);
        Assert.Equal(0.75f, clip.length);
        Assert.Equal(new short[] { 0, 16384, -32767, 32767, -32767, 0 }, clip.pcmData.ToArray());
    }

    [Fact]
    public void A_wav_file_loads_into_a_clip_named_after_it()
    {
        var pcm = new short[] { 1, -2, 300, -32768, 32767 };
        var path = WriteSound("Click.wav", WavCodec.Encode(pcm, 1, 22050));

        var clip = AudioClip.Load(path)!;

        Assert.Equal("Click", clip.name);
        Assert.Equal((1, 22050, 5), (clip.channels, clip.frequency, clip.samples));
        Assert.Equal(pcm, clip.pcmData.ToArray());
    }

    [Fact]
    public void A_sound_read_ahead_loads_as_it_would_have_and_a_missing_one_is_reported_once()
    {
        var pcm = new short[] { 5, -6, 7 };
        var path = WriteSound("Ahead.wav", WavCodec.Encode(pcm, 1, 8000));

        // The repeated path and the missing file must not make this throw. The missing sound still
        // yields one error in total, although it is both read ahead and loaded.
        AudioClip.ReadAhead([path, path, "Sounds/Missing.wav"]);

        Assert.Equal(pcm, AudioClip.Load(path)!.pcmData.ToArray());
        Assert.Null(AudioClip.Load("Sounds/Missing.wav"));
        Assert.Contains("Missing.wav", Assert.Single(Errors));
        // What was read ahead is taken once: the next load reads the file as it is now.
        File.WriteAllBytes(Path.Combine(Application.dataPath, path), WavCodec.Encode(new short[] { 1 }, 1, 8000));
        Assert.Equal(1, AudioClip.Load(path)!.samples);
    }

    [Fact]
    public void Chunks_other_than_format_and_data_are_skipped_with_their_padding()
    {
        // The RIFF header takes 12 bytes and the format chunk 24, so the data chunk starts at byte
        // 36, where the extra chunk is spliced in.
        var plain = WavCodec.Encode(new short[] { 7, 8, 9, 10 }, 2, 8000);
        // An odd-sized "LIST" chunk (plus its pad byte) between the format and data chunks.
        var list = new byte[] { (byte)'L', (byte)'I', (byte)'S', (byte)'T', 3, 0, 0, 0, 1, 2, 3, 0 };
        var file = plain[..36].Concat(list).Concat(plain[36..]).ToArray();
        // The size at byte 4 counts everything after the first 8 bytes, so it has to grow with the
        // 12 inserted bytes.
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(4), file.Length - 8);

        var clip = AudioClip.Load(WriteSound("Tagged.wav", file))!;

        Assert.Equal(new short[] { 7, 8, 9, 10 }, clip.pcmData.ToArray());
        Assert.Equal(2, clip.samples);
    }

    /// <summary>
    /// Each altered file differs from a valid one in a single respect, so a failure points to one
    /// check. Byte 34 holds the bits per sample, 20 the sample format and 22 the channel count;
    /// these fields are little-endian, so setting the low byte is enough.
    /// </summary>
    public static TheoryData<string, byte[]?> BadFiles()
    {
        var eightBit = WavCodec.Encode(new short[4], 1, 8000);
        eightBit[34] = 8;
        var compressed = WavCodec.Encode(new short[4], 1, 8000);
        compressed[20] = 3;
        var sixChannels = WavCodec.Encode(new short[6], 1, 8000);
        sixChannels[22] = 6;
        // Cutting at byte 36 keeps the RIFF header and format chunk but drops the data chunk.
        var noData = WavCodec.Encode(Array.Empty<short>(), 1, 8000)[..36];
        return new TheoryData<string, byte[]?>
        {
            { "missing", null },
            { "not a RIFF WAVE file", "hello, this is text"u8.ToArray() },
            { "8-bit", eightBit },
            { "float samples", compressed },
            { "six channels", sixChannels },
            { "no data chunk", noData },
        };
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_missing_or_unreadable_sound_is_null_with_an_error_naming_the_file(string what, byte[]? bytes)
    {
        var path = bytes is null ? "Sounds/Missing.wav" : WriteSound("Bad.wav", bytes);

        // The case name serves as the failure message, since the bytes alone would not tell which
        // case broke.
        Assert.True(AudioClip.Load(path) is null, what);

        var error = Assert.Single(Errors);
        Assert.Contains(Path.GetFileName(path), error);
    }

    [Fact]
    public void Every_shipped_sound_loads_as_a_mono_clip_and_the_music_loops_join_without_a_jump()
    {
        // Load resolves paths against the data path, so this must be set before the first load.
        Application.dataPath = Path.Combine(AppContext.BaseDirectory, "Assets");
        var files = Directory.GetFiles(Path.Combine(Application.dataPath, "Sounds"), "*.wav");
        Assert.NotEmpty(files);

        foreach (var file in files)
        {
            var clip = AudioClip.Load(Path.Combine("Sounds", Path.GetFileName(file)));
            Assert.NotNull(clip);
            Assert.Equal(1, clip!.channels);
            Assert.True(clip.length > 0.02f, file);
            if (!clip.name.EndsWith("Music", StringComparison.Ordinal)) continue;
            // The step from the last sample back to the first is no bigger than any step inside the loop.
            var pcm = clip.pcmData;
            var largestStep = 0;
            // The subtraction is done in int, so even 32767 to -32768 does not overflow. For
            // samples 0, 3, 5, 2 the largest step is 3 and the jump from 2 back to 0 is 2, which
            // passes.
            for (var i = 1; i < pcm.Length; i++) largestStep = Math.Max(largestStep, Math.Abs(pcm[i] - pcm[i - 1]));
            Assert.True(Math.Abs(pcm[0] - pcm[^1]) <= largestStep, file);
        }
        Assert.Empty(Errors);
    }
}
