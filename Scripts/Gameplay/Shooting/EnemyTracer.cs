using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The glowing streak of an enemy's shot: it flies from the muzzle past the player's eye, a near miss, so the
/// player sees where the shot comes from at any distance. Drawn at least a few pixels wide.
/// </summary>
public sealed class EnemyTracer : MonoBehaviour
{
    public const float Speed = 160f;
    public const float Length = 12f;
    public const float Width = 0.05f;
    public const float LeastPixels = 3f;
    // The shot passes this far beside and below the player's eye.
    private const float MissAside = 1.1f;
    private const float MissBelow = 0.7f;
    // It flies on this far past the eye before it is gone.
    private const float PastTheEye = 6f;

    private Vector3 _from;
    private Vector3 _direction;
    private float _travel;
    private float _head;

    public bool IsFlying => gameObject.activeSelf;

    /// <summary>Sends the streak from <paramref name="muzzle"/> past the player's view, to the left or right.</summary>
    public void Fly(Vector3 muzzle, bool toTheRight)
    {
        if (Camera.main is not { } camera) return;
        var eye = camera.transform;
        var target = eye.position + eye.right * (toTheRight ? MissAside : -MissAside) - Vector3.UnitY * MissBelow;
        var toTarget = target - muzzle;
        var distance = toTarget.Length();
        if (distance < 1f) return;
        _from = muzzle;
        _direction = toTarget / distance;
        _travel = distance + PastTheEye;
        _head = 0f;
        gameObject.SetActive(true);
        Place();
    }

    protected override void Update()
    {
        _head += Speed * Time.deltaTime;
        if (_head - Length >= _travel)
        {
            gameObject.SetActive(false);
            return;
        }
        Place();
    }

    private void Place()
    {
        var head = MathF.Min(_head, _travel);
        var tail = MathF.Max(0f, _head - Length);
        var middle = _from + _direction * ((head + tail) * 0.5f);
        var width = ReadableSize.AtLeast(middle, Width, LeastPixels);
        transform.position = middle;
        transform.rotation = MathX.LookRotation(_direction, Vector3.UnitY);
        transform.localScale = new Vector3(width, width, MathF.Max(head - tail, 0.01f));
    }

    /// <summary>A streak of its own beside <paramref name="owner"/>, hidden until it flies.</summary>
    public static EnemyTracer Build(Transform owner)
    {
        var streak = GameObject.CreateTemplate("Enemy Tracer");
        streak.transform.SetParent(owner, false);
        streak.AddComponent<MeshRenderer>().sharedMaterials =
            [new Material { name = "Enemy Tracer", color = new Color(1f, 0.9f, 0.55f), emission = new Color(1f, 0.8f, 0.4f) }];
        streak.SetActive(false);
        return streak.AddComponent<EnemyTracer>();
    }
}
