/*
 * Checks that awaits resume on the loop thread and that engine delays follow the loop's fake time.
 * Frames advance only when a test calls Loop, inherited from WorldTest, so a result can be checked
 * just before and just after the frame that delivers it.
 */
using Engine;

namespace Engine.Tests;

[Collection("World")]
public sealed class AsyncTests : WorldTest
{
    [Fact]
    public void An_await_finished_on_a_worker_thread_resumes_on_the_loop_thread_in_a_later_frame()
    {
        var loopThread = Environment.CurrentManagedThreadId;
        var fromWorker = new TaskCompletionSource();
        var flow = new GameObject("Flow").AddComponent<AwaitsInStart>();
        flow.Awaited = fromWorker.Task;
        var posted = -1;
        // This frame runs Start, which halts at the await because the worker has not yet set the
        // result.
        Loop.RunFrames(1);

        var worker = new Thread(() =>
        {
            fromWorker.SetResult();
            Loop.Context.Post(_ => posted = Environment.CurrentManagedThreadId, null);
        });
        worker.Start();
        // Joining first means the result is set and the callback posted before the asserts, so the
        // -1 values show work that is queued, not work that has yet to be requested.
        worker.Join();
        Assert.Equal(-1, flow.ResumedOnThread);
        Assert.Equal(-1, posted);

        Loop.RunFrames(1);

        Assert.Equal(loopThread, flow.ResumedOnThread);
        Assert.Equal(2, flow.ResumedOnFrame);
        Assert.Equal(loopThread, posted);
    }

    /// <summary>
    /// Half a second ends on frame 30 at scale 1, so a frame is 1/60 s. Scale 0.5 doubles that to
    /// 60, scale 0 never gets there and times out as -1, and realtime ignores the scale.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 30)]
    [InlineData(false, 0.5f, 60)]
    [InlineData(false, 0f, -1)]
    [InlineData(true, 0f, 30)]
    public void Delay_of_half_a_second_completes_on_fake_time(bool realtime, float timeScale, int expectedFrame)
    {
        Time.timeScale = timeScale;
        var host = new GameObject("Host").AddComponent<Host>();
        var delay = EngineTask.Delay(host, 0.5f, realtime);

        var completed = Loop.RunUntil(() => delay.IsCompleted, timeoutSeconds: 2f);

        Assert.Equal(expectedFrame, completed ? Time.frameCount : -1);
    }

    [Theory]
    [InlineData("destroy object")]
    [InlineData("deactivate object")]
    [InlineData("destroy component")]
    public void Delay_is_cancelled_when_its_host_goes_away(string how)
    {
        var host = new GameObject("Host").AddComponent<Host>();
        // Five seconds is far longer than the three frames run here, so the delay cannot end by
        // running out.
        var delay = EngineTask.Delay(host, 5f);
        Loop.RunFrames(1);

        switch (how)
        {
            case "destroy object": EngineObject.Destroy(host.gameObject); break;
            case "deactivate object": host.gameObject.SetActive(false); break;
            default: EngineObject.Destroy(host); break;
        }
        Loop.RunFrames(2);

        Assert.True(delay.IsCanceled);
    }

    private sealed class AwaitsInStart : MonoBehaviour
    {
        public Task Awaited = Task.CompletedTask;
        public int ResumedOnThread = -1;
        public int ResumedOnFrame = -1;

        protected override async void Start()
        {
            await Awaited;
            ResumedOnThread = Environment.CurrentManagedThreadId;
            ResumedOnFrame = Time.frameCount;
        }
    }
}
