using Engine;
using KorvessaGames.Utilities;
using Newtonsoft.Json;

namespace KorvessaGames.IsmeretModule;

// How the audio configuration names its assets. Clips are sound files under the assets folder
// ("Sounds/UIClick.wav"); mixer groups and snapshots are the mixer's resource path followed by the
// member's name ("Mixers/Main/Music"). A name that resolves to nothing reads as none, with an error.

/// <summary>Clips by their files; one that cannot be read is left out (the engine logs why). A file named twice gives one clip.</summary>
internal sealed class AudioClipsReference : JsonConverter<AudioClip[]>
{
    private static readonly Dictionary<string, AudioClip> Loaded = new(StringComparer.Ordinal);

    static AudioClipsReference() => Domain.RegisterReset(static () => Loaded.Clear());

    public override bool CanWrite => false;

    public override AudioClip[] ReadJson(JsonReader reader, Type objectType, AudioClip[]? existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        var paths = serializer.Deserialize<string?[]>(reader) ?? Array.Empty<string?>();
        var clips = new List<AudioClip>(paths.Length);
        foreach (var path in paths)
        {
            if (string.IsNullOrEmpty(path)) continue;
            if (!Loaded.TryGetValue(path, out var clip) && AudioClip.Load(path) is { } read) Loaded[path] = clip = read;
            if (clip is not null) clips.Add(clip);
        }
        return clips.ToArray();
    }

    public override void WriteJson(JsonWriter writer, AudioClip[]? value, JsonSerializer serializer) => throw new NotSupportedException();
}

internal sealed class AudioMixerGroupReference : JsonConverter<AudioMixerGroup>
{
    public override bool CanWrite => false;

    public override AudioMixerGroup? ReadJson(JsonReader reader, Type objectType, AudioMixerGroup? existingValue, bool hasExistingValue, JsonSerializer serializer) =>
        MixerMember.Resolve(reader, "group", static (mixer, name) => mixer.FindGroup(name));

    public override void WriteJson(JsonWriter writer, AudioMixerGroup? value, JsonSerializer serializer) => throw new NotSupportedException();
}

internal sealed class AudioMixerSnapshotReference : JsonConverter<AudioMixerSnapshot>
{
    public override bool CanWrite => false;

    public override AudioMixerSnapshot? ReadJson(JsonReader reader, Type objectType, AudioMixerSnapshot? existingValue, bool hasExistingValue, JsonSerializer serializer) =>
        MixerMember.Resolve(reader, "snapshot", static (mixer, name) => mixer.FindSnapshot(name));

    public override void WriteJson(JsonWriter writer, AudioMixerSnapshot? value, JsonSerializer serializer) => throw new NotSupportedException();
}

/// <summary>An object template that carries an audio source, described by its name: { "Name": "Audio Source" }.</summary>
internal sealed class AudioSourceTemplateReference : JsonConverter<GameObject>
{
    private sealed class Description
    {
        public string Name = "Audio Source";
    }

    public override bool CanWrite => false;

    public override GameObject? ReadJson(JsonReader reader, Type objectType, GameObject? existingValue, bool hasExistingValue, JsonSerializer serializer) =>
        serializer.Deserialize<Description>(reader) is { } description ? GameObject.CreateTemplate(description.Name, typeof(AudioSource)) : null;

    public override void WriteJson(JsonWriter writer, GameObject? value, JsonSerializer serializer) => throw new NotSupportedException();
}

internal static class MixerMember
{
    public static T? Resolve<T>(JsonReader reader, string kind, Func<AudioMixerAsset, string, T?> find) where T : class
    {
        if (reader.TokenType == JsonToken.Null) return null;
        // Anything but a name (an object, a list) is passed over whole.
        var reference = reader.TokenType == JsonToken.String ? (string?)reader.Value : null;
        if (reference is null) reader.Skip();
        var split = reference?.LastIndexOf('/') ?? -1;
        if (split > 0 && Resources.Load<AudioMixerAsset>(reference![..split]) is { } mixer && find(mixer, reference[(split + 1)..]) is { } found)
            return found;
        LogManager.GetLogger(Ismeret.LoggerName).Error($"No mixer {kind} \"{reference}\": name one as the mixer's resource path, '/' and its name.");
        return null;
    }
}
