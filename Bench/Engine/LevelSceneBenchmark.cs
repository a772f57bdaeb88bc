using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench.EngineBench;

/// <summary>
/// One frame of the largest shipped level scene with a body crossing a trigger and, every frame, the queries a
/// shot makes: nearest ray hit, all hits into a buffer and a sphere overlap. Steady state must allocate nothing.
/// </summary>
public class LevelSceneBenchmark : SteadyFrameBenchmark
{
    protected override void Populate()
    {
        SceneManager.LoadScene("scene_02_daytime");
        var zone = new GameObject("Zone");
        var box = zone.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(4, 4, 4);
        var ball = new GameObject("Ball");
        ball.AddComponent<SphereCollider>();
        var body = ball.AddComponent<Rigidbody>();
        body.useGravity = false;
        ball.AddComponent<Shooter>();
    }

    private sealed class Shooter : Behaviour
    {
        private readonly RaycastHit[] _hits = new RaycastHit[16];
        private readonly Collider[] _near = new Collider[32];
        private readonly int _mask = LayerMask.GetMask("Default", "Ground", "Props", "Enemy", "NPC");
        private float _angle;

        protected override void Update()
        {
            _angle += Time.deltaTime;
            // The ball swings through the trigger so enter and exit keep happening.
            transform.position = new Vector3(MathF.Sin(_angle * 3f) * 6f, 1f, 0f);
            var camera = Camera.main!.transform;
            var direction = camera.forward + camera.right * (MathF.Sin(_angle) * 0.2f);
            var ray = new Ray(camera.position, direction);
            for (var i = 0; i < 4; i++)
            {
                if (Engine.Physics.Raycast(ray, out var hit, 500f, _mask)) _near[0] = hit.collider;
                Engine.Physics.RaycastNonAlloc(ray, _hits, 500f, _mask);
            }
            Engine.Physics.OverlapSphereNonAlloc(transform.position, 3f, _near, _mask);
        }
    }
}
