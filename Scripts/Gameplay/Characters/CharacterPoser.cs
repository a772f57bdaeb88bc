using System.Numerics;
using Engine;
using Platform.CharacterController;

namespace Game;

/// <summary>
/// Animates a drawn person in code from its animator's states: an idle sway, the aim of an alerted enemy or
/// officer (with a kick at each shot), the raised hands of a panicking bystander, a hostage's hands held
/// together, and a flinch when hurt. While the ragdoll is down the body is left to it.
/// </summary>
public sealed class CharacterPoser : MonoBehaviour
{
    public static readonly int Alert = Animator.StringToHash("Alert");
    public static readonly int Panic = Animator.StringToHash("Panic");
    public static readonly int Hurt = Animator.StringToHash("Hurt");
    public static readonly int Fire = Animator.StringToHash("Fire");

    public CharacterKind kind;
    public Transform[] parts = [];

    private readonly Vector3[] _joints = new Vector3[CharacterSkeleton.JointCount];
    private Animator? _animator;
    private RagdollAbility? _ragdoll;
    private float _phase;

    protected override void Awake()
    {
        _animator = GetComponentInChildren<Animator>();
        _ragdoll = GetComponent<CharacterLocomotion>()?.GetAbility<RagdollAbility>();
        _phase = (transform.position.X * 1.7f + transform.position.Z) % 6.28f;
        Pose();
    }

    protected override void LateUpdate()
    {
        if (_ragdoll is { IsActive: true }) return;
        Pose();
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
        j[CharacterSkeleton.HandR] = new Vector3(0.14f, 1.38f, 0.18f) + back;
        j[CharacterSkeleton.ElbowR] = new Vector3(0.3f, 1.22f, 0.05f) + back * 0.5f;
        j[CharacterSkeleton.HandL] = new Vector3(0.02f, 1.36f, 0.48f) + back;
        j[CharacterSkeleton.ElbowL] = new Vector3(-0.18f, 1.24f, 0.26f);
        j[CharacterSkeleton.HeadTop] += new Vector3(0.04f, -0.02f, 0.03f);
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
