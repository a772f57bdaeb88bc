using Engine;

namespace Platform.AdMediation;

/// <summary>Runs the test network's delayed answers on the main thread, on real time so a paused game does not hold them.</summary>
internal sealed class TestAdNetworkHost : Behaviour
{
    private static TestAdNetworkHost? _instance;
    private readonly List<(double at, Action answer)> _pending = new();
    private readonly List<Action> _due = new();

    static TestAdNetworkHost() => Domain.RegisterReset(static () => _instance = null);

    public static TestAdNetworkHost Instance
    {
        get
        {
            if (_instance != null) return _instance;
            var root = new GameObject("Test Ad Network");
            DontDestroyOnLoad(root);
            _instance = root.AddComponent<TestAdNetworkHost>();
            return _instance;
        }
    }

    public void After(float seconds, Action answer) => _pending.Add((Time.realtimeSinceStartupAsDouble + seconds, answer));

    protected override void Update()
    {
        if (_pending.Count == 0) return;
        var now = Time.realtimeSinceStartupAsDouble;
        for (var i = _pending.Count - 1; i >= 0; i--)
        {
            if (_pending[i].at > now) continue;
            _due.Add(_pending[i].answer);
            _pending.RemoveAt(i);
        }
        // Oldest first, and each answer may queue further ones.
        for (var i = _due.Count - 1; i >= 0; i--) _due[i]();
        _due.Clear();
    }
}
