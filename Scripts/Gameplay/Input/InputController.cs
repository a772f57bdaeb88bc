/*
 * Joins the scope's inputs to one zoom signal and sets the HUD by what the arms report back. The
 * slider, zoom button, close button and camera all go through TouchButton.RaiseIsZooming, and
 * OnZooming records the result in m_isZooming. The arms then raise their own events: OnZoomIn
 * lifts the blocker, OnZoomInComplete shows or hides the scoped controls, and OnStateChanged picks
 * the look sensitivity, which InputManager applies. ResetInputController prepares the HUD for a
 * level and must run before the weapon's zoom is known.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using KorvessaGames.GameUtilities;
using KorvessaGames.QuenmarkCore;
using KorvessaGames.QuenmarkCore.Widgets;
using KorvessaGames.Utilities;
using Platform.CharacterController;
using Platform.TouchControls;

namespace Game;

/// <summary>
/// The in-level HUD: the zoom slider (or, in Military Ops, the zoom button and the close button), the fire
/// safety switch and the booster menu. It turns them into the zoom and safety signals the track pad and the
/// scope hear, follows the arms through the zoom-in, and scales the look sensitivity with the zoom.
/// </summary>
public sealed class InputController : MonoBehaviour
{
    public const float ZoomOnThreshold = 0.01f;
    public const int SortingOrderOnTop = 101;
    public const int SortingOrderBelow = 99;
    public const float MaxAutoControl = 40f;

    private static readonly ILog Logger = LogManager.GetLogger(nameof(InputController));

    public Canvas? canvas;
    public Button? closeButton;
    public GameObject? BoosterMenu;
    public GameObject? SafetyOn;
    public GameObject? SafetyOff;
    public Transform? SafetyButton;
    public TouchButton? zoomButton;
    public AnimationsEventBehaviour? _animationsEventBehaviour;
    public GameObject? _blockerCanvas;
    public SliderInput? _weaponZoomSlider;
    public Transform? _hidenPanel;
    public RectTransform? _zoomButtonRT;
    public ToggleSystem? unlockToggleButton;

    public event Action? OnZoomValueChanged;
    public event Action<bool>? OnSafetyStateChanged;
    public event Action<bool>? OnZoomStateChanged;

    public RectTransform? _rectTransform;

    /// <summary>Where the booster menu is mounted; opening the menu shows it.</summary>
    public RectTransform? _boosterMenuSlot;

    /// <summary>The view library's name of the booster menu, mounted in the slot when this controller is made.</summary>
    public string boosterMenuTemplate = "";

    /// <summary>The player's camera: when it zooms out (a stage's end) the scope closes; when it zooms in, the scope opens.</summary>
    public CameraController? playerCamera;

    private Controller? _boosterMenu;

    public Vector3 _initialPos;
    public int m_firstCacheId;
    public int m_secondaryCacheId;
    /// <summary>
    /// Read from the weapon in ResetInputController; the sensitivity factor treats a value below 1
    /// as 1.
    /// </summary>
    public float m_weaponZoom;
    public bool m_isZooming;
    public bool m_isFireUnlocked;
    public AnimationsEventBehaviour.AnimationStates m_animationState;
    public float autoControllerZoomMultiplier = 1f;

    private GameManager? _gameManager;

    public RectTransform? BoosterMenuSlot => _boosterMenuSlot;

    /// <summary>The slow-motion booster menu mounted in the slot, or none.</summary>
    public Game.UI.BoosterMenuController? boosterMenuController => _boosterMenu as Game.UI.BoosterMenuController;

    private static bool IsMilitaryOps => PlayerData.LevelMode == LevelType.MilitaryOps;

    protected override void Awake()
    {
        m_isZooming = false;
        autoControllerZoomMultiplier = 1f;
        // The position is kept before the first SetZoomButtonActivity call, because that method
        // writes it back whenever it moves the button.
        if (_zoomButtonRT is not null) _initialPos = new Vector3(_zoomButtonRT.anchoredPosition, 0f);
        SetZoomButtonActivity();
        _rectTransform = transform as RectTransform;
        if (_boosterMenuSlot is not null && boosterMenuTemplate.Length > 0)
            _boosterMenu = Quenmark.Instance.Mount<Controller>(boosterMenuTemplate, _boosterMenuSlot);
    }

    protected override void OnEnable()
    {
        // This event is static and outlives the scene's objects, so OnDisable must remove the
        // handler or a disabled HUD would go on reacting.
        TouchButton.IsZooming += OnZooming;
        if (_weaponZoomSlider is not null) _weaponZoomSlider.OnValueChangedEvent += OnWeaponZoomInput;
        // The arms must be assigned before this runs, and stay the same until OnDisable, for the
        // handlers to be added and removed in pairs.
        if (_animationsEventBehaviour is { } arms)
        {
            arms.IsZoomIn += OnZoomIn;
            arms.IsZoomInComplete += OnZoomInComplete;
            arms.OnStateChanged += OnStateChanged;
            arms.IsReloading += OnReloading;
        }
        // The manager is kept in a field so that OnDisable unsubscribes from the same one.
        _gameManager = GameManager.Existing;
        if (_gameManager is not null) _gameManager.OnAimingSensitivityChanged += OnPlayerSensitivityChanged;
        closeButton?.onClick.AddListener(OnCloseButtonClicked);
        if (unlockToggleButton is not null) unlockToggleButton.OnChange += OnUnlockToggleButtonClicked;
        if (zoomButton is not null) zoomButton.Clicked += OnZoomButtonClicked;
        if (playerCamera is not null) playerCamera.ZoomChanged += OnCameraZoomChanged;
        SetSensitivity(1f);
    }

    protected override void OnDisable()
    {
        TouchButton.IsZooming -= OnZooming;
        if (_weaponZoomSlider is not null) _weaponZoomSlider.OnValueChangedEvent -= OnWeaponZoomInput;
        if (_animationsEventBehaviour is { } arms)
        {
            arms.IsZoomIn -= OnZoomIn;
            arms.IsZoomInComplete -= OnZoomInComplete;
            arms.OnStateChanged -= OnStateChanged;
            arms.IsReloading -= OnReloading;
        }
        if (_gameManager is not null) _gameManager.OnAimingSensitivityChanged -= OnPlayerSensitivityChanged;
        _gameManager = null;
        closeButton?.onClick.RemoveListener(OnCloseButtonClicked);
        if (unlockToggleButton is not null) unlockToggleButton.OnChange -= OnUnlockToggleButtonClicked;
        if (zoomButton is not null) zoomButton.Clicked -= OnZoomButtonClicked;
        if (playerCamera is not null) playerCamera.ZoomChanged -= OnCameraZoomChanged;
    }

    /// <summary>
    /// InputManager reads this each time it sets the sensitivity. The cap holds whatever the
    /// config's multiplier is: 1.5 times 30 gives 45, which is returned as 40.
    /// </summary>
    public float GetAutoControllerMultiplier() =>
        MathF.Min(MaxAutoControl, autoControllerZoomMultiplier * PlayerDataManager.Config.autoControlMultiplier);

    /// <summary>The edge auto-pan factor of a slider magnification.</summary>
    public static float AutoControllerZoomMultiplier(float zoom) => MathF.Floor(zoom * 0.5f) * 0.25f + 1f;

    /// <summary>The look sensitivity's factor in the scope: the full zoom divides it by the weapon's zoom.</summary>
    public static float ZoomSensitivityFactor(float weaponZoom, float sliderValue) =>
        1f / (1f + (MathF.Max(weaponZoom, 1f) - 1f) * Math.Clamp(sliderValue, 0f, 1f));

    public void ResetInputController(bool isPlayable)
    {
        Debug.Log($"TOGGLE ResetInputController {isPlayable} :: {m_isFireUnlocked}");
        // This comes before the slider's Initialize below, which takes it as the top
        // magnification.
        m_weaponZoom = WeaponManager.Instance.GetZoom();
        zoomButton?.SetToggleState(false, true);
        TouchButton.RaiseIsZooming(false);
        // Needed even after the zoom-out signal: OnZooming returns early when the scope was
        // already down, but the level mode may have changed and the button must still follow it.
        SetZoomButtonActivity();

        closeButton?.gameObject.SetActive(false);
        unlockToggleButton?.SetState(false);
        unlockToggleButton?.gameObject.SetActive(false);
        SetBoosterMenuOpen(false);

        if (IsMilitaryOps)
        {
            // Military Ops has no safety switch in the HUD, so fire is unlocked from the start;
            // other modes pass on the switch's state.
            TouchButton.RaiseIsFireUnlocked(true);
            _weaponZoomSlider?.gameObject.SetActive(false);
        }
        else
        {
            TouchButton.RaiseIsFireUnlocked(m_isFireUnlocked);
            _weaponZoomSlider?.gameObject.SetActive(true);
        }
        _animationsEventBehaviour?.ResetFPSStatus(isPlayable);
        _weaponZoomSlider?.Initialize(1f, m_weaponZoom);
    }

    public void UpdateControlPanelSortingOrder(bool makeControlPanelOnTop)
    {
        if (canvas is not null) canvas.sortingOrder = makeControlPanelOnTop ? SortingOrderOnTop : SortingOrderBelow;
    }

    /// <summary>
    /// Locks the close button and the safety switch while a shot is under way, and frees them when
    /// called with false.
    /// </summary>
    public void SetFiring(bool isFiring)
    {
        if (closeButton is not null) closeButton.interactable = !isFiring;
        if (unlockToggleButton is not null) unlockToggleButton.ButtonInteractable = !isFiring;
    }

    /// <summary>Re-evaluates the zoom button; the argument is not used.</summary>
    public void SetGeneralInputActivity(bool active) => SetZoomButtonActivity();

    public void SetBlockerCanvas(bool show) => _blockerCanvas?.SetActive(show);

    public void SetZoomButtonActivity()
    {
        if (zoomButton is null) return;
        var show = !m_isZooming && IsMilitaryOps;
        var button = zoomButton.transform;
        // The button's parent serves as the record of whether it is shown, so a call that changes
        // nothing ends here without switching the button off and on.
        if ((button.parent == transform) == show) return;
        // The button comes back in its off state, since it returns only when the scope is down.
        if (show) zoomButton.SetToggleState(false, true);
        zoomButton.gameObject.SetActive(false);
        button.SetParent(show ? transform : _hidenPanel, false);
        if (_zoomButtonRT is not null) _zoomButtonRT.anchoredPosition = new Vector2(_initialPos.X, _initialPos.Y);
        zoomButton.gameObject.SetActive(true);
    }

    private void OnZoomButtonClicked(bool on) => TouchButton.RaiseIsZooming(on);

    // A zoom-out also brings the slider down, so the next slide zooms in again from the bottom.
    private void OnCameraZoomChanged(bool zoomIn)
    {
        // A camera change that agrees with the current zoom has nothing to signal.
        if (zoomIn == m_isZooming) return;
        zoomButton?.SetToggleState(zoomIn, true);
        // The signal goes before the slider reset: once OnZooming has cleared m_isZooming, the
        // slider's drop to the bottom does not send a second zoom-out.
        TouchButton.RaiseIsZooming(zoomIn);
        if (!zoomIn) _weaponZoomSlider?.ResetSlider();
    }

    private void OnWeaponZoomInput(float value, float zoomValue)
    {
        OnZoomValueChanged?.Invoke();
        // The factor rises in steps of 0.25 for every two magnifications: 1 gives 1, 5 gives
        // floor(2.5) * 0.25 + 1 = 1.5. It is set before the sensitivity is applied below, as that
        // also updates the auto-pan.
        autoControllerZoomMultiplier = AutoControllerZoomMultiplier(zoomValue);
        // Only crossing the threshold sends a signal: a slide from 0 to 0.3 opens the scope, going
        // on to 0.6 sends nothing, and falling to 0.005 closes it. Exactly 0.01 counts as open.
        if (value >= ZoomOnThreshold && !m_isZooming)
        {
            zoomButton?.SetToggleState(true, true);
            TouchButton.RaiseIsZooming(true);
        }
        else if (value < ZoomOnThreshold && m_isZooming)
        {
            zoomButton?.SetToggleState(false, true);
            TouchButton.RaiseIsZooming(false);
        }
        if (m_animationState == AnimationsEventBehaviour.AnimationStates.Zooming) ApplyZoomSensitivity();
    }

    private void OnZooming(bool isZooming)
    {
        // Repeated signals stop here, so the blocker is not raised again after the arms have
        // lifted it.
        if (isZooming == m_isZooming) return;
        // Set before SetZoomButtonActivity, which reads it to decide where the button belongs.
        m_isZooming = isZooming;
        SetBlockerCanvas(isZooming);
        SetZoomButtonActivity();
    }

    private void OnCloseButtonClicked() => TouchButton.RaiseIsZooming(false);

    /// <summary>
    /// The blocker covers the gap between the zoom request and the arms' answer, so it goes down
    /// whichever value arrives.
    /// </summary>
    private void OnZoomIn(bool zoomIn) => SetBlockerCanvas(false);

    /// <summary>
    /// Runs with true when the scope is up and false when it is down, so each control shown here is
    /// hidden again by the same path.
    /// </summary>
    private void OnZoomInComplete(bool state)
    {
        GameStateManager.Existing?.ChangeZoomInCompleteStatus(state);
        if (IsMilitaryOps) closeButton?.gameObject.SetActive(state);
        else
        {
            // The menu opens only with slow motion unlocked, while a false state closes it in
            // either case.
            SetBoosterMenuOpen(PlayerData.IsSlowMotionUnlocked && state);
            unlockToggleButton?.gameObject.SetActive(state);
        }
        UpdateControlPanelSortingOrder(state);
        OnZoomStateChanged?.Invoke(state);
    }

    private void OnStateChanged(AnimationsEventBehaviour.AnimationStates state)
    {
        m_animationState = state;
        ApplyZoomSensitivity();
    }

    private void OnReloading(bool reloading)
    {
        // A reload clears the zoomed-in status and locks the slider; its end only unlocks the
        // slider, and the status waits for the next OnZoomInComplete.
        if (reloading) GameStateManager.Existing?.ChangeZoomInCompleteStatus(false);
        _weaponZoomSlider?.SetInteractable(!reloading);
    }

    /// <summary>
    /// The argument is not needed: InputManager reads the aiming sensitivity from PlayerData when
    /// the factor is applied.
    /// </summary>
    private void OnPlayerSensitivityChanged(float sensitivity) => ApplyZoomSensitivity();

    /// <summary>
    /// Only the Zooming state slows the look; every other state gives 1. With a weapon zoom of 4,
    /// the slider at 0.5 gives 1 / (1 + 3 * 0.5) = 0.4, and at 1 gives 0.25. Without a slider the
    /// value is 0 and the factor 1.
    /// </summary>
    private void ApplyZoomSensitivity() =>
        SetSensitivity(m_animationState == AnimationsEventBehaviour.AnimationStates.Zooming
            ? ZoomSensitivityFactor(m_weaponZoom, _weaponZoomSlider?.Value ?? 0f) : 1f);

    private static void SetSensitivity(float factor) => InputManager.Current?.SetInputSensitivity(factor);

    private void OnUnlockToggleButtonClicked(bool status)
    {
        m_isFireUnlocked = status;
        SafetyButtonUpdate(true);
    }

    private void SafetyButtonUpdate(bool invokeEvents)
    {
        OnSafetyStateChanged?.Invoke(m_isFireUnlocked);
        Debug.Log($"TOGGLE SafetyButtonUpdate {invokeEvents} :: {m_isFireUnlocked}");
        // In Military Ops the switch does not reach the fire lock, which ResetInputController has
        // opened.
        if (!IsMilitaryOps) TouchButton.RaiseIsFireUnlocked(m_isFireUnlocked);
        if (invokeEvents) InLevelEvents.WeaponSafetyStatusChanged.Raise(m_isFireUnlocked);
    }

    private void SetBoosterMenuOpen(bool open)
    {
        // The slot is required, the menu is not: without a mounted menu the slot is still shown
        // and hidden.
        if (_boosterMenuSlot is null) return;
        _boosterMenuSlot.gameObject.SetActive(open);
        if (open) _boosterMenu?.Open();
        else _boosterMenu?.Close();
    }
}
