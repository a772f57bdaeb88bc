namespace Engine;

/// <summary>
/// The one frame loop. Each <see cref="Tick"/> runs: input, fixed steps, starts and updates, routines,
/// scene loads, timers and the main-thread queue, late updates, end-of-frame routines, deferred destroys.
/// Drawing happens in the host after the tick.
/// </summary>
public sealed class EngineLoop
{
    private static EngineLoop? _current;
    private readonly IClock _clock;
    private readonly double _start;
    private double _last;
    private float _fixedAccumulator;

    /// <summary>Most fixed steps one frame may run, so a stall cannot spiral.</summary>
    public const int MaxFixedStepsPerFrame = 8;

    public static EngineLoop? Current => _current;
    public IClock Clock => _clock;
    public MainThreadContext Context { get; }

    /// <summary>Raised at the start of each frame's input phase; the host feeds touches and keys here.</summary>
    public event Action? InputPhase;

    /// <summary>Raised after each fixed step's FixedUpdate calls (physics hooks in here).</summary>
    public event Action? FixedStepped;

    public EngineLoop(IClock clock)
    {
        _clock = clock;
        _start = clock.Now;
        _last = _start;
        Context = new MainThreadContext(Environment.CurrentManagedThreadId);
        _current = this;
        SynchronizationContext.SetSynchronizationContext(Context);
    }

    internal static double CurrentClockSeconds() => _current is null ? 0 : _current._clock.Now - _current._start;

    public void Tick()
    {
        if (SynchronizationContext.Current != Context) SynchronizationContext.SetSynchronizationContext(Context);
        var now = _clock.Now;
        var delta = (float)(now - _last);
        _last = now;
        Time.BeginFrame(delta);

        InputPhase?.Invoke();
        Input.BeginFrame();
        UI.EventSystem.ProcessFrame();

        RunFixedSteps();

        World.RunPendingStarts();
        World.Updates.Run();
        World.Routines.RunFrame();
        SceneManager.Step();
        Context.Drain();
        World.LateUpdates.Run();
        World.Routines.RunEndOfFrame();
        World.RunDeferredDestroys();
    }

    private void RunFixedSteps()
    {
        _fixedAccumulator += Time.deltaTime;
        var steps = 0;
        while (_fixedAccumulator >= Time.fixedDeltaTime && Time.fixedDeltaTime > 0f)
        {
            _fixedAccumulator -= Time.fixedDeltaTime;
            if (++steps > MaxFixedStepsPerFrame) { _fixedAccumulator = 0f; break; }
            World.RunPendingStarts();
            Time.inFixedTimeStep = true;
            Time.AdvanceFixed();
            World.FixedUpdates.Run();
            PhysicsWorld.Step(Time.fixedDeltaTime);
            FixedStepped?.Invoke();
            Time.inFixedTimeStep = false;
        }
    }

    internal static void ResetCurrent()
    {
        if (_current is not null && SynchronizationContext.Current == _current.Context)
            SynchronizationContext.SetSynchronizationContext(null);
        _current = null;
    }
}

/// <summary>Headless stepping for tests and tools: frames on a fake clock with a fixed delta.</summary>
public static class EngineLoopTesting
{
    public const float DefaultDelta = 1f / 60f;

    private static FakeClock FakeOf(EngineLoop loop) =>
        loop.Clock as FakeClock ?? throw new InvalidOperationException("Stepping by hand needs a loop on a FakeClock.");

    public static void RunFrames(this EngineLoop loop, int frames, float delta = DefaultDelta)
    {
        var clock = FakeOf(loop);
        for (var i = 0; i < frames; i++)
        {
            clock.Advance(delta);
            loop.Tick();
        }
    }

    public static void RunFor(this EngineLoop loop, float seconds, float delta = DefaultDelta)
    {
        var frames = (int)MathF.Ceiling(seconds / delta - 1e-4f);
        loop.RunFrames(Math.Max(frames, 0), delta);
    }

    /// <summary>Runs frames until the condition holds; false when <paramref name="timeoutSeconds"/> of fake time passed first.</summary>
    public static bool RunUntil(this EngineLoop loop, Func<bool> condition, float timeoutSeconds = 10f, float delta = DefaultDelta)
    {
        var clock = FakeOf(loop);
        var deadline = clock.Now + timeoutSeconds;
        while (!condition())
        {
            if (clock.Now >= deadline) return false;
            clock.Advance(delta);
            loop.Tick();
        }
        return true;
    }
}
