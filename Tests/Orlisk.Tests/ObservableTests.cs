using KorvessaGames.Orlisk;
using KorvessaGames.Orlisk.Utilities;
using Utilities;

namespace Orlisk.Tests;

public sealed class ObservableTests
{
    [Fact]
    public void A_subject_calls_a_new_subscriber_at_once_then_everyone_on_changes_only()
    {
        var subject = new Subject<InitializationResult>(InitializationResult.NotInitialized);
        var first = new List<(bool, InitializationResult)>();
        var second = new List<(bool, InitializationResult)>();
        subject.Subscribe((init, value) => first.Add((init, value)));

        subject.Value = InitializationResult.NotInitialized;
        subject.Subscribe((init, value) => second.Add((init, value)));
        subject.Value = InitializationResult.Initializing;
        subject.SetWithoutNotify(InitializationResult.Initialized);
        subject.Value = InitializationResult.Initialized;

        Assert.Equal(new[] { (true, InitializationResult.NotInitialized), (false, InitializationResult.Initializing) }, first);
        Assert.Equal(new[] { (true, InitializationResult.NotInitialized), (false, InitializationResult.Initializing) }, second);
        Assert.Equal(InitializationResult.Initialized, (InitializationResult)subject);
    }

    [Fact]
    public void A_subject_of_references_compares_by_the_values_own_equality()
    {
        var subject = new Subject<string?>(null);
        var calls = 0;
        subject.Subscribe((init, _) => { if (!init) calls++; });

        subject.Value = null;
        subject.Value = new string('a', 2);
        subject.Value = "aa";
        void Handler(bool init, string? value) => calls += 100;
        subject.Subscribe(Handler);
        subject.Unsubscribe(Handler);
        subject.Value = "b";

        Assert.Equal(102, calls);
    }

    [Fact]
    public void Game_events_call_their_subscribers_and_raise_without_any()
    {
        var plain = new GameEvent();
        plain.Raise();
        var typed = new GameEvent<int>();
        var heard = new List<int>();
        GameEvent<int>.EventCallback callback = heard.Add;

        typed.Subscribe(callback);
        typed.Raise(3);
        typed.Unsubscribe(callback);
        typed.Raise(4);

        Assert.Equal(new[] { 3 }, heard);
    }

    [Fact]
    public void A_one_time_event_runs_each_callback_once_and_late_ones_at_once()
    {
        var latch = new OneTimeEvent();
        var ran = new List<string>();
        void Early() => ran.Add("early");
        void Late() => ran.Add("late");
        void FromInside() => ran.Add("inside");
        latch.Subscribe(Early);
        latch.Subscribe(Early);
        latch.Subscribe(() => latch.Subscribe(FromInside));

        latch.Raise();
        latch.Raise();
        latch.Subscribe(Late);
        latch.Reset();
        latch.Subscribe(Early);
        latch.Unsubscribe(Early);
        latch.Raise();

        Assert.Equal(new[] { "early", "inside", "late" }, ran);
    }

    [Theory]
    [InlineData(InitializationResult.Initialized, 0, true)]
    [InlineData(InitializationResult.FailedToInitialize, 1, true)]
    [InlineData(InitializationResult.Initializing, 2, false)]
    [InlineData(InitializationResult.NotInitialized, 3, false)]
    public void States_keep_their_numbers_and_only_results_are_final(InitializationResult state, int number, bool final)
    {
        Assert.Equal(number, (int)state);
        Assert.Equal(final, state.IsFinal());
    }

    [Fact]
    public void Failure_reasons_keep_their_numbers()
    {
        Assert.Equal(
            new[] { "Unknown", "Disabled", "Timeout", "ThirdParty", "NoInternet", "InvalidConfig", "InEditor", "NoService" },
            Enumerable.Range(0, 8).Select(i => ((FailureReason)i).ToString()));
    }
}
