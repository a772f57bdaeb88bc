using System.Numerics;
using Engine;

namespace Platform.CharacterController;

/// <summary>
/// The character's body falling limp: a small verlet ragdoll. Joints are points that fall under gravity, the
/// body parts between them keep their lengths, a rigid frame holds the torso together, and the points collide
/// with the level's colliders. Each part follows its two joints; the whole comes to rest and stops.
/// </summary>
public sealed class RagdollAbility : Ability
{
    private const int Iterations = 4;
    private const float JointRadius = 0.07f;
    // At rest once no joint moves faster than this for a while; landed and below the settling speed, motion dies out fast.
    private const float RestSpeed = 0.5f;
    private const float RestSeconds = 0.3f;
    private const float SettleSpeed = 1f;
    private const float Keep = 0.99f;
    private const float KeepSettling = 0.9f;
    private const float MaxFallSeconds = 5f;

    private readonly List<Bone> _bones = new();
    private readonly List<(int a, int b)> _braces = new();
    private int _jointCount;
    private int _sideA;
    private int _sideB;

    private Vector3[] _position = [];
    private Vector3[] _previous = [];
    private float[] _boneLength = [];
    private float[] _braceLength = [];
    private Quaternion[] _frameAtStart = [];
    private Quaternion[] _rotationAtStart = [];
    private Vector3[] _offsetAtStart = [];
    private bool[] _touching = [];
    private Vector3[] _contactPoint = [];
    private Vector3[] _contactNormal = [];
    private float _stillTime;
    private float _speed;
    private bool _landed;
    private float _fallTime;

    public bool StartOnDeath { get; set; } = true;

    /// <summary>The layers the body lands on and collides with.</summary>
    public int CollisionLayers { get; set; } = LayerMask.GetMask("Default", "Ground", "Props", "Water");

    /// <summary>Set for a part whose moves a rigid body reports (the head).</summary>
    public Rigidbody? TrackedBody { get; set; }

    /// <summary>True once the body lies still.</summary>
    public bool IsResting { get; private set; }

    public int JointCount => _jointCount;

    /// <summary>
    /// A body part spanning from joint <paramref name="top"/> to joint <paramref name="bottom"/>: the two ends of
    /// its local Y axis at ±<paramref name="halfLength"/>.
    /// </summary>
    public void AddBone(Transform part, int top, int bottom, float halfLength)
    {
        _bones.Add(new Bone(part, top, bottom, halfLength));
        _jointCount = Math.Max(_jointCount, Math.Max(top, bottom) + 1);
    }

    /// <summary>Keeps two joints at their starting distance (the torso's frame).</summary>
    public void AddBrace(int a, int b) => _braces.Add((a, b));

    /// <summary>The two joints whose line gives every part its sideways axis (the shoulders).</summary>
    public void SetSideJoints(int a, int b) => (_sideA, _sideB) = (a, b);

    public Vector3 JointPosition(int joint) => _position[joint];

    /// <summary>Starts falling with a push (a force in newtons on a body of about 70 kg).</summary>
    public void StartRagdoll(Vector3 force)
    {
        if (Locomotion is not { } locomotion) return;
        if (!locomotion.TryStartAbility(this, true, true)) return;
        // A push along the hit, or a small one backwards so the body never stands balanced.
        var push = force.LengthSquared() > 1e-6f ? force / 70f : -locomotion.transform.forward * 0.6f;
        var dt = Time.fixedDeltaTime;
        for (var j = 0; j < _jointCount; j++) _previous[j] = _position[j] - push * dt * (0.5f + 0.5f * j / _jointCount);
    }

    protected override void OnCloned()
    {
        // Part transforms belong to the template; the copied character rebinds them by name.
        var owner = Locomotion!.transform;
        for (var i = 0; i < _bones.Count; i++)
        {
            var bone = _bones[i];
            _bones[i] = bone with { Part = owner.FindDeep(bone.Part.name) ?? bone.Part };
        }
        if (TrackedBody is { } body) TrackedBody = owner.FindDeep(body.gameObject.name)?.GetComponent<Rigidbody>();
        _position = [];
    }

    protected override void AbilityStarted()
    {
        Falling.Add(this);
        EnsureHost();
        EnsureBuffers();
        Capture();
        IsResting = false;
        _stillTime = 0f;
        _speed = float.PositiveInfinity;
        _landed = false;
        _fallTime = 0f;
    }

    protected override void AbilityStopped(bool force)
    {
        IsResting = false;
        Falling.Remove(this);
    }

    // A body falls whether or not its locomotion still runs, so the ragdolls step themselves.
    private void Step(float deltaTime)
    {
        if (IsResting) return;
        var locomotion = Locomotion!;
        var dt = deltaTime * locomotion.TimeScale;
        if (dt <= 0f) return;
        var gravity = locomotion.UseGravity ? Physics.gravity * (dt * dt) : Vector3.Zero;
        var moved = 0f;
        // Once down and slow, what still swings (a limb over an edge) settles quickly.
        var keep = _landed && _speed < SettleSpeed ? KeepSettling : Keep;
        for (var j = 0; j < _jointCount; j++)
        {
            var current = _position[j];
            var next = current + (current - _previous[j]) * keep + gravity;
            _previous[j] = current;
            _position[j] = Collide(j, current, next);
        }
        for (var k = 0; k < Iterations; k++)
        {
            for (var i = 0; i < _bones.Count; i++) Hold(_bones[i].Top, _bones[i].Bottom, _boneLength[i]);
            for (var i = 0; i < _braces.Count; i++) Hold(_braces[i].a, _braces[i].b, _braceLength[i]);
            // The frame pulls joints back into what they lie on unless each pass keeps them out of it.
            KeepOnContacts();
        }
        Rub();
        for (var j = 0; j < _jointCount; j++) moved = MathF.Max(moved, (_position[j] - _previous[j]).Length());
        PoseParts();
        if (TrackedBody is { } body && _bones.Count > 0)
            body.velocity = (_position[_bones[0].Top] - _previous[_bones[0].Top]) / dt;
        _fallTime += dt;
        _speed = moved / dt;
        _stillTime = _speed < RestSpeed ? _stillTime + dt : 0f;
        if (_stillTime >= RestSeconds || _fallTime > MaxFallSeconds)
        {
            // A body at rest costs nothing: it leaves the falling list until it is started again.
            IsResting = true;
            Falling.Remove(this);
            if (TrackedBody is { } rested) rested.velocity = Vector3.Zero;
        }
    }

    private Vector3 Collide(int joint, Vector3 from, Vector3 to)
    {
        _touching[joint] = false;
        var path = to - from;
        var length = path.Length();
        if (length < 1e-6f) return to;
        var direction = path / length;
        if (Physics.Raycast(from - direction * JointRadius, direction, out var hit, length + JointRadius * 2f, CollisionLayers,
                QueryTriggerInteraction.Ignore)
            // A joint sliding along a surface rarely strikes it on its path: one that ends within its radius of a
            // surface below rests on it.
            || Physics.Raycast(to + Vector3.UnitY * JointRadius, -Vector3.UnitY, out hit, JointRadius * 2f, CollisionLayers,
                QueryTriggerInteraction.Ignore))
            return Land(joint, hit, from, to);
        return to;
    }

    private Vector3 Land(int joint, in RaycastHit hit, Vector3 from, Vector3 to)
    {
        _landed = true;
        _touching[joint] = true;
        _contactPoint[joint] = hit.point;
        _contactNormal[joint] = hit.normal;
        var landed = hit.point + hit.normal * JointRadius;
        // It stops going into the surface and keeps sliding along it, until the friction after the frame's passes.
        var velocity = to - from;
        _previous[joint] = landed - (velocity - hit.normal * Vector3.Dot(velocity, hit.normal));
        return landed;
    }

    /// <summary>Ground friction: a touching joint loses most of its sliding, also what the frame's passes gave it.</summary>
    private void Rub()
    {
        for (var j = 0; j < _jointCount; j++)
        {
            if (!_touching[j]) continue;
            var normal = _contactNormal[j];
            var velocity = _position[j] - _previous[j];
            var away = MathF.Max(0f, Vector3.Dot(velocity, normal));
            var along = velocity - normal * Vector3.Dot(velocity, normal);
            _previous[j] = _position[j] - (along * 0.3f + normal * away);
        }
    }

    private void KeepOnContacts()
    {
        for (var j = 0; j < _jointCount; j++)
        {
            if (!_touching[j]) continue;
            var depth = JointRadius - Vector3.Dot(_position[j] - _contactPoint[j], _contactNormal[j]);
            if (depth > 0f) _position[j] += _contactNormal[j] * depth;
        }
    }

    private void Hold(int a, int b, float length)
    {
        var delta = _position[b] - _position[a];
        var distance = delta.Length();
        if (distance < 1e-6f) return;
        var correction = delta * (0.5f * (distance - length) / distance);
        _position[a] += correction;
        _position[b] -= correction;
    }

    private void EnsureBuffers()
    {
        if (_position.Length == _jointCount) return;
        _position = new Vector3[_jointCount];
        _previous = new Vector3[_jointCount];
        _boneLength = new float[_bones.Count];
        _braceLength = new float[_braces.Count];
        _frameAtStart = new Quaternion[_bones.Count];
        _rotationAtStart = new Quaternion[_bones.Count];
        _offsetAtStart = new Vector3[_bones.Count];
        _touching = new bool[_jointCount];
        _contactPoint = new Vector3[_jointCount];
        _contactNormal = new Vector3[_jointCount];
    }

    /// <summary>Reads the joints from the parts as they stand now.</summary>
    private void Capture()
    {
        Array.Clear(_position);
        Span<int> shared = stackalloc int[_jointCount];
        foreach (var bone in _bones)
        {
            var top = bone.Part.TransformPoint(new Vector3(0f, bone.HalfLength, 0f));
            var bottom = bone.Part.TransformPoint(new Vector3(0f, -bone.HalfLength, 0f));
            _position[bone.Top] += top;
            _position[bone.Bottom] += bottom;
            shared[bone.Top]++;
            shared[bone.Bottom]++;
        }
        for (var j = 0; j < _jointCount; j++)
        {
            if (shared[j] > 0) _position[j] /= shared[j];
            _previous[j] = _position[j];
        }
        for (var i = 0; i < _bones.Count; i++)
        {
            var bone = _bones[i];
            _boneLength[i] = Vector3.Distance(_position[bone.Top], _position[bone.Bottom]);
            _frameAtStart[i] = Frame(bone);
            _rotationAtStart[i] = bone.Part.rotation;
            _offsetAtStart[i] = bone.Part.position - Middle(bone);
        }
        for (var i = 0; i < _braces.Count; i++) _braceLength[i] = Vector3.Distance(_position[_braces[i].a], _position[_braces[i].b]);
    }

    private void PoseParts()
    {
        for (var i = 0; i < _bones.Count; i++)
        {
            var bone = _bones[i];
            var turn = Frame(bone) * Quaternion.Inverse(_frameAtStart[i]);
            bone.Part.SetPositionAndRotation(Middle(bone) + Vector3.Transform(_offsetAtStart[i], turn), Quaternion.Normalize(turn * _rotationAtStart[i]));
        }
    }

    private Vector3 Middle(Bone bone) => (_position[bone.Top] + _position[bone.Bottom]) * 0.5f;

    /// <summary>The part's frame: up along the part, sideways along the shoulders.</summary>
    private Quaternion Frame(Bone bone)
    {
        var up = SafeNormal(_position[bone.Top] - _position[bone.Bottom], Vector3.UnitY);
        var side = _position[_sideB] - _position[_sideA];
        side -= up * Vector3.Dot(side, up);
        var right = SafeNormal(side, MathF.Abs(up.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ);
        var forward = Vector3.Cross(right, up);
        var m = new Matrix4x4(right.X, right.Y, right.Z, 0f, up.X, up.Y, up.Z, 0f, forward.X, forward.Y, forward.Z, 0f, 0f, 0f, 0f, 1f);
        return Quaternion.CreateFromRotationMatrix(m);
    }

    private static Vector3 SafeNormal(Vector3 v, Vector3 fallback)
    {
        var length = v.Length();
        return length > 1e-5f ? v / length : fallback;
    }

    private static readonly List<RagdollAbility> Falling = new();
    private static Host? _host;

    static RagdollAbility() => Domain.RegisterReset(static () =>
    {
        Falling.Clear();
        _host = null;
    });

    private static void EnsureHost()
    {
        if (_host) return;
        var holder = new GameObject("[Ragdolls]");
        EngineObject.DontDestroyOnLoad(holder);
        _host = holder.AddComponent<Host>();
    }

    private sealed class Host : MonoBehaviour
    {
        protected override void FixedUpdate()
        {
            var delta = Time.fixedDeltaTime;
            for (var i = Falling.Count - 1; i >= 0; i--)
            {
                if (i >= Falling.Count) continue;
                var ragdoll = Falling[i];
                if (ragdoll.Locomotion is { } locomotion && locomotion) ragdoll.Step(delta);
                else Falling.RemoveAt(i);
            }
        }
    }

    private readonly record struct Bone(Transform Part, int Top, int Bottom, float HalfLength);
}
