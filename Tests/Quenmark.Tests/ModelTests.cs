/*
 * Pins down when a model tells its subscribers about a value. Writes are stored whether or not the
 * model is bound, but subscribers are called only while it is: with init true when the current
 * value is replayed, and with init false when a write changes it. Handlers note their calls as
 * text in _calls, and comparing the whole list checks order and repeats as well. xUnit creates the
 * class anew for each test, so the model and list start fresh.
 */
using KorvessaGames.QuenmarkCore;

namespace Quenmark.Tests;

public sealed class ModelTests : QuenmarkTest
{
    private enum Mode { Story, Special }

    private readonly record struct Cell(int X, int Y);

    private sealed class CountModel : BaseModel
    {
        protected override void Initialize()
        {
            Set("Count", 0);
            Set("Name", "first");
        }
    }

    private readonly CountModel _model = new();
    private readonly List<string> _calls = new();

    private void Count(bool init, object? value) => _calls.Add($"Count {init} {value}");
    private void Name(bool init, object? value) => _calls.Add($"Name {init} {value}");

    [Fact]
    public void Declared_keys_exist_after_construction_and_nobody_hears_them_until_bound()
    {
        _model.Subscribe("Count", Count);

        Assert.Equal(0, _model.Get("Count"));
        Assert.Equal("first", _model.Get<string>("Name"));
        Assert.Empty(_calls);

        _model.Bind();
        Assert.Equal(["Count True 0"], _calls);
    }

    [Fact]
    public void A_bound_model_replays_the_current_value_to_a_new_subscriber_then_reports_only_changes()
    {
        _model.Bind();
        _model.Subscribe("Count", Count);
        _model.Set("Count", 5);
        _model.Set("Count", 5);
        // Binding a model that is already bound replays nothing, just as the second write of 5
        // reports nothing.
        _model.Bind();

        Assert.Equal(["Count True 0", "Count False 5"], _calls);
    }

    [Fact]
    public void Values_set_while_unbound_are_stored_silently_and_the_next_bind_delivers_the_latest_once()
    {
        _model.Subscribe("Count", Count);
        _model.Bind();
        _model.Unbind();
        _model.Set("Count", 6);
        _model.Set("Count", 7);
        // A second Unbind has no effect. The 6 is never heard, since binding replays only the
        // value held at that moment.
        _model.Unbind();
        _model.Bind();

        Assert.Equal(["Count True 0", "Count True 7"], _calls);
    }

    /// <summary>
    /// Each row gives the stored value, the written value and whether a change is reported. A boxed
    /// int 5 does not equal a boxed long 5, nor Mode.Story a boxed 0, so both count as changes; two
    /// separate strings with the same text do not.
    /// </summary>
    public static TheoryData<object?, object?, bool> Writes => new()
    {
        { 5, 5, false },
        { 5, 5L, true },
        { 5, 6, true },
        { "text", new string("text".ToCharArray()), false },
        { null, null, false },
        { null, 0, true },
        { 0, null, true },
        { 1.5f, 1.5f, false },
        { Mode.Special, Mode.Special, false },
        { Mode.Story, 0, true },
        { new Cell(1, 2), new Cell(1, 2), false },
        { new Cell(1, 2), new Cell(2, 1), true },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void A_write_notifies_only_when_the_boxed_value_differs_by_its_own_equality(object? stored, object? written, bool notifies)
    {
        _model.Set("Value", stored);
        _model.Bind();
        var heard = 0;
        // Subscribing to a bound model replays the value at once, so calls with init true are left
        // out of the count.
        _model.Subscribe("Value", (init, _) => { if (!init) heard++; });

        _model.Set("Value", written);

        Assert.Equal(notifies ? 1 : 0, heard);
        Assert.Equal(written, _model.Get("Value"));
    }

    [Fact]
    public void A_handler_subscribed_twice_hears_twice_and_a_fresh_handler_of_the_same_method_removes_one()
    {
        _model.Subscribe("Count", Count);
        _model.Subscribe("Count", Count);
        _model.Bind();
        _model.Set("Count", 1);
        // Delegates compare by target and method, so this new one matches and takes away one of
        // the two subscriptions. The 2 is therefore heard once, and replayed once on rebinding.
        _model.Unsubscribe("Count", Count);
        _model.Set("Count", 2);
        _model.Unbind();
        _model.Bind();

        Assert.Equal(["Count True 0", "Count True 0", "Count False 1", "Count False 1", "Count False 2", "Count True 2"], _calls);
    }

    [Fact]
    public void Binding_walks_keys_in_the_order_first_set_and_each_key_in_subscription_order()
    {
        // Becomes the third key, after Count and Name from Initialize, so it is replayed last
        // although it is subscribed first.
        _model.Set("Later", true);
        _model.Subscribe("Later", (init, v) => _calls.Add($"Later {init} {v}"));
        _model.Subscribe("Name", Name);
        _model.Subscribe("Count", Count);
        _model.Subscribe("Name", (init, v) => _calls.Add($"Name again {v}"));

        _model.Bind();

        Assert.Equal(["Count True 0", "Name True first", "Name again first", "Later True True"], _calls);
    }

    [Fact]
    public void Undeclared_keys_and_null_callbacks_are_logged_and_change_nothing_while_reads_of_them_throw()
    {
        _model.Subscribe("Missing", Count);
        _model.Unsubscribe("Missing", Count);
        _model.Subscribe("Count", null);
        _model.Bind();

        Assert.Equal(["Cannot subscribe, Missing does not exist.", "Cannot unsubscribe, Missing does not exist.", "Callback cannot be null."], Errors);
        Assert.Empty(_calls);
        Assert.Throws<KeyNotFoundException>(() => _model.Get("Missing"));
        Assert.Throws<InvalidCastException>(() => _model.Get<string>("Count"));
        // The key exists here but holds null, which cannot be unboxed to an int.
        Assert.Throws<NullReferenceException>(() => { _model.Set("Empty", null); _model.Get<int>("Empty"); });
    }

    [Fact]
    public void A_throwing_subscriber_reaches_the_caller_and_the_value_stays_stored()
    {
        _model.Bind();
        _model.Subscribe("Count", (init, _) => { if (!init) throw new InvalidOperationException("handler"); });

        Assert.Throws<InvalidOperationException>(() => _model.Set("Count", 3));
        // The value is stored before the subscribers are called, so the exception does not undo
        // the write.
        Assert.Equal(3, _model.Get<int>("Count"));
    }
}
