using System.Numerics;
using Engine;
using Platform.CharacterController;

namespace Game;

/// <summary>A thin line from the muzzle to the hit, shown for a moment and returned to the pool.</summary>
public sealed class LineTracer : MonoBehaviour, ITracer
{
    public float m_VisibleTime = 0.05f;
    private LineRenderer? _lineRenderer;
    private Action? _destroy;

    protected override void Awake()
    {
        _lineRenderer = GetComponent<LineRenderer>();
        _destroy = DestroyObject;
    }

    public void Initialize(Vector3 hitPoint)
    {
        _lineRenderer?.SetPosition(0, transform.position);
        _lineRenderer?.SetPosition(1, hitPoint);
        Scheduler.Schedule(m_VisibleTime, _destroy!);
    }

    public void DestroyObject() => ObjectPool.Destroy(gameObject);
}

/// <summary>A stretched tracer body turned towards the hit, gone after a moment; the kill-shot cinematic takes it away at once.</summary>
public sealed class ParticleTracer : MonoBehaviour, ITracer
{
    public const string TracerLengthProperty = "_TracerLength";

    /// <summary>Seconds the streak shows.</summary>
    public float visibleTime = 0.08f;

    private MeshRenderer[] _renderers = [];
    private Action? _destroy;

    /// <summary>The tracer length handed to the renderers' shader, per renderer.</summary>
    public float TracerLength { get; private set; }

    protected override void Awake()
    {
        _renderers = GetComponentsInChildren<MeshRenderer>(true);
        _destroy = DestroyObject;
    }

    protected override void OnEnable() => InLevelEvents.OnBulletSlowMotion.Register(OnBulletSlowMotion);

    protected override void OnDisable() => InLevelEvents.OnBulletSlowMotion.Unregister(OnBulletSlowMotion);

    public void Initialize(Vector3 hitPoint)
    {
        var toHit = hitPoint - transform.position;
        var distance = toHit.Length();
        if (distance > 0f) transform.rotation = MathX.LookRotation(toHit / distance, Vector3.UnitY);
        transform.localScale = new Vector3(1f, 1f, distance);
        TracerLength = distance;
        Scheduler.Schedule(visibleTime, _destroy!);
    }

    public void DestroyObject()
    {
        if (this) Destroy(gameObject);
    }

    public int RendererCount => _renderers.Length;

    private void OnBulletSlowMotion() => Destroy(gameObject);
}
