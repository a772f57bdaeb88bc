using BenchmarkDotNet.Attributes;
using Engine;
using Game;
using Platform.CharacterController;

namespace Bench.FlowBench;

/// <summary>
/// A steady frame of the sample level in play: every character's tree ticking (calm, or alerted by a heard shot
/// so the enemies keep firing at the player), the drawing model read as the window draws it, and one killed enemy's
/// ragdoll falling, lifted again each time it comes to rest. On the shared 15-core machine under load (15
/// iterations): calm 24.1 us a frame, alerted 18.9 us; neither allocates anything measurable (under 1 B a frame).
/// </summary>
public class SampleLevelPlayFrameBenchmark : SteadyFrameBenchmark
{
    private string _folder = null!;

    [Params(false, true)]
    public bool Alerted { get; set; }

    // Past the first reactions, the first shots and the first fall.
    protected override int WarmUpFrames => 900;

    protected override void Populate()
    {
        _folder = Directory.CreateTempSubdirectory("levelplay-bench-").FullName;
        LevelBenchWorld.PlaySampleLevel(LevelBenchWorld.Create(_folder, EngineLoop.Current));
        var stage = LevelManager.Instance.CurrentLevelBehaviour!.ActiveStage!;
        var fallen = stage.enemyBehaviours[0];
        if (!DebugHits.KillFirstEnemy()) throw new InvalidOperationException("The sample level has no enemy to kill.");
        if (Alerted) GameStateManager.Instance.DeclareShot();
        fallen.gameObject.AddComponent<Redrop>();
        new GameObject("Draw Reader").AddComponent<DrawModelReader>();
    }

    /// <summary>Reads per frame what the window's renderer reads of every visible mesh, without a window.</summary>
    private sealed class DrawModelReader : MonoBehaviour
    {
        private float _sum;

        protected override void LateUpdate()
        {
            var visible = MeshRenderer.Visible;
            for (var i = 0; i < visible.Count; i++)
            {
                var renderer = visible[i];
                _sum += renderer.drawnMesh.vertexCount + renderer.drawnColor.r + renderer.drawnEmission.g + renderer.transform.localToWorldMatrix.M41;
            }
            if (float.IsNaN(_sum)) _sum = 0f;
        }
    }
}
