using Engine;
using Platform.Particles;

namespace Platform.CharacterController;

/// <summary>
/// A spawned impact effect: plays its particle systems at the impact's size and time scale, and goes back
/// to the pool once none of them shows anything.
/// </summary>
public sealed class SurfaceEffect : MonoBehaviour
{
    private ParticleSystem[] _systems = [];
    private MinMax[] _sizes = [];
    private MinMax[] _speeds = [];

    protected override void Awake()
    {
        _systems = GetComponentsInChildren<ParticleSystem>(true);
        _sizes = new MinMax[_systems.Length];
        _speeds = new MinMax[_systems.Length];
        for (var i = 0; i < _systems.Length; i++)
        {
            _sizes[i] = _systems[i].startSize;
            _speeds[i] = _systems[i].startSpeed;
        }
    }

    /// <summary>Starts every system afresh; a bigger impact throws bigger particles a little farther.</summary>
    public void Play(float size, float timeScale)
    {
        var reach = MathF.Sqrt(MathF.Max(size, 0f));
        for (var i = 0; i < _systems.Length; i++)
        {
            var system = _systems[i];
            system.Stop(false, ParticleSystemStopBehavior.StopEmittingAndClear);
            system.startSize = new MinMax(_sizes[i].min * size, _sizes[i].max * size);
            system.startSpeed = new MinMax(_speeds[i].min * reach, _speeds[i].max * reach);
            system.simulationSpeed = timeScale;
            system.Play(false);
        }
    }

    protected override void LateUpdate()
    {
        for (var i = 0; i < _systems.Length; i++)
            if (_systems[i].IsAlive(false)) return;
        ObjectPool.Destroy(gameObject);
    }
}
