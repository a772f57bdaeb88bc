/*
 * Pins down the frame on which a coroutine goes on after different kinds of yield. A test starts a
 * local iterator on the shared host component, which runs its first step at once, then advances
 * the loop by hand. The iterator writes frame numbers, labels or counts into captured locals, and
 * the test compares these with the expected order. Frame numbers count from 0, the value before
 * the loop has run.
 */
using System.Collections;
using Engine;

namespace Engine.Tests;

/// <summary>
/// Time, the loop and the scene manager are static, and xUnit runs the tests of one collection one
/// after another, so they don't disturb each other's world.
/// </summary>
[Collection("World")]
public sealed class RoutineTests : WorldTest
{
    // Frames of 1/8 s are exact in binary, so "elapsed ≥ N" is tested on the boundary itself.
    private const float Frame = 0.125f;

    private readonly Host _host;

    public RoutineTests() => _host = new GameObject("Host").AddComponent<Host>();

    /// <summary>
    /// A frame adds 0.125 × timeScale of game time: at scale 1 the half second is reached on frame
    /// 4, at 0.5 on frame 8, and at 0 never, which leaves the -1. Real time ignores the scale, so
    /// frame 4 holds even at 0.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 4)]
    [InlineData(false, 0.5f, 8)]
    [InlineData(false, 0f, -1)]
    [InlineData(true, 1f, 4)]
    [InlineData(true, 0f, 4)]
    public void Waits_for_half_a_second_resume_on_the_first_frame_that_reaches_it(bool realtime, float timeScale, int expectedFrame)
    {
        Time.timeScale = timeScale;
        var resumedAt = -1;
        _host.StartCoroutine(WaitThenNote());

        Loop.RunFrames(20, Frame);

        Assert.Equal(expectedFrame, resumedAt);

        IEnumerator WaitThenNote()
        {
            yield return realtime ? new WaitForSecondsRealtime(0.5f) : new WaitForSeconds(0.5f);
            resumedAt = Time.frameCount;
        }
    }

    [Fact]
    public void The_first_step_runs_at_once_and_a_null_yield_resumes_next_frame()
    {
        var steps = new List<int>();
        _host.StartCoroutine(Steps());
        Assert.Equal(new[] { 0 }, steps);

        Loop.RunFrames(3);

        Assert.Equal(new[] { 0, 1, 2 }, steps);

        IEnumerator Steps()
        {
            steps.Add(Time.frameCount);
            yield return null;
            steps.Add(Time.frameCount);
            yield return null;
            steps.Add(Time.frameCount);
        }
    }

    [Fact]
    public void End_of_frame_resumes_after_late_update_of_the_same_frame()
    {
        new GameObject("A", typeof(Probe));
        // One frame runs first and its journal is thrown away, so that the start-up entries of the
        // new object don't mix with those of frame 2.
        Loop.RunFrames(1);
        Probe.Take();
        _host.StartCoroutine(AtEndOfFrame());

        Loop.RunFrames(1);

        Assert.Equal(new[] { "A.Update", "A.LateUpdate", "end of frame 2" }, Probe.Take());

        IEnumerator AtEndOfFrame()
        {
            yield return WaitForEndOfFrame.Instance;
            Probe.Journal.Add($"end of frame {Time.frameCount}");
        }
    }

    [Fact]
    public void Wait_until_resumes_on_the_frame_after_the_condition_turns_true()
    {
        var open = false;
        var resumedAt = -1;
        _host.StartCoroutine(WaitForOpen());
        Loop.RunFrames(5);
        Assert.Equal(-1, resumedAt);

        // The condition turns true between frames 5 and 6, so frame 6 is the first that can see
        // it.
        open = true;
        Loop.RunFrames(1);

        Assert.Equal(6, resumedAt);

        IEnumerator WaitForOpen()
        {
            yield return new WaitUntil(() => open);
            resumedAt = Time.frameCount;
        }
    }

    [Fact]
    public void Nested_routines_run_to_their_end_before_the_outer_one_goes_on()
    {
        var order = new List<string>();
        _host.StartCoroutine(Outer());

        Loop.RunFrames(5);

        // Neither way of nesting costs an extra frame: "started 1" follows "inner 1" in the same
        // frame, and the outer routine goes on in frame 2, where its second child ends.
        Assert.Equal(new[] { "outer 0", "inner 0", "inner 1", "started 1", "started 2", "outer 2" }, order);

        IEnumerator Outer()
        {
            order.Add($"outer {Time.frameCount}");
            yield return Inner("inner");
            yield return _host.StartCoroutine(Inner("started"));
            order.Add($"outer {Time.frameCount}");
        }

        IEnumerator Inner(string label)
        {
            order.Add($"{label} {Time.frameCount}");
            yield return null;
            order.Add($"{label} {Time.frameCount}");
        }
    }

    [Fact]
    public void A_routine_waiting_on_a_scene_load_resumes_once_the_load_is_done()
    {
        SceneManager.Register("Extra", _ => new GameObject("ExtraThing"));
        AsyncOperation? load = null;
        var sawLoaded = false;
        _host.StartCoroutine(Load());

        Assert.True(Loop.RunUntil(() => sawLoaded, timeoutSeconds: 1f));
        // The first step runs inside StartCoroutine, so load is already set here.
        Assert.True(load!.isDone);
        Assert.NotNull(GameObject.Find("ExtraThing"));

        IEnumerator Load()
        {
            load = SceneManager.LoadSceneAsync("Extra", LoadSceneMode.Additive);
            yield return load;
            sawLoaded = SceneManager.GetSceneByName("Extra").isLoaded;
        }
    }

    [Fact]
    public void Stopping_by_handle_ends_only_that_routine()
    {
        var a = 0;
        var b = 0;
        var first = _host.StartCoroutine(Forever(() => a++));
        _host.StartCoroutine(Forever(() => b++));

        _host.StopCoroutine(first);
        Loop.RunFrames(3);

        // Both routines count once when started. The first is stopped before a frame runs and
        // stays at 1, the second adds three frames and reaches 4.
        Assert.Equal((1, 4), (a, b));

        static IEnumerator Forever(Action step)
        {
            while (true) { step(); yield return null; }
        }
    }
}
