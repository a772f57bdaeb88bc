namespace Engine;

/// <summary>
/// Sound data in 16-bit samples, interleaved by channel: loaded from a WAV file under the assets folder
/// or made from samples in code. One clip is shared by every source that plays it.
/// </summary>
public sealed class AudioClip : EngineObject
{
    private readonly short[] _pcm;

    private AudioClip(string name, short[] pcm, int channels, int frequency)
    {
        this.name = name;
        _pcm = pcm;
        this.channels = channels;
        this.frequency = frequency;
    }

    public int channels { get; }

    /// <summary>Sample rate in hertz.</summary>
    public int frequency { get; }

    /// <summary>Sample frames: one sample per channel each.</summary>
    public int samples => _pcm.Length / channels;

    /// <summary>Duration in seconds at pitch 1.</summary>
    public float length => (float)samples / frequency;

    public ReadOnlySpan<short> pcmData => _pcm;

    /// <summary>A clip from samples in [-1, 1] (louder ones are clipped), interleaved by channel.</summary>
    public static AudioClip Create(string name, ReadOnlySpan<float> samples, int channels, int frequency)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), frequency, "The sample rate must be positive.");
        if (samples.Length % channels != 0) throw new ArgumentException("The samples do not fill whole frames.", nameof(samples));
        var pcm = new short[samples.Length];
        for (var i = 0; i < pcm.Length; i++)
            pcm[i] = (short)MathF.Round(Math.Clamp(float.IsNaN(samples[i]) ? 0f : samples[i], -1f, 1f) * short.MaxValue);
        return new AudioClip(name, pcm, channels, frequency);
    }

    private static readonly Dictionary<string, Task<AudioClip?>> ReadingAhead = new(StringComparer.Ordinal);

    static AudioClip() => Domain.RegisterReset(static () =>
    {
        lock (ReadingAhead) ReadingAhead.Clear();
    });

    /// <summary>
    /// Starts reading these WAV files on worker threads; the first <see cref="Load"/> of each takes what was read,
    /// waiting for it if need be, its logged error included. Reading one is mostly allocating its samples, which on
    /// the loop thread can cost a collection.
    /// </summary>
    public static void ReadAhead(IEnumerable<string> assetPaths)
    {
        lock (ReadingAhead)
            foreach (var path in assetPaths)
                if (!ReadingAhead.ContainsKey(path)) ReadingAhead[path] = Task.Run(() => Read(path));
    }

    /// <summary>Reads a WAV file at <paramref name="assetPath"/> under the assets folder, such as "Sounds/UIClick.wav"; null and a logged error when it is missing or unreadable.</summary>
    public static AudioClip? Load(string assetPath)
    {
        Task<AudioClip?>? reading;
        lock (ReadingAhead) ReadingAhead.Remove(assetPath, out reading);
        return reading is null ? Read(assetPath) : reading.GetAwaiter().GetResult();
    }

    private static AudioClip? Read(string assetPath)
    {
        if (AssetPath.Inside(Application.dataPath, assetPath, nameof(AudioClip)) is not { } file) return null;
        try
        {
            if (Resources.TooLarge(file)) return null;
            var (pcm, channels, frequency) = WavCodec.Decode(File.ReadAllBytes(file));
            return new AudioClip(Path.GetFileNameWithoutExtension(assetPath), pcm, channels, frequency);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Debug.LogError($"AudioClip: '{file}' could not be read as a sound: {e.Message}");
            return null;
        }
    }
}
