using System.Globalization;
using Engine;
using KorvessaGames.Orlisk;

namespace Game.PerformanceSystem;

/// <summary>A level's frame-rate summary for the level-end event.</summary>
public sealed class PerformanceReportData
{
    public int Samples;
    public float Duration;
    public string DeviceInfo = "";
    public float MinFPS;
    public float MaxFPS;
    public double AverageFPS;
    public float MedianFPS;
    public float P10;
    public float P25;
    public float P75;
    public float P90;

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "[ Samples: {0}, Duration: {1:F0}s, DeviceInfo: {2} ] , ", Samples, Duration, DeviceInfo)
        + string.Format(CultureInfo.InvariantCulture, "[ Min: {0}FPS, Max: {1}FPS, Average: {2}FPS, p10: {3}FPS, p25: {4}FPS, p50: {5}FPS, p75: {6}FPS, p90: {7}FPS ]",
            MinFPS, MaxFPS, AverageFPS, P10, P25, MedianFPS, P75, P90);
}

/// <summary>Samples the frame rate from each level load until a report is taken.</summary>
public sealed class PerformanceTracker : SingletonBehaviour<PerformanceTracker>
{
    public const int SampleLimit = 500;
    public const float SampleInterval = 0.25f;
    public const float FirstSampleDelay = 2.0f;
    public const int MinimumSamples = 10;

    private readonly List<float> _samples = new(SampleLimit);
    private bool _shouldTrack;
    private int _lastSampleIndex;
    private float _sampleDuration;
    private float _timeSinceLastSample;
    private float _firstSampleDelay = FirstSampleDelay;
    private LevelManager? _levelManager;

    public bool IsTracking => _shouldTrack;

    public int SampleCount => _samples.Count;

    // Made by the game scene with its level manager, before the first level loads, or it would miss that level's
    // samples. The manager is handed over, never looked up through its singleton: a level manager made from here
    // would be an empty second one that takes the scene's place.
    public static void Create(LevelManager levelManager) => Instance.Follow(levelManager);

    protected override void OnEnable()
    {
        if (LevelManager.Existing is { } levelManager) Follow(levelManager);
    }

    protected override void OnDisable()
    {
        if (_levelManager is not null) _levelManager.LevelLoaded -= Initialize;
        _levelManager = null;
    }

    private void Follow(LevelManager levelManager)
    {
        if (ReferenceEquals(_levelManager, levelManager)) return;
        if (_levelManager is not null) _levelManager.LevelLoaded -= Initialize;
        _levelManager = levelManager;
        levelManager.LevelLoaded += Initialize;
    }

    public void Initialize()
    {
        _shouldTrack = true;
        Debug.Log("[PerformanceTracker]:: Start Collecting Samples...");
    }

    protected override void Update()
    {
        if (_shouldTrack) Sample(Time.deltaTime, Time.unscaledDeltaTime);
    }

    /// <summary>One frame of <paramref name="gameTime"/> seconds that took <paramref name="realTime"/> seconds.</summary>
    public void Sample(float gameTime, float realTime)
    {
        _sampleDuration += gameTime;
        _timeSinceLastSample += gameTime;
        if (_timeSinceLastSample < _firstSampleDelay + SampleInterval) return;
        _timeSinceLastSample = 0f;
        _firstSampleDelay = 0f;
        // A frame of no measurable length says nothing about the rate; it is left out.
        if (realTime <= 0f) return;
        var sample = MathF.Ceiling(1f / realTime);
        if (_samples.Count < SampleLimit) _samples.Add(sample);
        else _samples[_lastSampleIndex % SampleLimit] = sample;
        _lastSampleIndex++;
    }

    /// <summary>The summary of the samples so far, or null with fewer than ten; a report ends the sampling.</summary>
    public PerformanceReportData? GenerateReport()
    {
        if (_samples.Count < MinimumSamples)
        {
            Debug.LogWarning("[PerformanceTracker]:: Not enough samples.");
            return null;
        }
        var sorted = new List<float>(_samples);
        sorted.Sort();
        double sum = 0;
        foreach (var sample in sorted) sum += sample;
        var report = new PerformanceReportData
        {
            Samples = sorted.Count,
            Duration = _sampleDuration,
            DeviceInfo = Application.deviceModel,
            MinFPS = sorted[0],
            MaxFPS = sorted[^1],
            AverageFPS = Math.Round(sum / sorted.Count, MidpointRounding.ToEven),
            MedianFPS = GetMedian(sorted),
            P10 = GetPercentile(sorted, 10),
            P25 = GetPercentile(sorted, 25),
            P75 = GetPercentile(sorted, 75),
            P90 = GetPercentile(sorted, 90),
        };
        Debug.Log("[PerformanceTracker]:: " + report);
        Clear();
        return report;
    }

    public void Clear()
    {
        _lastSampleIndex = 0;
        _samples.Clear();
        _sampleDuration = 0f;
        _timeSinceLastSample = 0f;
        _shouldTrack = false;
        _firstSampleDelay = FirstSampleDelay;
        Debug.Log("[PerformanceTracker]:: Clear Samples...");
    }

    /// <summary>The middle of an ascending list; the mean of the two middle values for an even count.</summary>
    public static float GetMedian(IReadOnlyList<float> samples)
    {
        var middle = samples.Count / 2;
        return samples.Count % 2 == 1 ? samples[middle] : (samples[middle - 1] + samples[middle]) / 2f;
    }

    /// <summary>The element at ⌈p / 100 × count⌉ − 1 of an ascending list.</summary>
    public static float GetPercentile(IReadOnlyList<float> samples, int percentile) =>
        samples[Math.Max(0, (int)Math.Ceiling(percentile / 100.0 * samples.Count) - 1)];
}
