using System.Numerics;
using Engine;
using Platform.CharacterController;

namespace Game;

/// <summary>
/// Animates a drawn person in code from its animator's states: an idle sway, the aim of an alerted enemy or
/// officer (with a kick at each shot), the raised hands of a panicking bystander, a hostage's hands held
/// together, and a flinch when hurt; legs and arms swing as it walks, and its aiming rig's weight raises the
/// weapon toward the rig's target. While the ragdoll is down the body is left to it.
/// </summary>
public sealed class CharacterPoser : MonoBehaviour
{
    public static readonly int Alert = Animator.StringToHash("Alert");
    public static readonly int Panic = Animator.StringToHash("Panic");
    public static readonly int Hurt = Animator.StringToHash("Hurt");
    public static readonly int Fire = Animator.StringToHash("Fire");

    public CharacterKind kind;
    public Transform[] parts = [];

    // A walker at this speed swings its legs fully; one stride is this many metres.
    private const float FullWalkSpeed = 1.4f;
    private const float StrideLength = 1.3f;

    private readonly Vector3[] _joints = new Vector3[CharacterSkeleton.JointCount];
    private readonly Vector3[] _aimed = new Vector3[CharacterSkeleton.JointCount];
    private Animator? _animator;
    private RagdollAbility? _ragdoll;
    private CharacterBehaviour? _character;
    private float _phase;
    private Vector3 _lastPosition;
    private float _walk;
    private float _stride;

    protected override void Awake()
    {
        _animator = GetComponentInChildren<Animator>();
        _ragdoll = GetComponent<CharacterLocomotion>()?.GetAbility<RagdollAbility>();
        _character = GetComponent<CharacterBehaviour>();
        _phase = (transform.position.X * 1.7f + transform.position.Z) % 6.28f;
        _lastPosition = transform.position;
        Pose();
    }

    protected override void LateUpdate()
    {
        if (_ragdoll is { IsActive: true }) return;
        MeasureWalk();
        Pose();
    }

    private void MeasureWalk()
    {
        var position = transform.position;
        var moved = new Vector2(position.X - _lastPosition.X, position.Z - _lastPosition.Z).Length();
        _lastPosition = position;
        var dt = Time.deltaTime;
        if (dt <= 0f) return;
        var speed = moved / dt;
        // Jumps (a placement, a restart) are no steps.
        if (speed > 12f) speed = 0f;
        _walk = MathX.MoveTowards(_walk, Math.Clamp(speed / FullWalkSpeed, 0f, 1.4f), dt * 4f);
        _stride = (_stride + moved / StrideLength * MathF.Tau) % MathF.Tau;
    }

    private void Pose()
    {
        var joints = _joints.AsSpan();
        CharacterSkeleton.Standing(joints);
        var t = Time.time + _phase;
        var body = _animator is null ? default : _animator.GetCurrentAnimatorStateInfo(0);
        var reaction = _animator is { layerCount: > 1 } a ? a.GetCurrentAnimatorStateInfo(1) : default;
        Sway(joints, t, body.shortNameHash == Alert || body.shortNameHash == Fire ? 0.3f : 1f);
        if (body.shortNameHash == Alert || body.shortNameHash == Fire)
            Aim(joints, body.shortNameHash == Fire ? MathF.Sin(MathF.PI * Math.Clamp(body.normalizedTime * 4f, 0f, 1f)) : 0f);
        else if (body.shortNameHash == Panic) RaiseHands(joints, t);
        else if (kind == CharacterKind.Hostage) HandsTogether(joints);
        var aiming = body.shortNameHash == Alert || body.shortNameHash == Fire;
        if (_walk > 0.01f) Walk(joints, aiming || body.shortNameHash == Panic || kind == CharacterKind.Hostage);
        if (!aiming && _character?.IKRig is { weight: > 0.01f } rig) BlendAim(joints, rig.weight);
        if (aiming || _character?.IKRig is { weight: > 0.01f }) RaiseToward(joints);
        if (reaction.shortNameHash == Hurt) Flinch(joints, MathF.Sin(MathF.PI * Math.Clamp(reaction.normalizedTime, 0f, 1f)));
        Place(joints);
    }

    private static void Sway(Span<Vector3> j, float t, float amount)
    {
        var sway = new Vector3(MathF.Sin(t * 0.9f) * 0.015f, MathF.Sin(t * 1.8f) * 0.006f, 0f) * amount;
        for (var i = CharacterSkeleton.HeadTop; i <= CharacterSkeleton.HandR; i++) j[i] += sway * (j[i].Y - 0.9f);
    }

    private void Aim(Span<Vector3> j, float kick)
    {
        var back = new Vector3(0f, 0.02f, -0.06f) * kick;
        if (kind == CharacterKind.Police)
        {
            j[CharacterSkeleton.HandR] = new Vector3(0.02f, 1.4f, 0.52f) + back;
            j[CharacterSkeleton.HandL] = new Vector3(-0.02f, 1.38f, 0.5f) + back;
            j[CharacterSkeleton.ElbowR] = new Vector3(0.16f, 1.32f, 0.26f);
            j[CharacterSkeleton.ElbowL] = new Vector3(-0.16f, 1.3f, 0.25f);
            return;
        }
        // The rifle lies along the right forearm: the forearm points at the target, so the barrel does, at
        // shoulder height where it shows against the body; the left hand holds it further out.
        j[CharacterSkeleton.ElbowR] = new Vector3(0.2f, 1.38f, 0.24f) + back * 0.5f;
        j[CharacterSkeleton.HandR] = new Vector3(0.12f, 1.42f, 0.5f) + back;
        j[CharacterSkeleton.ElbowL] = new Vector3(-0.12f, 1.3f, 0.26f);
        j[CharacterSkeleton.HandL] = new Vector3(0.06f, 1.4f, 0.5f) + back;
        j[CharacterSkeleton.HeadTop] += new Vector3(0.04f, -0.02f, 0.03f);
    }

    private void Walk(Span<Vector3> j, bool armsBusy)
    {
        var swing = MathF.Sin(_stride) * 0.45f * MathF.Min(_walk, 1.2f);
        SwingLeg(j, CharacterSkeleton.HipL, CharacterSkeleton.KneeL, CharacterSkeleton.FootL, swing);
        SwingLeg(j, CharacterSkeleton.HipR, CharacterSkeleton.KneeR, CharacterSkeleton.FootR, -swing);
        var bob = MathF.Abs(MathF.Cos(_stride)) * 0.03f * MathF.Min(_walk, 1f);
        for (var i = CharacterSkeleton.HeadTop; i <= CharacterSkeleton.HandR; i++) j[i].Y += bob;
        if (armsBusy) return;
        j[CharacterSkeleton.ElbowL].Z -= swing * 0.2f;
        j[CharacterSkeleton.HandL].Z -= swing * 0.42f;
        j[CharacterSkeleton.ElbowR].Z += swing * 0.2f;
        j[CharacterSkeleton.HandR].Z += swing * 0.42f;
    }

    // The leg turns about the hip; the knee bends most as the leg passes under the body.
    private static void SwingLeg(Span<Vector3> j, int hip, int knee, int foot, float angle)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -angle);
        j[knee] = j[hip] + Vector3.Transform(j[knee] - j[hip], turn);
        var bend = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -angle + MathF.Max(0f, -angle) * 0.8f + 0.15f);
        j[foot] = j[knee] + Vector3.Transform(new Vector3(0f, -0.43f, 0f), bend);
    }

    /// <summary>Blends the arms from the pose so far toward the aim, by the rig's weight.</summary>
    private void BlendAim(Span<Vector3> j, float weight)
    {
        var aimed = _aimed.AsSpan();
        j.CopyTo(aimed);
        Aim(aimed, 0f);
        for (var i = CharacterSkeleton.ShoulderL; i <= CharacterSkeleton.HandR; i++) j[i] = Vector3.Lerp(j[i], aimed[i], Math.Clamp(weight, 0f, 1f));
        j[CharacterSkeleton.HeadTop] = Vector3.Lerp(j[CharacterSkeleton.HeadTop], aimed[CharacterSkeleton.HeadTop], Math.Clamp(weight, 0f, 1f));
    }

    /// <summary>Tilts the raised arms up or down toward the aiming rig's target.</summary>
    private void RaiseToward(Span<Vector3> j)
    {
        if (_character?.ikTarget?.Target is not { } target) return;
        var local = transform.InverseTransformPoint(target);
        var shoulders = (j[CharacterSkeleton.ShoulderL] + j[CharacterSkeleton.ShoulderR]) * 0.5f;
        var offset = local - shoulders;
        var flat = MathF.Sqrt(offset.X * offset.X + offset.Z * offset.Z);
        if (flat < 0.5f) return;
        var pitch = Math.Clamp(MathF.Atan2(offset.Y, flat), -0.9f, 0.9f);
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -pitch);
        for (var i = CharacterSkeleton.ElbowL; i <= CharacterSkeleton.HandR; i++)
        {
            if (i == CharacterSkeleton.ShoulderR) continue;
            var shoulder = i <= CharacterSkeleton.HandL ? j[CharacterSkeleton.ShoulderL] : j[CharacterSkeleton.ShoulderR];
            j[i] = shoulder + Vector3.Transform(j[i] - shoulder, tilt);
        }
    }

    private static void RaiseHands(Span<Vector3> j, float t)
    {
        var shake = MathF.Sin(t * 9f) * 0.02f;
        j[CharacterSkeleton.ElbowL] = new Vector3(-0.32f, 1.68f, 0.05f);
        j[CharacterSkeleton.HandL] = new Vector3(-0.28f + shake, 1.95f, 0.08f);
        j[CharacterSkeleton.ElbowR] = new Vector3(0.32f, 1.68f, 0.05f);
        j[CharacterSkeleton.HandR] = new Vector3(0.28f - shake, 1.95f, 0.08f);
    }

    private static void HandsTogether(Span<Vector3> j)
    {
        j[CharacterSkeleton.ElbowL] = new Vector3(-0.2f, 1.2f, 0.12f);
        j[CharacterSkeleton.HandL] = new Vector3(-0.03f, 1.08f, 0.3f);
        j[CharacterSkeleton.ElbowR] = new Vector3(0.2f, 1.2f, 0.12f);
        j[CharacterSkeleton.HandR] = new Vector3(0.03f, 1.08f, 0.3f);
    }

    private static void Flinch(Span<Vector3> j, float amount)
    {
        for (var i = CharacterSkeleton.HeadTop; i <= CharacterSkeleton.HandR; i++)
            j[i] += new Vector3(0f, -0.03f, -0.12f) * amount * (j[i].Y - 0.9f) * 1.6f;
    }

    /// <summary>Puts each part between its two joints, turned with the shoulders.</summary>
    private void Place(ReadOnlySpan<Vector3> j)
    {
        var root = transform;
        var side = Vector3.Normalize(j[CharacterSkeleton.ShoulderR] - j[CharacterSkeleton.ShoulderL]);
        for (var i = 0; i < parts.Length && i < CharacterSkeleton.Parts.Length; i++)
        {
            var (_, top, bottom, _) = CharacterSkeleton.Parts[i];
            var up = j[top] - j[bottom];
            var length = up.Length();
            up = length > 1e-5f ? up / length : Vector3.UnitY;
            var right = side - up * Vector3.Dot(side, up);
            right = right.LengthSquared() > 1e-6f ? Vector3.Normalize(right) : Vector3.UnitX;
            var forward = Vector3.Cross(right, up);
            var frame = Quaternion.CreateFromRotationMatrix(new Matrix4x4(right.X, right.Y, right.Z, 0f, up.X, up.Y, up.Z, 0f, forward.X, forward.Y, forward.Z, 0f, 0f, 0f, 0f, 1f));
            parts[i].SetPositionAndRotation(root.TransformPoint((j[top] + j[bottom]) * 0.5f), root.rotation * frame);
        }
    }
}
