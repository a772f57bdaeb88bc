/*
 * Checks how scene-bound and plain singletons come into being, are looked up and report their
 * start. The small manager types give the generic bases a type argument of their own, and the
 * tests place, create, destroy or quit around them before reading Instance or Existing. The two
 * async types hand their setResult callback out through Report, so a test decides when and how
 * often a result arrives. Report is set only by Initialize, which therefore has to run first.
 */
using Engine;
using KorvessaGames.Orlisk;

namespace Orlisk.Tests;

/// <summary>
/// Static fields of a generic base exist once per type argument, so this type and the other
/// managers do not share an instance.
/// </summary>
public sealed class PlacedManager : SingletonBehaviour<PlacedManager>;

public sealed class CreatedManager : SingletonBehaviour<CreatedManager>;

public sealed class ShutdownManager : SingletonBehaviour<ShutdownManager>;

public sealed class SceneManagerStub : SingletonBehaviour<SceneManagerStub>;

public sealed class StartupManager : AsyncSingletonBehaviour<StartupManager>
{
    public Action<InitializationResult>? Report { get; private set; }

    protected override void Initialize(Action<InitializationResult> setResult) => Report = setResult;
}

public sealed class DataStore : AsyncSingleton<DataStore>
{
    /// <summary>
    /// Closes off new from outside; the tests get the one object through Instance.
    /// </summary>
    private DataStore() { }

    public Action<InitializationResult>? Report { get; private set; }

    protected override void Initialize(Action<InitializationResult> setResult) => Report = setResult;
}

public sealed class SingletonTests : OrliskWorldTest
{
    [Fact]
    public void A_component_already_in_the_scene_is_the_instance()
    {
        var placed = new GameObject("Managers").AddComponent<PlacedManager>();

        Assert.Same(placed, PlacedManager.Instance);
        Assert.Null(GameObject.Find("[PlacedManager]"));
    }

    [Fact]
    public void Otherwise_a_bracketed_object_is_made_and_kept_across_scene_loads()
    {
        // The Game scene is registered with an empty builder, so nothing in it can supply a
        // manager and the object found afterwards must have survived the load.
        SceneManager.Register("Game", _ => { });
        var created = CreatedManager.Instance;

        SceneManager.LoadScene("Game");

        Assert.Equal("[CreatedManager]", created.name);
        Assert.True(created.IsAlive());
        Assert.Same(created, CreatedManager.Instance);
    }

    [Fact]
    public void A_first_read_after_the_quit_gives_null_with_a_warning()
    {
        // This instance exists before the quit and is still returned afterwards, while
        // ShutdownManager, first read after the quit, gives null.
        _ = CreatedManager.Instance;
        Application.RunQuit();

        Assert.Null((object?)ShutdownManager.Instance);
        Assert.Contains((LogType.Warning, "ShutdownManager has already destroyed, returning null."), TakeLines());
        Assert.NotNull((object?)CreatedManager.Instance);
    }

    [Fact]
    public void The_lookup_never_makes_a_holder_and_finds_the_placed_one_once_it_is_there()
    {
        Assert.Null(SceneManagerStub.Existing);
        Assert.Null(GameObject.Find("[SceneManagerStub]"));

        var placed = new GameObject("Placed").AddComponent<SceneManagerStub>();

        Assert.Same(placed, SceneManagerStub.Existing);
        Assert.Same(placed, SceneManagerStub.Instance);
    }

    [Fact]
    public void A_second_live_instance_is_reported_by_name_and_the_first_stays_the_answer()
    {
        var first = new GameObject("First").AddComponent<PlacedManager>();
        _ = new GameObject("Second").AddComponent<PlacedManager>();

        Assert.Contains(TakeLines(), l => l.type == LogType.Error && l.line.Contains("A second PlacedManager woke on \"Second\"", StringComparison.Ordinal)
            && l.line.Contains("\"First\"", StringComparison.Ordinal));
        Assert.Same(first, PlacedManager.Instance);
    }

    [Fact]
    public void A_destroyed_instance_is_never_the_answer_and_the_next_placed_one_takes_over()
    {
        var first = new GameObject("First").AddComponent<PlacedManager>();
        Assert.Same(first, PlacedManager.Instance);

        EngineObject.DestroyImmediate(first.gameObject);
        // Held as a plain object so the null check looks at the reference itself. A destroyed
        // component handed back here would still be a non-null reference and fail the test.
        var whileGone = (object?)PlacedManager.Instance;
        var next = new GameObject("Next").AddComponent<PlacedManager>();

        Assert.Null(whileGone);
        Assert.Contains((LogType.Warning, "PlacedManager has already destroyed, returning null."), TakeLines());
        Assert.Same(next, PlacedManager.Instance);
        Assert.Same(next, PlacedManager.Existing);
    }

    [Fact]
    public void An_async_component_tells_its_waiters_the_first_result_and_later_results_only_change_its_state()
    {
        var manager = StartupManager.Instance;
        // The state already reads FailedToInitialize before any start, so IsReady is what tells a
        // missing result from a real failure.
        Assert.Equal((InitializationResult.FailedToInitialize, false), (manager.State.Value, StartupManager.IsReady));
        var calls = new List<string>();
        manager.WhenReady(r => calls.Add("ready " + r));
        manager.WhenInitialized(() => calls.Add("initialized"));
        var changes = new List<InitializationResult>();
        manager.State.Subscribe((init, value) => { if (!init) changes.Add(value); });

        manager.Initialize();
        manager.Report!(InitializationResult.Initialized);
        manager.Report(InitializationResult.FailedToInitialize);
        // Registered after both reports, this waiter gets the current state, FailedToInitialize,
        // and not the first result.
        manager.WhenReady(r => calls.Add("late ready " + r));

        Assert.True(StartupManager.IsReady);
        Assert.Equal(new[] { "ready Initialized", "initialized", "late ready FailedToInitialize" }, calls);
        Assert.Equal(new[] { InitializationResult.Initialized, InitializationResult.FailedToInitialize }, changes);
    }

    [Fact]
    public void A_waiter_for_success_that_sees_a_first_failure_is_never_called()
    {
        var manager = StartupManager.Instance;
        var initialized = 0;
        manager.WhenInitialized(() => initialized++);

        manager.Initialize();
        // The first result settles the waiters: a failure drops this one, so the success reported
        // next does not reach it.
        manager.Report!(InitializationResult.FailedToInitialize);
        manager.Report(InitializationResult.Initialized);

        Assert.Equal(0, initialized);
    }

    [Fact]
    public void A_plain_async_singleton_counts_only_its_first_result()
    {
        var store = DataStore.Instance;
        Assert.Same(store, DataStore.Instance);
        var failed = 0;
        store.WhenFailedToInitialize(() => failed++);

        store.Initialize();
        store.Report!(InitializationResult.FailedToInitialize);
        store.Report(InitializationResult.Initialized);
        // The first failure called one waiter. The second report was ignored and the state is
        // still FailedToInitialize, so this late waiter runs at once and makes 2. IsReady is true
        // after a failure too, because it tells that a result came, not that it was good.
        store.WhenFailedToInitialize(() => failed++);

        Assert.Equal((InitializationResult.FailedToInitialize, true, 2), (store.State, DataStore.IsReady, failed));
    }
}
