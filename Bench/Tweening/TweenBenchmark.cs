/*
 * Starts an even mix of four kinds of endlessly looping tween, chosen by index, so that none
 * finishes and the load stays constant while the base class ticks frames. With 100 tweens each
 * kind gets 25.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Platform.Tweening;

namespace Bench.TweeningBench;

/// <summary>One engine frame with 100 running tweens (values, transforms and looping sequences); steady state must allocate nothing.</summary>
public class TweenBenchmark : SteadyFrameBenchmark
{
    /// <summary>
    /// Indexed by tween number, so its length must cover the highest Tweens value in use.
    /// </summary>
    private readonly float[] _values = new float[100];

    [Params(100)]
    public int Tweens { get; set; }

    // Past every tween's start, into steady state.
    protected override int WarmUpFrames => 30;

    protected override void Populate()
    {
        for (var i = 0; i < Tweens; i++)
        {
            // The lambdas below outlive the loop and would share i itself; without this copy they
            // would all index with its final value, 100, past the end of the array.
            var index = i;
            switch (i % 4)
            {
                case 0:
                    // Durations differ by index, from 0.5 s at i = 0 to 1.46 s at i = 96, so these
                    // tweens don't all turn round on the same frame.
                    Platform.Tweening.Tweens.To(() => _values[index], v => _values[index] = v, 1f, 0.5f + i * 0.01f)
                        .SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
                    break;
                case 1:
                    new GameObject($"Scaled {i}").transform.ScaleTo(1.2f, 0.7f).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
                    break;
                case 2:
                    new GameObject($"Shaken {i}").transform.ShakeRotation(0.5f, new Vector3(0, 0, 25f)).SetLoops(-1);
                    break;
                default:
                    var transform = new GameObject($"Sequenced {i}").transform;
                    // One pass lasts 0.2 + 0.35 + 0.15 = 0.7 s, the move being joined to the last
                    // scale.
                    Platform.Tweening.Tweens.Sequence()
                        .AppendInterval(0.2f)
                        .Append(transform.ScaleTo(1.4f, 0.35f))
                        .Append(transform.ScaleTo(1f, 0.15f))
                        .Join(transform.LocalMoveYTo(10f, 0.15f))
                        .SetLoops(-1)
                        .SetEase(Ease.InOutSine);
                    break;
            }
        }
    }
}
