using System.Numerics;
using Engine;
using KorvessaGames.GameUtilities;
using Platform.CharacterController;

namespace Game;

/// <summary>
/// The armory's 3D preview: one model per weapon skin, exactly one shown, turned by drag input and eased
/// toward its target every frame, with the camera on an ellipsoid around it. It draws in its own region of
/// the window or in a screen's UI image, lit by its own key light.
/// </summary>
public sealed class WeaponShowcase : MonoBehaviour
{

    private const float StopAngleDegrees = 0.01f;

    public Transform? weaponContainer;
    public Transform? weaponRotator;
    public Transform? cameraTransform;
    public Vector3 defaultRotation = new(10f, 120f, 0f);
    // Farther end-on than side-on: a rifle pointing at the camera brings its muzzle close to it.
    public Vector3 rotationSphereScale = new(1.6f, 1.3f, 2.0f);
    /// <summary>The length every model is scaled to, in the rotator's units.</summary>
    public float modelLength = 1.1f;
    public bool haveYawLimit;
    public Vector2 yawLimit = new(-180f, 180f);
    public Vector2 pitchLimit = new(-30f, 40f);
    public Vector2 sensitivity = new(-0.4f, 0.3f);
    public float rotateSmoothness = 8f;

    /// <summary>The window region drawn into, as fractions of the window from its top left, while no UI image shows the showcase.</summary>
    public Rect viewport = new(0f, 0.12f, 1f, 0.5f);

    /// <summary>The texture a screen's UI image shows the showcase in; the screen sets it while it shows the showcase.</summary>
    public RenderTexture? targetTexture;

    public float fieldOfView = 40f;

    /// <summary>The light and background the models are drawn with.</summary>
    public RenderSettings lighting = new();
    public Color backgroundColor = new(0.16f, 0.2f, 0.27f);

    private readonly Dictionary<string, GameObject> m_weaponModels = new(StringComparer.Ordinal);
    private string? m_activeSkin;
    private Vector3 _euler;
    private Quaternion _targetRotation = Quaternion.Identity;
    private readonly Action<Vector2> _onSlideInput;

    private static readonly List<WeaponShowcase> Open = new();

    static WeaponShowcase() => Domain.RegisterReset(Open.Clear);

    public WeaponShowcase() => _onSlideInput = OnSlideInput;

    /// <summary>The open showcase the host draws, none while every showcase is closed.</summary>
    public static WeaponShowcase? Opened => Open.Count > 0 ? Open[^1] : null;

    public string? ActiveSkin => m_activeSkin;

    public Vector3 TargetEuler => _euler;

    /// <summary>The visible model, none when the active skin has no model.</summary>
    public WeaponModelView? ActiveModel =>
        m_activeSkin is not null && m_weaponModels.TryGetValue(m_activeSkin, out var model) && model.activeSelf ? model.GetComponent<WeaponModelView>() : null;

    public void Initialize(WeaponManager manager)
    {
        foreach (var weapon in manager.Weapons)
        foreach (var skin in weapon.skins)
        {
            if (m_weaponModels.ContainsKey(skin.id)) continue;
            var copy = new GameObject(skin.weaponShowcaseModel ?? skin.id);
            copy.transform.SetParent(weaponContainer ?? transform, false);
            var model = WeaponModels.Get(weapon, skin);
            copy.AddComponent<WeaponModelView>().model = model;
            // Every rifle is shown at one length, centred on the rotator, so the longest stays inside the view.
            var fit = model.Length > 0f ? modelLength / model.Length : 1f;
            copy.transform.localScale = new Vector3(fit);
            copy.transform.localPosition = -model.Center * fit;
            copy.SetActive(false);
            m_weaponModels[skin.id] = copy;
        }
        if (manager.GetWeaponById(PlayerData.EquippedWeapon) is { } equipped && WeaponManager.GetEquippedSkin(equipped) is { } active)
            ShowWeapon(active.id);
        gameObject.SetActive(false);
    }

    public void OpenShowcase()
    {
        InLevelEvents.OnShowcaseSlideInput.Register(_onSlideInput);
        _euler = defaultRotation;
        _targetRotation = MathX.Euler(_euler);
        RotateWeapon(_targetRotation);
        gameObject.SetActive(true);
        if (!Open.Contains(this)) Open.Add(this);
    }

    public void CloseShowcase()
    {
        InLevelEvents.OnShowcaseSlideInput.Unregister(_onSlideInput);
        Open.Remove(this);
        gameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        InLevelEvents.OnShowcaseSlideInput.Unregister(_onSlideInput);
        Open.Remove(this);
    }

    public void ShowWeapon(Weapon weapon)
    {
        if (WeaponManager.GetEquippedSkin(weapon) is { } skin) ShowWeapon(skin.id);
    }

    public void ShowWeapon(string skinId)
    {
        if (skinId == m_activeSkin) return;
        if (m_activeSkin is not null && m_weaponModels.TryGetValue(m_activeSkin, out var shown)) shown.SetActive(false);
        if (!m_weaponModels.TryGetValue(skinId, out var model)) return;
        model.SetActive(true);
        m_activeSkin = skinId;
    }

    public void OnSlideInput(Vector2 input)
    {
        var pitch = _euler.X + input.Y * sensitivity.Y;
        var yaw = _euler.Y + input.X * sensitivity.X;
        if (haveYawLimit) yaw = Math.Clamp(yaw, yawLimit.X, yawLimit.Y);
        pitch = Math.Clamp(pitch, pitchLimit.X, pitchLimit.Y);
        _euler = new Vector3(Wrap(pitch), Wrap(yaw), _euler.Z);
        _targetRotation = MathX.Euler(_euler);
    }

    private static float Wrap(float angle)
    {
        if (angle < -180f) angle += 360f;
        if (angle > 180f) angle -= 360f;
        return angle;
    }

    protected override void LateUpdate()
    {
        if (weaponRotator is null) return;
        var current = weaponRotator.localRotation;
        if (AngleBetween(current, _targetRotation) < StopAngleDegrees) return;
        var t = Math.Min(rotateSmoothness * Time.deltaTime, 1f);
        RotateWeapon(Quaternion.Lerp(current, _targetRotation, t));
    }

    private static float AngleBetween(Quaternion a, Quaternion b)
    {
        var dot = Math.Abs(Quaternion.Dot(a, b));
        return dot > 0.999999f ? 0f : 2f * MathF.Acos(Math.Min(dot, 1f)) * (180f / MathF.PI);
    }

    public void RotateWeapon(Quaternion rotation)
    {
        if (weaponRotator is null) return;
        weaponRotator.localRotation = rotation;
        if (cameraTransform is null) return;
        var reach = weaponRotator.forward * rotationSphereScale;
        cameraTransform.localPosition = new Vector3(0f, 0f, -reach.Length());
    }

    /// <summary>A showcase with its rotator, camera and key light, hidden until opened.</summary>
    public static WeaponShowcase Create(Transform? parent)
    {
        var root = new GameObject("Weapon Showcase");
        root.transform.SetParent(parent, false);
        var showcase = root.AddComponent<WeaponShowcase>();
        var rotator = new GameObject("Weapon Rotator").transform;
        rotator.SetParent(root.transform, false);
        var camera = new GameObject("Showcase Camera").transform;
        camera.SetParent(root.transform, false);
        var light = new GameObject("Showcase Key Light").AddComponent<Light>();
        light.transform.SetParent(root.transform, false);
        light.transform.localRotation = MathX.Euler(new Vector3(40f, 30f, 0f));
        light.color = new Color(1f, 0.97f, 0.92f);
        light.intensity = 1.1f;
        showcase.weaponRotator = rotator;
        showcase.weaponContainer = rotator;
        showcase.cameraTransform = camera;
        showcase.lighting = new RenderSettings { sun = light, ambientLight = new Color(0.38f, 0.4f, 0.46f) };
        return showcase;
    }
}

/// <summary>A rifle model placed in the world; the host draws its meshes at the object's placement.</summary>
public sealed class WeaponModelView : Behaviour
{
    public WeaponModel? model;
}
