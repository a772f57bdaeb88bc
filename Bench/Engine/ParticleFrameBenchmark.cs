/*
 * Fills the world with looping smoke emitters set 1 unit apart, which the base class then ticks
 * frame by frame.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Platform.Particles;

namespace Bench.EngineBench;

/// <summary>One frame of many looping particle systems emitting and ageing; steady play must allocate nothing.</summary>
public class ParticleFrameBenchmark : SteadyFrameBenchmark
{
    [Params(50)]
    public int Systems { get; set; }

    /// <summary>
    /// 120 frames at 60 fps are 2 seconds, longer than the 1 second maximum lifetime, so particles
    /// are already dying as well as being born when measuring starts.
    /// </summary>
    protected override int WarmUpFrames => 120;

    protected override void Populate()
    {
        for (var i = 0; i < Systems; i++)
        {
            var holder = new GameObject($"Smoke {i}");
            holder.transform.position = new Vector3(i, 0f, 0f);
            var smoke = holder.AddComponent<ParticleSystem>();
            smoke.loop = true;
            smoke.duration = 0.5f;
            smoke.rateOverTime = 20f;
            // At 20 particles a second living at most 1 second, about 20 are alive at once, under
            // this cap.
            smoke.maxParticles = 32;
            smoke.startLifetime = new MinMax(0.5f, 1f);
            smoke.gravityModifier = -0.1f;
            smoke.drag = 1f;
            smoke.Play();
        }
    }
}
