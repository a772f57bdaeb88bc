/*
 * Exercises the registry that mounts controllers from templates, finds them by name or type and
 * unmounts them, with inline and asynchronous loading. The constructor supplies a parent and
 * registers a template factory for TabsController; the tests then mount through Manager and check
 * the registry, the static journal and the logged errors. Registry entries go at once on
 * unmounting, but objects are destroyed only as a frame passes, so tests run frames before
 * checking for destruction.
 */
using Engine;
using KorvessaGames.QuenmarkCore;
using KorvessaGames.QuenmarkCore.Helpers;

namespace Quenmark.Tests;

public sealed class TabsController : Controller<ManualView>
{
    // Static: copies of a template get copies of its lists.
    public static readonly List<string> Journal = new();

    protected override void Initialize()
    {
        base.Initialize();
        Journal.Add("initialize");
    }

    protected override void AddHandlers() { }
    /// <summary>
    /// The name is read at destruction, so a test can rename its copies to tell them apart in the
    /// journal.
    /// </summary>
    protected override void RemoveHandlers() => Journal.Add("destroyed " + name);
}

public sealed class MountTests : QuenmarkTest
{
    private readonly Transform _parent;
    private readonly List<string> _journal = TabsController.Journal;
    private int _builds;

    public MountTests()
    {
        _parent = NewUI("Container").transform;
        // The journal is static and outlives each test instance, so entries from an earlier test
        // must be cleared.
        _journal.Clear();
        ResourcesUiLoader.Register<TabsController>(() =>
        {
            // Counts the times a template is really built, which lets a test prove that loading
            // was never reached.
            _builds++;
            return Screens.Template<TabsController, ManualView>("TabsController");
        });
    }

    /// <summary>
    /// Written in full because inside this namespace the bare word Quenmark means the namespace and
    /// not the class.
    /// </summary>
    private static KorvessaGames.QuenmarkCore.Quenmark Manager => KorvessaGames.QuenmarkCore.Quenmark.Instance;

    [Fact]
    public void Mounting_copies_the_template_named_after_the_type_under_the_parent_hidden_and_registered()
    {
        var tabs = _parent.Mount<TabsController>();

        Assert.NotNull(tabs);
        Assert.Same(_parent, tabs.transform.parent);
        Assert.False(tabs.gameObject.activeSelf);
        Assert.Equal(["initialize"], _journal);
        Assert.True(Manager.IsAny("TabsController"));
        Assert.True(Manager.IsAny<TabsController>());
        Assert.Same(tabs, Manager.FindFirst<TabsController>());
    }

    [Fact]
    public void Two_mounts_stay_under_one_name_and_unmounting_the_type_destroys_the_later_first()
    {
        var first = Manager.Mount<TabsController>(_parent)!;
        var second = Manager.Mount<TabsController>(_parent)!;
        // The new names only label the journal entries; both controllers were mounted under the
        // type's name.
        first.name = "first";
        second.name = "second";

        var found = Manager.FindFirst<TabsController>();
        Manager.Unmount<TabsController>();
        RunFrames(1);

        Assert.Same(first, found);
        Assert.Equal(["initialize", "initialize", "destroyed second", "destroyed first"], _journal);
        Assert.False(Manager.IsAny());
    }

    [Fact]
    public void A_single_mount_reuses_the_live_one_and_moves_it_under_the_new_parent()
    {
        var other = NewUI("Other").transform;
        var mounted = Manager.Mount<TabsController>(_parent);

        var again = Manager.MountSingle<TabsController>(other);

        Assert.Same(mounted, again);
        Assert.Same(other, again!.transform.parent);
        // A second copy would also be found here, so a single result shows the live controller was
        // moved and not mounted again.
        Assert.Single(Manager.FindAll<TabsController>());
    }

    [Fact]
    public void A_missing_template_is_logged_and_nothing_is_registered()
    {
        var mounted = Manager.Mount<TabsController>("NoSuchScreen", _parent);

        Assert.Null(mounted);
        Assert.Contains("NoSuchScreen cannot not be loaded.", Errors);
        Assert.False(Manager.IsAny("NoSuchScreen"));
    }

    [Fact]
    public void Unmounting_the_last_controller_of_a_name_removes_the_name_and_destroys_it()
    {
        var tabs = Manager.Mount<TabsController>(_parent)!;

        tabs.Unmount();
        // Read before any frame runs, to show that the name leaves the registry at once and not
        // when the object dies.
        var registeredAfter = Manager.IsAny("TabsController");
        RunFrames(1);

        Assert.False(registeredAfter);
        // The reference itself is not null; an engine object converts to false once it has been
        // destroyed.
        Assert.False(tabs);
    }

    [Fact]
    public void A_controller_destroyed_behind_the_registry_stays_as_a_dead_entry_until_a_search_meets_it()
    {
        var tabs = Manager.Mount<TabsController>(_parent)!;
        // Goes round the registry, which is not told and keeps its entry.
        EngineObject.Destroy(tabs.gameObject);
        RunFrames(1);

        var registeredBeforeSearch = Manager.IsAny("TabsController");
        // IsAny only looks for the name, while this search notices the dead controller and drops
        // it. As it was the only one, the name goes too.
        var found = Manager.FindFirst<TabsController>();

        Assert.True(registeredBeforeSearch);
        Assert.Null(found);
        Assert.False(Manager.IsAny("TabsController"));
    }

    [Fact]
    public void Unmounting_a_controller_that_was_never_mounted_still_destroys_it()
    {
        // Copied directly from a template, so the registry has no entry for it when Unmount is
        // called.
        var stray = EngineObject.Instantiate(Screens.Template<TabsController, ManualView>("Stray"), _parent)
            .GetComponent<TabsController>()!;

        Manager.Unmount(stray);
        RunFrames(1);

        Assert.False(stray);
    }

    [Fact]
    public void Without_a_default_parent_mounting_fails_before_loading_and_a_tagged_root_is_found()
    {
        var error = Assert.Throws<InvalidOperationException>(() => Manager.Mount<TabsController>());
        Assert.Equal("Default root is not assigned in Quenmark and cannot find an object with \"UIRoot\" tag.", error.Message);
        // No template was built, so the parent is settled before the loader is asked for anything.
        Assert.Equal(0, _builds);

        var root = NewUI("Canvas");
        // Tagged only after the failed mount, which shows that a failure is not remembered and the
        // next mount searches again.
        root.tag = KorvessaGames.QuenmarkCore.Quenmark.UIRootTag;
        var tabs = Manager.Mount<TabsController>();

        Assert.Same(root.transform, tabs!.transform.parent);
    }

    [Fact]
    public void An_asynchronous_mount_returns_at_once_and_hands_over_the_registered_controller_later()
    {
        TabsController? loaded = null;
        var missingCalled = false;

        Manager.MountAsync<TabsController>(_parent, c => loaded = c);
        Manager.MountAsync<TabsController>("NoSuchScreen", _parent, _ => missingCalled = true);
        // Taken before any frame runs, when neither request can have finished.
        var registeredAtOnce = Manager.IsAny();
        RunFrames(2);

        Assert.False(registeredAtOnce);
        Assert.NotNull(loaded);
        Assert.Same(loaded, Manager.FindFirst<TabsController>());
        // A failed load is logged and its callback is not called at all, not even with null.
        Assert.False(missingCalled);
        Assert.Contains("NoSuchScreen cannot not be loaded.", Errors);
    }

    [Fact]
    public void The_addressable_loader_mounts_by_the_bare_name_only_asynchronously()
    {
        Addressables.Register("TabsController", () => Screens.Template<TabsController, ManualView>("TabsController"));
        // Replaces the loader on the shared manager. From here on, templates come from the
        // Addressables registration above and not from the factory set up in the constructor.
        Manager.Loader = new AddressableUiLoader();
        TabsController? loaded = null;

        var inline = Assert.Throws<NotSupportedException>(() => Manager.Mount<TabsController>(_parent));
        Manager.MountAsync<TabsController>(_parent, c => loaded = c);
        RunFrames(2);

        Assert.Equal(AddressableUiLoader.InlineLoadNotSupported, inline.Message);
        Assert.NotNull(loaded);
        Assert.Same(_parent, loaded!.transform.parent);
    }

    [Fact]
    public void Disposing_nothing_is_logged()
    {
        // The type argument is spelled out because null gives the compiler nothing to infer it
        // from. The call logs an error and does not throw.
        new SimpleObjectManager().Dispose<Controller>(null);

        Assert.Equal(["Object reference is not set to an instance of an object: instance is null"], Errors);
    }
}
