using System.Numerics;
using Engine;

namespace Platform.CharacterController;

/// <summary>
/// The player's camera: it turns the active view type by the character's look input every frame, places its
/// virtual camera there and is the character's look source. Recoil kicks arrive as the character's
/// "OnAddSecondaryCameraForce" event.
/// </summary>
public sealed class CameraController : MonoBehaviour, ILookSource
{
    public const string AddSecondaryCameraForceEvent = "OnAddSecondaryCameraForce";

    private readonly List<ViewType> _viewTypes = new();
    private bool _initialized;
    private bool? _firstPerson;

    /// <summary>
    /// Raised when the character's perspective changes (the first time it is set, too), with the view type now
    /// active and whether first person was asked for.
    /// </summary>
    public event Action<ViewType, bool>? PerspectiveChanged;

    /// <summary>Raised when the camera is asked to zoom in (true) or out (false), also when it already was.</summary>
    public event Action<bool>? ZoomChanged;

    /// <summary>Whether the camera was last asked to zoom in.</summary>
    public bool IsZoomed { get; private set; }

    public GameObject? Character { get; private set; }
    public ViewType? ActiveViewType { get; private set; }
    public VirtualCamera? VirtualCamera { get; set; }
    public IReadOnlyList<ViewType> ViewTypes => _viewTypes;

    public GameObject GameObject => gameObject;
    public Transform Transform => transform;
    public float LookDirectionDistance => ActiveViewType?.LookDirectionDistance ?? 100f;
    public float Pitch => ActiveViewType?.Pitch ?? 0f;

    public T AddViewType<T>(T viewType) where T : ViewType
    {
        viewType.CameraController = this;
        _viewTypes.Add(viewType);
        if (_initialized) viewType.Initialize();
        ActiveViewType ??= viewType;
        return viewType;
    }

    public T? GetViewType<T>() where T : ViewType
    {
        for (var i = 0; i < _viewTypes.Count; i++)
            if (_viewTypes[i] is T found) return found;
        return null;
    }

    public void SetViewType(ViewType viewType)
    {
        if (viewType != ActiveViewType)
        {
            var pitch = ActiveViewType?.Pitch ?? 0f;
            var yaw = ActiveViewType?.Yaw ?? 0f;
            var rotation = ActiveViewType?.CharacterRotation ?? Quaternion.Identity;
            ActiveViewType?.ChangeViewType(false, pitch, yaw, rotation);
            ActiveViewType = viewType;
            viewType.ChangeViewType(true, pitch, yaw, rotation);
        }
        ReportPerspective(viewType, viewType.FirstPersonPerspective);
    }

    /// <summary>Takes the first view type of the asked perspective; without one the active view type stays.</summary>
    public void SetPerspective(bool firstPerson)
    {
        for (var i = 0; i < _viewTypes.Count; i++)
        {
            if (_viewTypes[i].FirstPersonPerspective != firstPerson) continue;
            SetViewType(_viewTypes[i]);
            return;
        }
        if (ActiveViewType is { } active) ReportPerspective(active, firstPerson);
    }

    private void ReportPerspective(ViewType viewType, bool firstPerson)
    {
        if (_firstPerson == firstPerson) return;
        _firstPerson = firstPerson;
        PerspectiveChanged?.Invoke(viewType, firstPerson);
    }

    /// <summary>Zooms the camera in or out; whoever drives the zoomed view (the scope) follows.</summary>
    public void TryZoom(bool zoom)
    {
        IsZoomed = zoom;
        ZoomChanged?.Invoke(zoom);
    }

    public void SetCharacter(GameObject? character)
    {
        if (Character is { } old) EventHub.UnregisterEvent<Vector3, Vector3, float>(old, AddSecondaryCameraForceEvent, OnAddSecondaryCameraForce);
        Character = character;
        for (var i = 0; i < _viewTypes.Count; i++) _viewTypes[i].AttachCharacter(character);
        if (character is not null) EventHub.RegisterEvent<Vector3, Vector3, float>(character, AddSecondaryCameraForceEvent, OnAddSecondaryCameraForce);
    }

    public Vector3 LookPosition(bool characterLookPosition) => transform.position;

    public Vector3 LookDirection(bool characterLookDirection) => Vector3.Transform(Vector3.UnitZ, transform.rotation);

    public Vector3 LookDirection(Vector3 lookPosition, bool characterLookDirection, int layerMask, bool includeRecoil, bool includeMovementSpread) =>
        ActiveViewType?.LookDirection(lookPosition, characterLookDirection, layerMask, includeRecoil, includeMovementSpread) ?? LookDirection(characterLookDirection);

    protected override void Awake()
    {
        _initialized = true;
        for (var i = 0; i < _viewTypes.Count; i++) _viewTypes[i].Initialize();
        StateManager.StateChanged += OnStateChanged;
    }

    protected override void OnDestroy()
    {
        StateManager.StateChanged -= OnStateChanged;
        SetCharacter(null);
    }

    private void OnStateChanged(GameObject owner)
    {
        if (owner != Character && owner != gameObject) return;
        for (var i = 0; i < _viewTypes.Count; i++) _viewTypes[i].StateChange();
    }

    private void OnAddSecondaryCameraForce(Vector3 positionalForce, Vector3 rotationalForce, float restAccumulation)
    {
        if (ActiveViewType is VirtualCameraViewType view) view.AddSecondaryForce(positionalForce, rotationalForce);
    }

    protected override void LateUpdate()
    {
        if (ActiveViewType is not { } view) return;
        var look = Character?.GetComponent<PlayerInput>()?.TakeLookVector() ?? Vector2.Zero;
        var rotation = view.Rotate(look.X, look.Y, false);
        var position = view.Move(false);
        view.UpdateFieldOfView(false);
        transform.SetPositionAndRotation(position, rotation);
        if (VirtualCamera is { } virtualCamera && virtualCamera.transform != transform)
            virtualCamera.transform.SetPositionAndRotation(position, rotation);
    }
}
