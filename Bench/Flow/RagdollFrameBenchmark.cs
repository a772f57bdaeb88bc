using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Game;
using Platform.CharacterController;

namespace Bench.FlowBench;

/// <summary>
/// A frame of the biggest level scene (its 1,165 colliders) with bodies falling at once onto its street, each
/// lifted again as soon as it comes to rest so they keep falling; or, with <see cref="AtRest"/>, left lying
/// once they have come to rest, which must cost what the scene alone does. Steady state allocates nothing.
/// The cost grows with the number of bodies, not its square: a body's rays look only at the layers they collide
/// with, never at the other bodies' parts. On the shared 15-core machine under load (15 iterations): falling, 1 body
/// 3.7 us a frame, 3 bodies 13.8 us, 6 bodies 25.5 us; at rest 0.2, 0.5 and 1.0 us.
/// </summary>
public class RagdollFrameBenchmark : SteadyFrameBenchmark
{
    [Params(1, 3, 6)]
    public int Bodies { get; set; }

    [Params(false, true)]
    public bool AtRest { get; set; }

    // Long enough for every first fall to end.
    protected override int WarmUpFrames => 600;

    protected override void Populate()
    {
        SceneManager.LoadScene("scene_02_daytime");
        var template = CharacterFactory.Build(new CharacterSpec(CharacterKind.Enemy, "Gunman", 100f, "", new Dictionary<string, object?>()), "Enemy");
        for (var i = 0; i < Bodies; i++)
        {
            var body = EngineObject.Instantiate(template);
            body.transform.position = new Vector3(-4f + 1.6f * i, 0f, 40f + 2f * i);
            body.SetActive(true);
            // Posed for a frame, then dropped as a death drops it: under gravity, with a push along the street.
            EngineLoop.Current!.RunFrames(1);
            var locomotion = body.GetComponent<CharacterLocomotion>()!;
            locomotion.UseGravity = true;
            locomotion.GetAbility<RagdollAbility>()!.StartRagdoll(new Vector3(0f, 0f, 300f));
            if (!AtRest) body.AddComponent<Redrop>();
        }
    }
}
