using Engine;
using KorvessaGames.Utilities;
using KorvessaGames.VibrationModule.Android;
using TestSupport;

namespace KorvessaGames.VibrationModule.Tests;

[CollectionDefinition("World", DisableParallelization = true)]
public sealed class WorldCollection;

/// <summary>A fresh world per test: statics reset, console lines captured, a loop on a fake clock, no Android bridge until a test gives one.</summary>
[Collection("World")]
public abstract class HapticsWorld : EngineWorldTest
{
    protected const string Identifier = "com.korvessa.tests";

    protected override void PrepareRun() => Application.identifier = Identifier;

    /// <summary>Makes the platform on a fake device and forgets the set-up calls.</summary>
    protected FakeAndroidBridge UseDevice(int sdkLevel = 33, bool amplitudeControl = true)
    {
        var bridge = new FakeAndroidBridge { SdkLevel = sdkLevel, AmplitudeControl = amplitudeControl };
        AndroidBridge.Current = bridge;
        Assert.NotNull(Vibrator.Platform);
        bridge.TakeCalls();
        return bridge;
    }

    /// <summary>The module's debug lines pass; the shipped logger configuration keeps them out.</summary>
    protected static void LetDebugLinesThrough() =>
        Resources.Register(LogManager.ConfigPath, () => new LoggerConfig { Loggers = { [Vibrator.LoggerName] = LogLevel.Debug } });

    protected static void UseConfig(VibratorConfig config) => Resources.Register("Config/VibratorConfig", () => config);

    /// <summary>The captured console lines of the haptics module's logger, then forgets every line.</summary>
    protected (LogType type, string line)[] TakeModuleLines() => TakeLoggerLines(Vibrator.LoggerName);

    protected static string Line(string text) => $"Vibrator: {text}\n[{Identifier}]";

    protected static string FormatLine(string text) => $"Vibrator: {text}\n[{Identifier}] ";
}
