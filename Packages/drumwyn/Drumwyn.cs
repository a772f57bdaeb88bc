using System.Globalization;
using Engine;
using KorvessaGames.Orlisk;
using KorvessaGames.Utilities;

namespace KorvessaGames.DrumwynModule;

/// <summary>
/// The start-up tracker: how long each start-up process took. For now it has no telemetry sink: its
/// start reports ready at once and every measured process is logged.
/// </summary>
public sealed class Drumwyn : Module<Drumwyn, DrumwynConfig, DrumwynDebugger>
{
    public const string Name = "Drumwyn";

    private static readonly Dictionary<string, DateTime> CustomProcessStarts = new(StringComparer.Ordinal);

    [AddToLoggerConfig(Name, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    private readonly ILog _log = LogManager.GetLogger(Name);

    static Drumwyn() => Domain.RegisterReset(static () => CustomProcessStarts.Clear());

    protected override ILog Logger => _log;

    /// <summary>Records now (UTC) as the start of the process; a process already tracked keeps its first start.</summary>
    public static void StartTrackingCustomProcess(string processName)
    {
        if (!CustomProcessStarts.TryAdd(processName, DateTime.UtcNow))
            Instance.Logger.Warn("Already tracking custom process " + processName);
    }

    /// <summary>Measures the seconds since the process started and reports them with its result.</summary>
    public static void StopTrackingCustomProcess(string processName, string initializationResult, string? failureReason, double userResponseDuration)
    {
        var logger = Instance.Logger;
        if (!CustomProcessStarts.Remove(processName, out var start))
        {
            logger.Warn("No tracking found for custom process " + processName);
            return;
        }
        var seconds = (DateTime.UtcNow - start).TotalSeconds;
        logger.InfoFormat("Custom process {0} ended with {1} after {2} seconds (failure reason: {3}, user response: {4} seconds).",
            processName, initializationResult, seconds.ToString(CultureInfo.InvariantCulture), failureReason ?? "none",
            userResponseDuration.ToString(CultureInfo.InvariantCulture));
    }

    protected override void Initialize(Action<InitializationResult> setResult) => setResult(InitializationResult.Initialized);
}
