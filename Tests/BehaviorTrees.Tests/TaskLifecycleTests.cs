/*
 * Pins down when tasks are woken, started, updated, ended and told of completion, and how
 * composites, repeaters, aborts and triggers steer them. Run puts a tree on a new object and
 * RunFrames ticks it; scripted Step tasks write their calls to the shared Journal, while a Flag is
 * a condition the test switches between frames. Tests clear the Journal between phases, so an
 * assertion sees only the calls since the last clear. A Step repeats its last scripted answer once
 * its script is used up.
 */
using System.Numerics;
using Engine;
using Platform.BehaviorTrees;
using TaskStatus = Platform.BehaviorTrees.TaskStatus;

namespace BehaviorTrees.Tests;

/// <summary>The order of a task's lifecycle calls, the composites' answers, conditional aborts and trigger forwarding.</summary>
public sealed class TaskLifecycleTests : TreeTest
{
    /// <summary>
    /// With restart, the third frame runs the whole tree again without a new awake. Task a finishes
    /// in one update this time: its script RS is used up, so it goes on answering S.
    /// </summary>
    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "a start,a update,a end,b start,b update,b end,a complete,b complete")]
    public void Tasks_wake_once_start_update_end_and_hear_the_tree_complete(bool restart, string thirdFrame)
    {
        Run(new Sequence { Children = { Step("a", "RS"), Step("b") } }, restart);
        // Waking happens inside Run, before a frame has passed.
        Assert.Equal(["a awake", "b awake"], Journal);
        Journal.Clear();

        RunFrames(1);
        Assert.Equal(["a start", "a update"], Journal);
        Journal.Clear();

        RunFrames(1);
        Assert.Equal(["a update", "a end", "b start", "b update", "b end", "a complete", "b complete"], Journal);
        Journal.Clear();

        RunFrames(1);
        Assert.Equal(thirdFrame, string.Join(",", Journal));
    }

    [Fact]
    public void A_destroyed_tree_ends_its_running_tasks_and_completes_once()
    {
        var tree = Run(new Sequence { Children = { Step("a", "R") } });
        RunFrames(2);
        Journal.Clear();

        EngineObject.Destroy(tree.gameObject);
        RunFrames(1);
        // Updates are filtered out, so the test does not depend on whether the tree ticks once
        // more before its object goes.
        Assert.Equal(["a end", "a complete"], Journal.Where(l => !l.EndsWith(" update", StringComparison.Ordinal)));
        Journal.Clear();

        RunFrames(2);
        Assert.Empty(Journal);
    }

    /// <summary>
    /// The last column shows where a composite stops asking. A sequence goes on only past success
    /// and a selector only past failure. A parallel goes on past running children, so RSR updates
    /// all three, but a failure ends the pass: RFS never reaches c.
    /// </summary>
    [Theory]
    [InlineData("Sequence", "SS", TaskStatus.Success, "a b")]
    [InlineData("Sequence", "SFS", TaskStatus.Failure, "a b")]
    [InlineData("Sequence", "SRS", TaskStatus.Running, "a b")]
    [InlineData("Selector", "FS", TaskStatus.Success, "a b")]
    [InlineData("Selector", "SF", TaskStatus.Success, "a")]
    [InlineData("Selector", "FFF", TaskStatus.Failure, "a b c")]
    [InlineData("Selector", "FRS", TaskStatus.Running, "a b")]
    [InlineData("Parallel", "SS", TaskStatus.Success, "a b")]
    [InlineData("Parallel", "RSR", TaskStatus.Running, "a b c")]
    [InlineData("Parallel", "RFS", TaskStatus.Failure, "a b")]
    public void A_composite_answers_from_its_childrens_answers(string kind, string answers, TaskStatus expected, string updated)
    {
        ParentTask composite = kind switch
        {
            "Sequence" => new Sequence(),
            "Selector" => new Selector(),
            _ => new Platform.BehaviorTrees.Parallel(),
        };
        // Each letter becomes a child with that one answer, named a, b, c in order; SFS gives a
        // succeeding, b failing and c succeeding.
        for (var i = 0; i < answers.Length; i++) composite.Children.Add(Step(((char)('a' + i)).ToString(), answers[i].ToString()));
        var tree = Run(composite);

        RunFrames(1);

        Assert.Equal(expected, tree.Status);
        Assert.Equal(updated, Calls("update"));
        // A finished composite leaves nothing running below it, also a child that was still at work.
        if (expected != TaskStatus.Running) Assert.All(tree.Tasks, t => Assert.False(t.IsRunning, t + " still runs"));
    }

    /// <summary>
    /// At most one child run finishes per frame. A failure counts as a run unless endOnFailure is
    /// set, so two runs of F give RF, and the repeater ends with the child's last answer. With
    /// repeatForever the count of 1 is ignored. In the RS row the child needs two frames for its
    /// first run and one for its second, giving RRS.
    /// </summary>
    [Theory]
    [InlineData(3, false, false, "S", "RRS")]
    [InlineData(2, false, false, "F", "RF")]
    [InlineData(3, false, true, "F", "F")]
    [InlineData(1, true, false, "SFS", "RRRR")]
    [InlineData(2, false, false, "RS", "RRS")]
    public void A_repeater_runs_its_child_the_times_asked(int count, bool forever, bool endOnFailure, string childAnswers, string perFrame)
    {
        var tree = Run(new Repeater { count = count, repeatForever = forever, endOnFailure = endOnFailure, Children = { Step("a", childAnswers) } });
        var seen = "";
        for (var i = 0; i < perFrame.Length; i++)
        {
            RunFrames(1);
            // The first letter is enough to tell Success, Failure and Running apart.
            seen += tree.Status.ToString()[0];
        }
        Assert.Equal(perFrame, seen);
    }

    [Theory]
    [InlineData(AbortType.Self, TaskStatus.Failure, "work")]
    [InlineData(AbortType.Both, TaskStatus.Failure, "work")]
    [InlineData(AbortType.None, TaskStatus.Running, "")]
    [InlineData(AbortType.LowerPriority, TaskStatus.Running, "")]
    public void A_sequence_watching_itself_stops_its_work_when_its_condition_stops_holding(AbortType abort, TaskStatus afterChange, string ended)
    {
        var condition = new Flag { Holds = true };
        var tree = Run(new Sequence { abortType = abort, Children = { condition, Step("work", "R") } });
        RunFrames(1);
        Assert.Equal(TaskStatus.Running, tree.Status);

        // The sequence has already moved on to its work, so the change is noticed only if the
        // abort type makes it look back at the condition.
        condition.Holds = false;
        RunFrames(1);

        Assert.Equal(afterChange, tree.Status);
        Assert.Equal(ended, Calls("end"));
    }

    /// <summary>
    /// Checks counts the condition's updates in the takeover frame. LowerPriority asks once, to let
    /// the branch in; Both asks a second time because the branch also watches itself. Self asks
    /// zero times, since the branch has already failed and is not running.
    /// </summary>
    [Theory]
    [InlineData(AbortType.LowerPriority, "low", "high", 1)]
    [InlineData(AbortType.Both, "low", "high", 2)]
    [InlineData(AbortType.None, "", "", 0)]
    [InlineData(AbortType.Self, "", "", 0)]
    public void A_higher_branch_whose_condition_now_holds_takes_over_from_a_lower_one(AbortType abort, string ended, string started, int checks)
    {
        // The flag starts out false, so the first frame fails the high branch and the selector
        // falls through to low.
        var condition = new Flag();
        Run(new Selector { Children = { new Sequence { abortType = abort, Children = { condition, Step("high", "R") } }, Step("low", "R") } });
        RunFrames(1);
        Assert.Equal("low", Calls("start"));
        Journal.Clear();

        condition.Holds = true;
        // Drops the check made in the first frame, so only the takeover frame is counted.
        condition.Checks = 0;
        RunFrames(1);

        Assert.Equal(ended, Calls("end"));
        Assert.Equal(started, Calls("start"));
        // The branch goes on after the condition that let it in without asking it again; one watching itself asks each tick.
        Assert.Equal(checks, condition.Checks);
    }

    [Fact]
    public void A_trigger_entry_reaches_only_the_tasks_that_are_running()
    {
        // When the ball arrives, done has finished, waiting runs for ever and later has not
        // started, so the three tasks cover the states before, during and after running.
        var tree = Run(new Sequence { Children = { Step("done"), Step("waiting", "R"), Step("later") } });
        var zone = tree.gameObject.AddComponent<BoxCollider>();
        zone.isTrigger = true;
        zone.size = new Vector3(2f, 2f, 2f);
        var ball = new GameObject("Ball");
        ball.transform.position = new Vector3(-3f, 0f, 0f);
        ball.AddComponent<SphereCollider>().radius = 0.25f;
        var body = ball.AddComponent<Rigidbody>();
        body.useGravity = false;
        // The ball's front starts at x = -2.75 and the zone's near face is at -1, so at 5 units a
        // second it enters after about 0.35 seconds, well within the one second run.
        body.velocity = new Vector3(5f, 0f, 0f);

        RunFor(1f);

        Assert.Equal(["waiting trigger Ball"], Journal.Where(l => l.Contains(" trigger ", StringComparison.Ordinal)));
    }
}
