using System.Globalization;
using KorvessaGames.VibrationModule.Android;

namespace KorvessaGames.VibrationModule.Tests;

/// <summary>
/// A phone behind the Android seam. It answers the platform's set-up reads from its settings and writes
/// every call made on an object as "object.method(args)": 64-bit integers end in "L", floats in "f",
/// and an effect made by a static factory reads as "factory(args)".
/// </summary>
public sealed class FakeAndroidBridge : IAndroidBridge
{
    private const int ContentId = 16908290;
    private readonly List<string> _calls = new();

    public int SdkLevel { get; init; } = 33;
    public bool AmplitudeControl { get; init; } = true;
    public bool HasVibrator { get; init; } = true;

    /// <summary>The engine view's answer to "performHapticFeedback".</summary>
    public bool ViewAcceptsFeedback { get; set; } = true;

    /// <summary>Method names whose calls throw, as failing system calls do.</summary>
    public HashSet<string> Failing { get; } = new();

    public List<string> OpenedClasses { get; } = new();
    public List<string> Released { get; } = new();

    public string[] TakeCalls()
    {
        var calls = _calls.ToArray();
        _calls.Clear();
        return calls;
    }

    public IAndroidClass OpenClass(string className)
    {
        OpenedClasses.Add(className);
        return new FakeClass(this, className);
    }

    public IAndroidClass OpenPlayerClass() => new FakeClass(this, "player");

    // Static factories are not written down: the effect they make shows in the call that plays it.
    private T? Answer<T>(string owner, string method, object?[] args, bool record = true)
    {
        var call = $"{owner}.{method}({string.Join(", ", args.Select(Format))})";
        if (record) _calls.Add(call);
        if (Failing.Contains(method)) throw new InvalidOperationException("java.lang.RuntimeException in " + call);
        object? answer = (owner, method) switch
        {
            ("activity", "findViewById") when args is [ContentId] => new FakeObject(this, "content"),
            ("content", "getChildAt") => new FakeObject(this, "view"),
            ("activity", "getSystemService") when args is ["vibrator"] => new FakeObject(this, "vibrator"),
            ("vibrator", "hasVibrator") => HasVibrator,
            ("vibrator", "hasAmplitudeControl") => AmplitudeControl,
            ("view", "performHapticFeedback") => ViewAcceptsFeedback,
            ("android.os.VibrationEffect", "startComposition") => new FakeObject(this, "composition"),
            ("android.os.VibrationEffect", _) => new FakeObject(this, call["android.os.VibrationEffect.".Length..]),
            ("composition", "compose") => new FakeObject(this, "compose()"),
            _ => null,
        };
        return answer is null ? default : (T)answer;
    }

    private static string Format(object? arg) => arg switch
    {
        long l => l.ToString(CultureInfo.InvariantCulture) + "L",
        float f => f.ToString(CultureInfo.InvariantCulture) + "f",
        string s => '"' + s + '"',
        long[] values => "[" + string.Join(", ", values) + "]",
        int[] values => "[" + string.Join(", ", values) + "]",
        FakeObject o => o.Name,
        null => "null",
        _ => Convert.ToString(arg, CultureInfo.InvariantCulture)!,
    };

    private sealed class FakeClass(FakeAndroidBridge bridge, string name) : IAndroidClass
    {
        public T? GetStatic<T>(string field) => (name, field) switch
        {
            ("android.os.Build$VERSION", "SDK_INT") => (T)(object)bridge.SdkLevel,
            ("android.R$id", "content") => (T)(object)ContentId,
            ("player", "currentActivity") => (T)(object)new FakeObject(bridge, "activity"),
            _ => throw new InvalidOperationException($"No static field {field} in {name}."),
        };

        public T? CallStatic<T>(string method, params object?[] args) => bridge.Answer<T>(name, method, args, record: false);

        public void Dispose() => bridge.Released.Add(name);
    }

    private sealed class FakeObject(FakeAndroidBridge bridge, string name) : IAndroidObject
    {
        public string Name => name;

        public void Call(string method, params object?[] args) => bridge.Answer<object>(name, method, args);

        public T? Call<T>(string method, params object?[] args) => bridge.Answer<T>(name, method, args);

        public void Dispose() => bridge.Released.Add(name);
    }
}
