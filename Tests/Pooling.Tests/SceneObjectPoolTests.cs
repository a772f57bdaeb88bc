/*
 * Checks a pool of game objects copied from a template: filling, handing out, taking back,
 * clearing and refusing bad input. InitializeJournaled hooks the listeners to _journal, so tests
 * can compare the order of events and the state of the object at each one. CountAll, CountInactive
 * and CountActive show where the pool believes its objects are. Initialize comes before Get and
 * Release, and where the pool destroys an object a frame is run before the result is checked.
 */
using Engine;

namespace KorvessaGames.ObjectPoolUtility.Tests;

public sealed class SceneObjectPoolTests : PoolWorld
{
    /// <summary>
    /// C# runs field initialisers before the base constructor, so the template is made before the
    /// base classes set anything up. Its name gives the container Bullet Pool and the copies
    /// Bullet(Clone).
    /// </summary>
    private readonly GameObject _template = GameObject.CreateTemplate("Bullet");
    private readonly SceneObjectPool _pool = new();
    private readonly List<string> _journal = new();

    /// <summary>
    /// The entries record activeSelf or the destroyed check at the moment of the call, which shows
    /// whether a listener ran before or after the pool changed the object.
    /// </summary>
    private void InitializeJournaled(int defaultCapacity = 2, int maxSize = 10000, Transform? container = null) =>
        _pool.Initialize(_template,
            actionOnInitialized: go => _journal.Add($"initialized {go.name} active={go.activeSelf}"),
            poolContainer: container,
            actionOnGet: go => _journal.Add($"got {go.name} active={go.activeSelf}"),
            actionOnRelease: go => _journal.Add($"released {go.name} destroyed={!go}"),
            actionOnDestroy: go => _journal.Add($"destroyed {go.name}"),
            maxSize: maxSize, defaultCapacity: defaultCapacity);

    [Fact]
    public void Initialize_fills_a_new_container_named_after_the_template_with_inactive_copies()
    {
        var holder = new GameObject("Holder");
        _pool.Initialize(_template, poolContainer: holder.transform);

        var container = holder.transform.GetChild(0);
        Assert.Equal("Bullet Pool", container.name);
        // No capacity was given, so 10 is the default.
        Assert.Equal(10, container.childCount);
        for (var i = 0; i < container.childCount; i++)
        {
            Assert.Equal("Bullet(Clone)", container.GetChild(i).name);
            Assert.False(container.GetChild(i).gameObject.activeSelf);
        }
        Assert.Equal((10, 10, 0), (_pool.CountAll, _pool.CountInactive, _pool.CountActive));
    }

    [Fact]
    public void Without_a_container_given_the_pool_container_sits_at_the_scene_root()
    {
        _pool.Initialize(_template, defaultCapacity: 1);

        var container = GameObject.Find("Bullet Pool");
        Assert.NotNull(container);
        Assert.Null(container!.transform.parent);
    }

    /// <summary>
    /// In the first two rows the capacity also exceeds the maximum, but maxSize is named, so its
    /// check comes first. The last row is one above the limit; the next test shows that equality
    /// passes.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "maxSize", "Max Size must be greater than 0")]
    [InlineData(-3, 1, "maxSize", "Max Size must be greater than 0")]
    [InlineData(5, 0, "defaultCapacity", "Initial Size must be greater than 0")]
    [InlineData(5, 6, "defaultCapacity", "Initial Size must be less than or equal to Max Size")]
    public void Bad_sizes_are_refused_before_anything_is_made(int maxSize, int defaultCapacity, string parameter, string message)
    {
        var error = Assert.Throws<ArgumentException>(() => _pool.Initialize(_template, maxSize: maxSize, defaultCapacity: defaultCapacity));

        Assert.Equal(parameter, error.ParamName);
        // ArgumentException adds the parameter name to its message, so only the start is compared.
        Assert.StartsWith(message, error.Message);
        Assert.Null(GameObject.Find("Bullet Pool"));
        Assert.Equal(0, _pool.CountAll);
    }

    [Fact]
    public void An_initial_size_equal_to_the_maximum_is_accepted()
    {
        _pool.Initialize(_template, maxSize: 3, defaultCapacity: 3);

        Assert.Equal(3, _pool.CountInactive);
    }

    [Fact]
    public void A_missing_or_destroyed_template_is_refused_naming_the_template()
    {
        Assert.Equal("template", Assert.Throws<ArgumentNullException>(() => _pool.Initialize((GameObject)null!)).ParamName);

        // A destroyed object is still a non-null reference, so a plain reference check would not
        // be enough to refuse it.
        var gone = new GameObject("Gone");
        EngineObject.DestroyImmediate(gone);
        Assert.Equal("template", Assert.Throws<ArgumentNullException>(() => _pool.Initialize(gone)).ParamName);
    }

    [Fact]
    public void Get_on_an_empty_pool_makes_a_new_copy_and_reuses_released_objects_last_in_first_out()
    {
        _pool.Initialize(_template, defaultCapacity: 1);
        var first = _pool.Get();
        // The one copy made at the start is already out, so this one is new and CountAll goes from
        // 1 to 2.
        var second = _pool.Get();
        Assert.NotSame(first, second);
        Assert.Equal((2, 0, 2), (_pool.CountAll, _pool.CountInactive, _pool.CountActive));

        _pool.Release(first);
        _pool.Release(second);

        Assert.Same(second, _pool.Get());
        Assert.Same(first, _pool.Get());
        Assert.Equal(2, _pool.CountAll);
    }

    [Fact]
    public void On_initialised_listeners_run_on_every_get_before_activation_and_on_get_listeners_after()
    {
        InitializeJournaled(defaultCapacity: 1);

        var element = _pool.Get();
        _pool.Release(element);
        _pool.Get();

        // Filling the pool writes no entry; the first comes from Get. The initialised listener
        // runs for a reused object too, so it is no once-per-object hook.
        Assert.Equal(new[]
        {
            "initialized Bullet(Clone) active=False", "got Bullet(Clone) active=True",
            "released Bullet(Clone) destroyed=False",
            "initialized Bullet(Clone) active=False", "got Bullet(Clone) active=True",
        }, _journal);
    }

    [Fact]
    public void A_released_object_goes_back_inactive_under_the_container()
    {
        _pool.Initialize(_template, defaultCapacity: 1);
        var element = _pool.Get();
        var container = element.transform.parent;
        // Moved away while in use, so the check on the parent shows that Release itself puts the
        // object back under the container.
        element.transform.SetParent(new GameObject("Elsewhere").transform);

        _pool.Release(element);

        Assert.False(element.activeSelf);
        Assert.Same(container, element.transform.parent);
    }

    [Fact]
    public void Releasing_into_a_full_pool_destroys_the_object_between_the_release_and_destroy_listeners()
    {
        InitializeJournaled(defaultCapacity: 1, maxSize: 1);
        var kept = _pool.Get();
        // maxSize limits the waiting objects, not the ones handed out, so this second Get succeeds
        // with a maximum of 1. Once kept is back the pool is full, and releasing overflow destroys
        // it, while CountAll stays at 2.
        var overflow = _pool.Get();
        _pool.Release(kept);
        _journal.Clear();

        _pool.Release(overflow);
        Loop.RunFrames(1);

        Assert.Equal(new[] { "released Bullet(Clone) destroyed=False", "destroyed Bullet(Clone)" }, _journal);
        Assert.False(overflow);
        Assert.Equal(1, _pool.CountInactive);
        Assert.Equal(2, _pool.CountAll);
    }

    [Fact]
    public void Disposing_the_handle_of_a_get_releases_its_object()
    {
        _pool.Initialize(_template, defaultCapacity: 1);

        GameObject element;
        using (_pool.Get(out element))
            Assert.True(element.activeSelf);

        Assert.False(element.activeSelf);
        Assert.Equal(1, _pool.CountInactive);
        // A default handle was never given a pool or an object, and disposing it must not throw.
        default(PooledSceneObject).Dispose();
    }

    [Fact]
    public void A_second_release_of_the_same_object_is_refused_so_it_is_never_handed_out_twice()
    {
        InitializeJournaled(defaultCapacity: 1);
        var element = _pool.Get();
        _pool.Release(element);
        _journal.Clear();

        _pool.Release(element);

        Assert.Empty(_journal);
        Assert.Single(Warnings);
        Assert.Equal(1, _pool.CountInactive);
        Assert.Same(element, _pool.Get());
        // Were the object stored twice, this Get would hand it out again while it is in use.
        Assert.NotSame(element, _pool.Get());
    }

    [Fact]
    public void Clear_destroys_the_waiting_objects_only_and_forgets_the_count()
    {
        InitializeJournaled(defaultCapacity: 3);
        var handedOut = _pool.Get();
        _journal.Clear();

        _pool.Clear();
        Loop.RunFrames(1);

        // Of three copies one is handed out, so two are destroyed. The one in use stays alive and
        // active, though CountAll no longer includes it.
        Assert.Equal(new[] { "destroyed Bullet(Clone)", "destroyed Bullet(Clone)" }, _journal);
        Assert.Equal((0, 0), (_pool.CountAll, _pool.CountInactive));
        Assert.True(handedOut);
        Assert.True(handedOut.activeSelf);
    }

    [Fact]
    public void An_object_destroyed_while_it_waited_is_never_handed_out()
    {
        var holder = new GameObject("Holder");
        _pool.Initialize(_template, poolContainer: holder.transform, defaultCapacity: 2);
        // Child 0 of the holder is the pool container, and child 1 in that is the second of its
        // two copies. One live copy is left for Get to return.
        var waiting = holder.transform.GetChild(0).GetChild(1).gameObject;
        EngineObject.DestroyImmediate(waiting);

        var element = _pool.Get();

        Assert.True(element);
        Assert.NotSame(waiting, element);
    }

    [Fact]
    public void Initializing_again_keeps_the_template_and_container_and_leaves_earlier_copies_outside_the_pool()
    {
        _pool.Initialize(_template, defaultCapacity: 2);
        var container = GameObject.Find("Bullet Pool")!.transform;

        _pool.Initialize(defaultCapacity: 1);

        // The container holds 2 + 1 = 3 copies, but only the new one waits in the pool. CountAll
        // still includes the earlier two.
        Assert.Equal(3, container.childCount);
        Assert.Equal(1, _pool.CountInactive);
        Assert.Equal(3, _pool.CountAll);
        Assert.Same(container, _pool.Get().transform.parent);
    }
}
