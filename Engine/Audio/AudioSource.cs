namespace Engine;

public enum AudioRolloffMode { Logarithmic = 0, Linear = 1, Custom = 2 }

public enum AudioSourceCurveType { CustomRolloff = 0, SpatialBlend = 1, ReverbZoneMix = 2, Spread = 3 }

/// <summary>
/// Plays a clip into a mixer group. The source keeps the play state itself: its position advances with
/// real time times the pitch's size, a clip that ends stops the source unless it loops, and a source
/// that is stopped, disabled or given another clip goes quiet. <see cref="AudioOutput.Device"/> makes it
/// heard. The 3D settings are kept for the content's sake; the desktop mix is 2D and does not use them.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _panStereo;
    private int _priority = 128;
    private float _spatialBlend;
    private float _reverbZoneMix = 1f;
    private float _dopplerLevel = 1f;
    private float _spread;
    private float _minDistance = 1f;
    private float _maxDistance = 500f;
    private readonly AnimationCurve?[] _customCurves = new AnimationCurve?[4];

    /// <summary>Setting another clip stops the source.</summary>
    public AudioClip? clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            if (isPlaying) Stop();
            _clip = value;
        }
    }

    public AudioMixerGroup? outputAudioMixerGroup { get; set; }

    /// <summary>Plays the clip each time the source is enabled.</summary>
    public bool playOnAwake { get; set; } = true;

    public bool loop { get; set; }

    /// <summary>0 (highest) to 256.</summary>
    public int priority { get => _priority; set => _priority = Math.Clamp(value, 0, 256); }

    /// <summary>0 to 1.</summary>
    public float volume { get => _volume; set => Assign(ref _volume, value, 0f, 1f); }

    /// <summary>-3 to 3; the clip plays faster and higher above 1.</summary>
    public float pitch { get => _pitch; set => Assign(ref _pitch, value, -3f, 3f); }

    /// <summary>-1 (left) to 1 (right).</summary>
    public float panStereo { get => _panStereo; set => Assign(ref _panStereo, value, -1f, 1f); }

    public bool bypassEffects { get; set; }
    public bool bypassListenerEffects { get; set; }
    public bool bypassReverbZones { get; set; }
    public float spatialBlend { get => _spatialBlend; set => Assign(ref _spatialBlend, value, 0f, 1f); }
    public float reverbZoneMix { get => _reverbZoneMix; set => Assign(ref _reverbZoneMix, value, 0f, 1.1f); }
    public float dopplerLevel { get => _dopplerLevel; set => Assign(ref _dopplerLevel, value, 0f, 5f); }
    /// <summary>Degrees, 0 to 360.</summary>
    public float spread { get => _spread; set => Assign(ref _spread, value, 0f, 360f); }
    public AudioRolloffMode rolloffMode { get; set; } = AudioRolloffMode.Logarithmic;
    public float minDistance { get => _minDistance; set => Assign(ref _minDistance, value, 0f, float.MaxValue); }
    public float maxDistance { get => _maxDistance; set => Assign(ref _maxDistance, value, 0f, float.MaxValue); }

    /// <summary>A curve over distance that replaces the setting of that kind; none unless set.</summary>
    public void SetCustomCurve(AudioSourceCurveType type, AnimationCurve curve) => _customCurves[(int)type] = curve;

    public AnimationCurve? GetCustomCurve(AudioSourceCurveType type) => _customCurves[(int)type];

    public bool isPlaying { get; private set; }

    /// <summary>Seconds into the clip at pitch 1.</summary>
    public float time { get; private set; }

    /// <summary>The gain the source is heard at: its volume times the gain of its mixer group chain.</summary>
    public float effectiveVolume => _volume * (outputAudioMixerGroup?.gain ?? 1f);

    /// <summary>Starts the clip from the beginning, also when it is already playing.</summary>
    public void Play()
    {
        if (!isActiveAndEnabled)
        {
            Debug.LogWarning($"Can not play a disabled audio source ('{name}').");
            return;
        }
        if (_clip is null) return;
        isPlaying = true;
        time = 0f;
        AudioOutput.Device?.Play(this);
    }

    public void Stop()
    {
        isPlaying = false;
        time = 0f;
        AudioOutput.Device?.Stop(this);
    }

    protected override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    protected override void OnDisable() => Stop();

    protected override void Update()
    {
        if (!isPlaying || _clip is null) return;
        var length = _clip.length;
        time += Time.unscaledDeltaTime * MathF.Abs(_pitch);
        if (time < length) return;
        if (loop && length > 0f)
        {
            time %= length;
            return;
        }
        // The device lets the last samples ring out on its own.
        isPlaying = false;
        time = 0f;
    }

    protected internal override void OnCloned()
    {
        isPlaying = false;
        time = 0f;
    }

    // A value that is not a number leaves the setting as it was.
    private static void Assign(ref float setting, float value, float min, float max)
    {
        if (!float.IsNaN(value)) setting = Math.Clamp(value, min, max);
    }
}
