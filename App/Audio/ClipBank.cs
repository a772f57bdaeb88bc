using System.Runtime.InteropServices;
using Engine;
using Raylib_cs;

namespace App.Audio;

/// <summary>
/// The device-side data of each clip, made on its first play: a sound that aliases share, and for
/// loops a WAV image in native memory that music streams read from for as long as they live.
/// </summary>
internal sealed unsafe class ClipBank : IDisposable
{
    private static readonly byte[] WavType = ".wav\0"u8.ToArray();

    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, (IntPtr data, int size)> _wavImages = new(ReferenceEqualityComparer.Instance);

    public bool TryGetSound(AudioClip clip, out Sound sound)
    {
        if (_sounds.TryGetValue(clip, out sound)) return true;
        fixed (short* samples = clip.pcmData)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.samples, // frames, despite the name
                SampleRate = (uint)clip.frequency,
                SampleSize = 16,
                Channels = (uint)clip.channels,
                Data = samples,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        if (!Raylib.IsSoundValid(sound)) return Refuse(clip);
        _sounds[clip] = sound;
        return true;
    }

    public bool TryOpenStream(AudioClip clip, out Music music)
    {
        if (!_wavImages.TryGetValue(clip, out var image))
        {
            var file = WavCodec.Encode(clip.pcmData, clip.channels, clip.frequency);
            var data = (IntPtr)NativeMemory.Alloc((nuint)file.Length);
            file.CopyTo(new Span<byte>((void*)data, file.Length));
            image = (data, file.Length);
            _wavImages[clip] = image;
        }
        fixed (byte* type = WavType)
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)image.data, image.size);
        return Raylib.IsMusicValid(music) || Refuse(clip);
    }

    private static bool Refuse(AudioClip clip)
    {
        Debug.LogError($"Audio: the device could not take the clip '{clip.name}'.");
        return false;
    }

    /// <summary>Frees every clip's data; the voices that use it must be gone first.</summary>
    public void Dispose()
    {
        foreach (var sound in _sounds.Values) Raylib.UnloadSound(sound);
        _sounds.Clear();
        foreach (var (data, _) in _wavImages.Values) NativeMemory.Free((void*)data);
        _wavImages.Clear();
    }
}
