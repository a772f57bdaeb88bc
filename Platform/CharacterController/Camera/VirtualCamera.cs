using System.Numerics;
using Engine;

namespace Platform.CharacterController;

/// <summary>A camera placement that a brain renders through: lens field of view, follow target, priority.</summary>
public sealed class VirtualCamera : MonoBehaviour
{
    private static readonly List<VirtualCamera> Live = new();

    static VirtualCamera() => Domain.RegisterReset(Live.Clear);

    public float lensFieldOfView = 60f;
    public Transform? Follow;

    /// <summary>When set, the camera turns to face it every frame.</summary>
    public Transform? LookAt;
    public int Priority = 10;

    public MultiChannelNoise? Noise => GetComponent<MultiChannelNoise>();

    /// <summary>The enabled virtual camera of the highest priority, the last enabled on a tie.</summary>
    public static VirtualCamera? Highest()
    {
        VirtualCamera? best = null;
        for (var i = 0; i < Live.Count; i++)
            if (best is null || Live[i].Priority >= best.Priority) best = Live[i];
        return best;
    }

    protected override void OnEnable() => Live.Add(this);
    protected override void OnDisable() => Live.Remove(this);
}

/// <summary>A slow sway of the camera: amplitude gain in degrees, frequency gain in cycles per second.</summary>
public sealed class MultiChannelNoise : MonoBehaviour
{
    public float AmplitudeGain;
    public float FrequencyGain = 0.35f;

    /// <summary>The sway at a time, as a small rotation (two detuned sines per axis, so it never repeats visibly).</summary>
    public Quaternion Offset(float time)
    {
        if (AmplitudeGain == 0f) return Quaternion.Identity;
        var t = time * FrequencyGain * MathF.Tau;
        var pitch = (MathF.Sin(t) + 0.5f * MathF.Sin(t * 2.31f + 1.7f)) * AmplitudeGain;
        var yaw = (MathF.Cos(t * 0.83f + 0.4f) + 0.5f * MathF.Sin(t * 1.77f)) * AmplitudeGain;
        return MathX.Euler(pitch, yaw, 0f);
    }
}

/// <summary>On the rendering camera: each frame it takes the placement and lens of the highest virtual camera.</summary>
public sealed class VirtualCameraBrain : MonoBehaviour
{
    private Camera? _camera;

    public VirtualCamera? ActiveVirtualCamera => VirtualCamera.Highest();

    protected override void Awake() => _camera = GetComponent<Camera>();

    protected override void LateUpdate()
    {
        if (_camera is null || ActiveVirtualCamera is not { } active) return;
        var sway = active.Noise?.Offset(Time.time) ?? Quaternion.Identity;
        var position = active.transform.position;
        var rotation = active.transform.rotation;
        if (active.LookAt is { } target && target && target.position != position)
            rotation = MathX.LookRotation(Vector3.Normalize(target.position - position), Vector3.UnitY);
        transform.SetPositionAndRotation(position, rotation * sway);
        _camera.fieldOfView = active.lensFieldOfView;
    }
}
