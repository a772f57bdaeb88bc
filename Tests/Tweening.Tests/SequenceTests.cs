/*
 * Checks how a sequence places its child tweens, intervals and callbacks on one timeline, and how
 * loops, easing, unscaled time and early completion act on the whole. Step builds named children
 * that write to a shared dictionary and note their start and end times in a shared journal. Tests
 * compare the journal when order matters and the dictionary when only the values do.
 */
using System.Numerics;
using Engine;
using Platform.Tweening;

namespace Tweening.Tests;

public sealed class SequenceTests : TweenTest
{
    private readonly List<string> _journal = new();
    private readonly Dictionary<string, float> _values = new();

    /// <summary>
    /// A name not yet in the dictionary reads as 0, so a fresh step runs from 0 to 1. The linear
    /// ease makes its value equal to the share of time passed.
    /// </summary>
    private ValueTween<float> Step(string name, float duration) =>
        Tweens.To(() => _values.GetValueOrDefault(name), v => _values[name] = v, 1f, duration)
            .SetEase(Ease.Linear)
            .OnStart(() => _journal.Add($"{name} start {Time.unscaledTime:0.00}"))
            .OnComplete(() => _journal.Add($"{name} end {Time.unscaledTime:0.00}"));

    [Fact]
    public void Append_join_insert_intervals_and_callbacks_keep_their_places_on_the_timeline()
    {
        // The base constructor has already run a frame, so expected times are counted from here
        // and not from zero.
        var start = Time.unscaledTime;
        var sequence = Tweens.Sequence()
            .Append(Step("a", 0.25f))
            .Append(Step("b", 0.5f))
            .Join(Step("c", 0.25f))
            .Insert(0.5f, Step("d", 0.5f))
            .AppendInterval(0.25f)
            .AppendCallback(() => _journal.Add($"call {Time.unscaledTime:0.00}"));
        // a takes 0 to 0.25, b 0.25 to 0.75, and c starts together with b. d is inserted at 0.5
        // and ends at 1, so the interval is added after d, which gives 1.25.
        Assert.Equal(1.25f, sequence.duration, 4);

        RunFrames(80);

        var at = (float t) => (start + t).ToString("0.00");
        // The first start is one frame late because a tween first moves on the frame after its
        // creation. At a shared time, a step that ends is noted before the one that starts.
        Assert.Equal(new[]
        {
            $"a start {at(Frame)}", $"a end {at(0.25f)}",
            $"b start {at(0.25f)}", $"c start {at(0.25f)}",
            $"c end {at(0.5f)}", $"d start {at(0.5f)}",
            $"b end {at(0.75f)}", $"d end {at(1f)}",
            $"call {at(1.25f)}",
        }, _journal);
        Assert.False(sequence.IsActive());
    }

    [Fact]
    public void A_later_step_starts_from_the_value_the_earlier_step_left()
    {
        var transform = new GameObject("Icon").transform;
        Tweens.Sequence()
            .Append(transform.ScaleTo(2f, 0.25f).SetEase(Ease.Linear))
            .Append(transform.ScaleTo(1f, 0.25f).SetEase(Ease.Linear));

        // 24 frames are 0.4 seconds, which is 60% of the second step: 2 − 0.6 = 1.4. Had that step
        // read its start value when the sequence was built, it would stay at 1.
        RunFrames(24);
        Assert.Equal(1.4f, transform.localScale.X, 3);
        RunFrames(6);
        Assert.Equal(Vector3.One, transform.localScale);
    }

    [Fact]
    public void Restarting_loops_replay_children_from_their_start_and_fire_callbacks_each_loop()
    {
        var calls = 0;
        var sequence = Tweens.Sequence()
            .AppendInterval(0.25f)
            .AppendCallback(() => calls++)
            .Append(Step("x", 0.25f))
            .SetLoops(3);

        // One loop lasts 30 frames, so this stops at 0.25 seconds into the second loop. The
        // callback has fired again, and x is back at its start value.
        RunFrames(45);
        Assert.Equal(2, calls);
        Assert.Equal(0f, _values["x"], 3);

        RunFrames(45);
        Assert.Equal(3, calls);
        Assert.Equal(1f, _values["x"]);
        Assert.False(sequence.IsActive());
    }

    [Fact]
    public void Unscaled_sequences_play_while_the_game_is_frozen()
    {
        Time.timeScale = 0f;
        // Only the sequence is set to unscaled time, so its child must follow the parent's clock.
        Tweens.Sequence().Append(Step("x", 0.5f)).SetUpdate(true);

        RunFrames(30);

        Assert.Equal(1f, _values["x"]);
    }

    [Fact]
    public void Killing_a_sequence_with_completion_finishes_every_child_in_order()
    {
        var sequence = Tweens.Sequence().Append(Step("a", 1f)).Append(Step("b", 1f));
        // One frame lets a start; that first journal entry is skipped in the comparison below.
        RunFrames(1);

        sequence.Kill(complete: true);

        Assert.Equal(1f, _values["a"]);
        Assert.Equal(1f, _values["b"]);
        // The times are cut off at the last space because only the order matters: b has to start
        // and end even though its turn had not come.
        Assert.Equal(new[] { "a end", "b start", "b end" }, _journal.Skip(1).Select(l => l[..l.LastIndexOf(' ')]));
    }

    [Fact]
    public void A_tween_already_in_a_sequence_cannot_join_another()
    {
        var shared = Step("a", 1f);
        Tweens.Sequence().Append(shared);
        // The refused append adds no length and logs one error; it does not throw.
        var second = Tweens.Sequence().Append(shared);

        Assert.Equal(0f, second.duration);
        Assert.Single(Errors);
    }

    [Fact]
    public void A_sequence_ease_shapes_its_whole_timeline()
    {
        Tweens.Sequence().Append(Step("x", 1f)).SetEase(Ease.InQuart);

        RunFrames(30);

        // Halfway through, InQuart gives 0.5⁴ = 0.0625, and the linear child takes that as its own
        // progress.
        Assert.Equal(0.0625f, _values["x"], 3);
    }
}
