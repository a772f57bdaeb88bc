using Engine;

namespace Platform.Tweening;

/// <summary>
/// The running tweens, stepped once per frame by a hidden kept object. Tweens run in the order they
/// were made, so of two tweens on one value the newer one wins.
/// </summary>
internal static class TweenRunner
{
    private static readonly List<Tween> Running = new();
    private static Host? _host;

    static TweenRunner() => Domain.RegisterReset(Reset);

    public static void Add(Tween tween)
    {
        tween.CreatedFrame = Time.frameCount;
        Running.Add(tween);
        if (_host) return;
        var holder = new GameObject("[TweenRunner]");
        EngineObject.DontDestroyOnLoad(holder);
        _host = holder.AddComponent<Host>();
    }

    /// <summary>Steps every top-level tween once; tweens made during the step first move next frame.</summary>
    private static void Step()
    {
        var frame = Time.frameCount;
        var scaled = Time.deltaTime;
        var unscaled = Time.unscaledDeltaTime;
        var end = Running.Count;
        for (var i = 0; i < end; i++)
        {
            var tween = Running[i];
            if (tween.Parent is not null || tween.CreatedFrame == frame) continue;
            tween.Advance(tween.isUnscaled ? unscaled : scaled);
        }
        DropFinished();
    }

    private static void DropFinished()
    {
        var write = 0;
        for (var read = 0; read < Running.Count; read++)
        {
            var tween = Running[read];
            if (!tween.IsActive() || tween.Parent is not null) continue;
            Running[write++] = tween;
        }
        Running.RemoveRange(write, Running.Count - write);
    }

    /// <summary>Top-level tweens still running, for lookups by target; callers must not keep it.</summary>
    public static List<Tween> Active => Running;

    private static void Reset()
    {
        foreach (var tween in Running) tween.KillSilently();
        Running.Clear();
        _host = null;
    }

    private sealed class Host : Behaviour
    {
        protected override void Update() => Step();
    }
}
