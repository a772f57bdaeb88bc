namespace Engine.Tests.Audio;

/// <summary>Writes every device call as "Play name" or "Stop name".</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    public readonly List<string> Calls = new();

    public void Play(AudioSource source) => Calls.Add($"Play {source.name}");
    public void Stop(AudioSource source) => Calls.Add($"Stop {source.name}");

    public string[] Take()
    {
        var calls = Calls.ToArray();
        Calls.Clear();
        return calls;
    }
}
