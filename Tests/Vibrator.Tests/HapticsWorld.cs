using Engine;
using KorvessaGames.VibrationModule.Android;

namespace KorvessaGames.VibrationModule.Tests;

[CollectionDefinition("World", DisableParallelization = true)]
public sealed class WorldCollection;

/// <summary>A fresh world per test: statics reset, console lines captured, a loop on a fake clock, no Android bridge until a test gives one.</summary>
[Collection("World")]
public abstract class HapticsWorld : IDisposable
{
    protected const string Identifier = "com.korvessa.tests";

    private readonly List<(LogType type, string line)> _logged = new();
    protected readonly EngineLoop Loop;

    protected HapticsWorld()
    {
        Domain.Reset();
        Application.identifier = Identifier;
        Debug.WriteToConsole = false;
        Debug.LineLogged += (type, line) => _logged.Add((type, line));
        Loop = new EngineLoop(new FakeClock());
    }

    /// <summary>Makes the platform on a fake device and forgets the set-up calls.</summary>
    protected FakeAndroidBridge UseDevice(int sdkLevel = 33, bool amplitudeControl = true)
    {
        var bridge = new FakeAndroidBridge { SdkLevel = sdkLevel, AmplitudeControl = amplitudeControl };
        AndroidBridge.Current = bridge;
        Assert.NotNull(Vibrator.Platform);
        bridge.TakeCalls();
        return bridge;
    }

    protected static void UseConfig(VibratorConfig config) => Resources.Register("Config/VibratorConfig", () => config);

    /// <summary>The captured console lines of the haptics module's logger, then forgets every line.</summary>
    protected (LogType type, string line)[] TakeModuleLines()
    {
        var lines = _logged.Where(l => l.line.StartsWith(Vibrator.LoggerName + ": ", StringComparison.Ordinal)).ToArray();
        _logged.Clear();
        return lines;
    }

    protected static string Line(string text) => $"Vibrator: {text}\n[{Identifier}]";

    protected static string FormatLine(string text) => $"Vibrator: {text}\n[{Identifier}] ";

    public void Dispose()
    {
        Domain.Reset();
        GC.SuppressFinalize(this);
    }
}
