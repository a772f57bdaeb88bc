/*
 * Steps an AnimationState by hand and checks the order of the events and completions it reports,
 * for a looping and a one-shot animation.
 */
using Platform.SkeletalAnimation;

namespace UI.Tests;

public sealed class ChestSkeletonTests
{
    private static readonly SkeletonData Data = new(
        [new SkeletonAnimation("idle", 1f, new SkeletonEvent("start", 0f), new SkeletonEvent("mid", 0.5f)), new SkeletonAnimation("open", 1f, new SkeletonEvent("open", 0.45f))],
        ["gold"]);

    /// <summary>
    /// Attach this before SetAnimation, so that an event at time 0 is heard too. Completions go
    /// into the same list, which makes their order against events testable.
    /// </summary>
    private static List<string> Heard(AnimationState state)
    {
        var heard = new List<string>();
        state.Event += (_, e) => heard.Add(e.Name);
        state.Complete += entry => heard.Add("end " + entry.Animation.Name);
        return heard;
    }

    [Fact]
    public void A_looping_animation_fires_each_event_once_a_pass_even_across_a_long_frame()
    {
        var state = new AnimationState(Data);
        var heard = Heard(state);
        state.SetAnimation(0, "idle", loop: true);
        state.Update(0.4f);
        state.Update(0.2f);
        // The steps add up to 2.1 seconds: two full passes and 0.1 into a third, where only
        // "start" has fired.
        state.Update(1.5f);
        Assert.Equal(["start", "mid", "end idle", "start", "mid", "end idle", "start"], heard);
        Assert.Equal(0.1f, state.GetCurrent(0)!.AnimationTime, 4);
    }

    [Fact]
    public void A_one_shot_animation_fires_its_event_once_ends_once_and_holds_its_last_pose()
    {
        var state = new AnimationState(Data);
        var heard = Heard(state);
        state.SetAnimation(0, "open", loop: false);
        // Lands exactly on the event's time, which must fire it now and not again later.
        state.Update(0.45f);
        state.Update(2f);
        state.Update(1f);
        Assert.Equal(["open", "end open"], heard);
        Assert.Equal(1f, state.GetCurrent(0)!.AnimationTime);
        Assert.Null(state.SetAnimation(0, "dance", loop: false));
    }
}
