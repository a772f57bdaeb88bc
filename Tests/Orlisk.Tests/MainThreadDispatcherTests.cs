using System.Collections;
using Engine;
using KorvessaGames.Orlisk.Utilities;

namespace Orlisk.Tests;

public sealed class MainThreadDispatcherTests : OrliskWorldTest
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Fact]
    public void Entries_run_in_order_in_the_next_drain_and_those_they_add_run_in_the_same_drain()
    {
        var dispatcher = MainThreadDispatcher.Instance;
        var ran = new List<string>();
        dispatcher.Enqueue(() => ran.Add("first"));
        dispatcher.Enqueue(Steps(ran));
        dispatcher.Enqueue(() =>
        {
            ran.Add("third");
            dispatcher.Enqueue(() => ran.Add("added while draining"));
        });
        Assert.Empty(ran);

        Loop.RunFrames(1);
        Assert.Equal(new[] { "first", "routine step 1", "third", "added while draining" }, ran);

        Loop.RunFrames(1);
        Assert.Equal("routine step 2", ran.Last());
    }

    private static IEnumerator Steps(List<string> ran)
    {
        ran.Add("routine step 1");
        yield return null;
        ran.Add("routine step 2");
    }

    [Fact]
    public void EnqueueAsync_completes_during_the_drain_and_faults_with_the_actions_exception()
    {
        var dispatcher = MainThreadDispatcher.Instance;

        var done = dispatcher.EnqueueAsync(() => { });
        var failed = dispatcher.EnqueueAsync(() => throw new InvalidOperationException("no store"));
        var after = dispatcher.EnqueueAsync(() => { });
        Assert.False(done.IsCompleted);

        Loop.RunFrames(1);

        Assert.True(done.IsCompletedSuccessfully);
        Assert.Equal("no store", Assert.IsType<InvalidOperationException>(failed.Exception!.InnerException).Message);
        Assert.True(after.IsCompletedSuccessfully);
        Assert.DoesNotContain(TakeLines(), l => l.type == LogType.Exception);
    }

    [Fact]
    public void Work_from_a_worker_thread_runs_on_the_main_thread_and_the_worker_resumes_outside_the_drain()
    {
        var dispatcher = MainThreadDispatcher.Instance;
        var mainThread = Environment.CurrentManagedThreadId;
        var ranOn = -1;
        var resumedOn = -1;
        using var enqueued = new ManualResetEventSlim();

        var worker = Task.Run(async () =>
        {
            var handOff = dispatcher.EnqueueAsync(() => ranOn = Environment.CurrentManagedThreadId);
            enqueued.Set();
            await handOff;
            resumedOn = Environment.CurrentManagedThreadId;
        });
        Assert.True(enqueued.Wait(Patience));
        Loop.RunFrames(1);

        Assert.True(SpinWait.SpinUntil(() => worker.IsCompleted, Patience));
        Assert.True(worker.IsCompletedSuccessfully);
        Assert.Equal(mainThread, ranOn);
        Assert.NotEqual(mainThread, resumedOn);
    }

    [Fact]
    public void Awaiting_on_the_main_thread_resumes_on_the_main_thread()
    {
        SynchronizationContext.SetSynchronizationContext(Loop.Context);
        var dispatcher = MainThreadDispatcher.Instance;
        var mainThread = Environment.CurrentManagedThreadId;
        var handOff = dispatcher.EnqueueAsync(() => { });
        var resumedOn = -1;
        var resumed = Resume();
        async Task Resume()
        {
            await handOff;
            resumedOn = Environment.CurrentManagedThreadId;
        }

        Loop.RunFrames(1);

        Assert.True(resumed.IsCompletedSuccessfully);
        Assert.Equal(mainThread, resumedOn);
    }
}
