namespace Engine;

/// <summary>A view into the 3D world; the host draws through the main camera.</summary>
public sealed class Camera : Behaviour
{
    private static readonly List<Camera> Enabled = new();

    public float fieldOfView { get; set; } = 60f;
    public float nearClipPlane { get; set; } = 0.1f;
    public float farClipPlane { get; set; } = 1000f;
    public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    public float depth { get; set; }

    /// <summary>The layers this camera draws, one bit per layer; all by default.</summary>
    public int cullingMask { get; set; } = ~0;

    /// <summary>The part of the screen the camera draws into, in fractions of the screen from the bottom left; all of it by default.</summary>
    public Rect rect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary><see cref="rect"/> in screen pixels.</summary>
    public Rect pixelRect => new(rect.x * Screen.width, rect.y * Screen.height, rect.width * Screen.width, rect.height * Screen.height);

    /// <summary>Width over height of what the camera draws.</summary>
    public float aspect
    {
        get
        {
            var pixels = pixelRect;
            return pixels.width / MathF.Max(1f, pixels.height);
        }
    }

    /// <summary>The enabled cameras.</summary>
    public static IReadOnlyList<Camera> allCameras => Enabled;

    /// <summary>The enabled camera tagged "MainCamera", else the deepest enabled camera.</summary>
    public static Camera? main
    {
        get
        {
            Camera? best = null;
            foreach (var camera in Enabled)
            {
                if (camera.CompareTag("MainCamera")) return camera;
                if (best is null || camera.depth > best.depth) best = camera;
            }
            return best;
        }
    }

    protected override void OnEnable() => Enabled.Add(this);
    protected override void OnDisable() => Enabled.Remove(this);

    static Camera() => Domain.RegisterReset(Enabled.Clear);
}
