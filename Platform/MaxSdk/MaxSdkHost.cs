using Engine;

namespace Platform.MaxSdk;

/// <summary>Runs the SDK's delayed work on the main thread, on real time so a paused game does not hold it.</summary>
internal sealed class MaxSdkHost : Behaviour
{
    private static MaxSdkHost? _instance;
    private readonly List<(double at, Action work)> _pending = new();
    private readonly List<Action> _due = new();

    static MaxSdkHost() => Domain.RegisterReset(static () => _instance = null);

    public static MaxSdkHost Instance
    {
        get
        {
            if (_instance != null) return _instance;
            var root = new GameObject("MaxSdk");
            DontDestroyOnLoad(root);
            _instance = root.AddComponent<MaxSdkHost>();
            return _instance;
        }
    }

    public void After(float seconds, Action work) => _pending.Add((Time.realtimeSinceStartupAsDouble + seconds, work));

    protected override void Update()
    {
        if (_pending.Count == 0) return;
        var now = Time.realtimeSinceStartupAsDouble;
        for (var i = _pending.Count - 1; i >= 0; i--)
        {
            if (_pending[i].at > now) continue;
            _due.Add(_pending[i].work);
            _pending.RemoveAt(i);
        }
        // Oldest first, and each piece of work may queue more.
        for (var i = _due.Count - 1; i >= 0; i--) _due[i]();
        _due.Clear();
    }
}
