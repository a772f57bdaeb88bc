using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine;
using KorvessaGames.ObjectPoolUtility;
using KorvessaGames.Orlisk;
using KorvessaGames.Orlisk.Utilities;
using KorvessaGames.TessikModule;
using KorvessaGames.Utilities;

namespace KorvessaGames.IsmeretModule;

/// <summary>
/// The audio module: sounds by id, played on pooled sources set up by the id's preset, and mixer-group
/// volumes kept in the encrypted preferences store "Ismeret". A single sound goes back to the pool when
/// its clip's length of real time has passed; a looped one when the stop action it came with runs.
/// Presets can be looked up at any time; playing needs the module initialised (the pool exists from then).
/// </summary>
public sealed class Ismeret : Module<Ismeret, IsmeretConfig, IsmeretDebugger>
{
    public const string LoggerName = "Ismeret";
    public const string StoreId = "Ismeret";

    private const string EmptySourceName = "Empty Audio Source";

    /// <summary>The most sources made at the start.</summary>
    private const int MaxPoolSize = 1000;

    private static Tessik? _tessik;

    [AddToLoggerConfig(LoggerName, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    private readonly ILog _log = LogManager.GetLogger(LoggerName);

    static Ismeret() => Domain.RegisterReset(static () =>
    {
        _tessik = null;
        AudioSourcePools = null;
    });

    /// <summary>The pool of audio-source objects; none until the module is initialised.</summary>
    public static SceneObjectPool? AudioSourcePools { get; private set; }

    protected override ILog Logger => _log;

    internal static ILog Log => Instance.Logger;

    /// <summary>The volume store, opened on first use; every write saves it.</summary>
    internal static Tessik Store => _tessik ??= Tessik.Preferences(StoreId, null, autosave: true);

    public static bool TryGetAudioSourcePreset(string? id, [NotNullWhen(true)] out AudioSourcePreset? preset)
    {
        preset = null;
        return !string.IsNullOrEmpty(id) && Config?.AudioSourcePresets.TryGetValue(id, out preset) == true;
    }

    /// <summary>A pooled source set up for the sound <paramref name="id"/>, or false (and an error) when there is none.</summary>
    public static bool TryGetAudioSource(string? id, [NotNullWhen(true)] out AudioSource? source)
    {
        source = null;
        if (string.IsNullOrEmpty(id))
        {
            Log.Error("Source name is invalid");
            return false;
        }
        if (!TryGetAudioSourcePreset(id, out var preset))
        {
            Log.Error("No AudioSourcePreset found with name: " + id);
            return false;
        }
        // Refused before the pool is touched: a source with no clip would play nothing.
        if (preset.AudioClips is not { Length: > 0 })
        {
            Log.Error("No AudioClip in AudioSourcePreset: " + id);
            return false;
        }
        var pooled = AudioSourcePools?.Get();
        if (pooled?.GetComponent<AudioSource>() is not { } found)
        {
            if (pooled is not null) AudioSourcePools!.Release(pooled);
            Log.Error("The object got from AudioSourcePools has no AudioSource component");
            return false;
        }
        DebugLine(pooled, " is got from AudioSourcePools");
        pooled.name = SourceName(id);
        DebugLine(pooled, " is got from AudioSourcePools");
        ApplyPresetToSource(found, preset);
        source = found;
        return true;
    }

    /// <summary>Returns a source to the pool.</summary>
    public static void ReleaseAudioSource(AudioSource? source)
    {
        if (source is null || !source)
        {
            Log.Error("Audio source is null");
            return;
        }
        AudioSourcePools?.Release(source.gameObject);
        DebugLine(source, " is released to AudioSourcePools");
    }

    // Built only when the debug level is on: sounds play in the middle of frames that allocate nothing.
    internal static void DebugLine(EngineObject source, string what)
    {
        if (Log.IsDebugEnabled) Log.Debug(source.name + what);
    }

    private static readonly Dictionary<string, string> SourceNames = new();

    private static string SourceName(string id)
    {
        if (!SourceNames.TryGetValue(id, out var name)) SourceNames[id] = name = id + " Audio Source";
        return name;
    }

    public static void ApplyPresetToSource(AudioSource source, AudioSourcePreset preset) => preset.ApplyPresetToAudioSource(source);

    /// <summary>Plays the sound once under <paramref name="parent"/> (none: the scene root); the source goes back to the pool after its clip's length.</summary>
    public static AudioSource? PlaySingleAudio(string? id, Transform? parent) => PlaySingle(TakePlacedSource(id, parent, null, Quaternion.Identity));

    public static AudioSource? PlaySingleAudio(string? id, Vector3 position, Quaternion rotation, Transform? parent) =>
        PlaySingle(TakePlacedSource(id, parent, position, rotation));

    /// <summary>
    /// Plays the sound looped until <paramref name="stopAction"/> runs, which stops it and returns it to the
    /// pool; later runs do nothing. On failure there is no source and no stop action.
    /// </summary>
    public static AudioSource? PlayLoopedAudio(string? id, Transform? parent, out Action? stopAction) =>
        PlayLooped(TakePlacedSource(id, parent, null, Quaternion.Identity), out stopAction);

    public static AudioSource? PlayLoopedAudio(string? id, Vector3 position, Quaternion rotation, Transform? parent, out Action? stopAction) =>
        PlayLooped(TakePlacedSource(id, parent, position, rotation), out stopAction);

    /// <summary>The first volume preset whose mixer group has that name.</summary>
    public static AudioMixerGroupVolumePreset? FindAudioMixerGroupVolumePreset(string groupName)
    {
        if (Config is not { } config) return null;
        foreach (var preset in config.AudioMixerGroupVolumePresets)
            if (preset.AudioMixerGroup?.name == groupName) return preset;
        return null;
    }

    public static AudioMixerSnapshot? FindAudioMixerSnapshot(string snapshotName)
    {
        if (Config is not { } config) return null;
        foreach (var snapshot in config.AudioMixerSnapshots)
            if (snapshot.name == snapshotName) return snapshot;
        return null;
    }

    [LoadHook(LoadWave.AfterFirstScene)]
    private static void InjectModule()
    {
        Instance.InitializeDebugger();
        Instance.InitializeIfAutomatic();
    }

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        // The state machine has checked that the asset exists before this step runs.
        var config = Config!;
        if (!config.DefaultAudioSourcePrefab)
        {
            Fail("DefaultAudioSourcePrefab is invalid!", setResult);
            return;
        }
        // Every source of the pool is made at once, so sizes far beyond any scene's sounds would stall the start.
        var initialSize = ConfigRange<IsmeretConfig>.InRange(config.AudioPoolInitSize, 1, MaxPoolSize, IsmeretConfig.DefaultAudioPoolInitSize,
            nameof(IsmeretConfig.AudioPoolInitSize));
        var maxSize = ConfigRange<IsmeretConfig>.InRange(config.AudioPoolMaxSize, 1, IsmeretConfig.DefaultAudioPoolMaxSize, IsmeretConfig.DefaultAudioPoolMaxSize,
            nameof(IsmeretConfig.AudioPoolMaxSize));
        var pool = new SceneObjectPool();
        try
        {
            pool.Initialize(config.DefaultAudioSourcePrefab!, OnSourceHandedOut, AudioContainer.Instance?.transform, null, OnSourceReleased,
                null, collectionCheck: true, maxSize, initialSize);
        }
        catch (ArgumentException e)
        {
            Fail(e.Message, setResult);
            return;
        }
        AudioSourcePools = pool;
        foreach (var (id, preset) in config.AudioSourcePresets) preset.KeepSettingsInRange(id);
        foreach (var preset in config.AudioMixerGroupVolumePresets) preset.Initialize();
        setResult(InitializationResult.Initialized);
    }

    private void Fail(string error, Action<InitializationResult> setResult)
    {
        Logger.Error(error);
        FailureReason = FailureReason.InvalidConfig;
        setResult(InitializationResult.FailedToInitialize);
    }

    // Runs on every hand-out while the object is still inactive, so enabling it plays nothing by itself.
    private static void OnSourceHandedOut(GameObject pooled)
    {
        if (pooled.GetComponent<AudioSource>() is not { } source) return;
        source.playOnAwake = false;
        pooled.name = EmptySourceName;
        // A source last played once and released early must not send its new sound back on the old clock.
        OneShotRelease.Of(source).Disarm();
    }

    private static void OnSourceReleased(GameObject pooled)
    {
        if (pooled.GetComponent<AudioSource>() is not { } source) return;
        source.clip = null;
        source.loop = false;
    }

    private static AudioSource? TakePlacedSource(string? id, Transform? parent, Vector3? position, Quaternion rotation)
    {
        if (!TryGetAudioSource(id, out var source)) return null;
        var transform = source.transform;
        transform.SetParent(parent);
        if (position is { } worldPosition) transform.SetPositionAndRotation(worldPosition, rotation);
        return source;
    }

    private static AudioSource? PlaySingle(AudioSource? source)
    {
        if (source is null) return null;
        DebugLine(source, " is playing");
        source.Play();
        OneShotRelease.Of(source).Arm(source.clip?.length ?? 0f);
        return source;
    }

    private static AudioSource? PlayLooped(AudioSource? source, out Action? stopAction)
    {
        stopAction = null;
        if (source is null) return null;
        source.name += " (Looped)";
        DebugLine(source, " is playing");
        source.loop = true;
        source.Play();
        var stopped = false;
        stopAction = () =>
        {
            // Once only: the source may already serve another sound by a second run.
            if (stopped) return;
            stopped = true;
            if (!source) return;
            DebugLine(source, " is stopped playing");
            source.Stop();
            ReleaseAudioSource(source);
        };
        return source;
    }
}
