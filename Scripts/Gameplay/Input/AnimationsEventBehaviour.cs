using Engine;
using Platform.CharacterController;
using Platform.TouchControls;

namespace Game;

/// <summary>
/// The first-person arms' zoom and reload states: it answers the scope overlay's show and hide requests by
/// playing the zoom-in or zoom-out clip, and when the zoom-in clip ends the scope is up and the character's
/// zoom state is on. It reports each step to the HUD.
/// </summary>
public sealed class AnimationsEventBehaviour : MonoBehaviour
{
    public enum AnimationStates
    {
        FreeLook = 0,
        ZoomIn = 1,
        ZoomOut = 2,
        Zooming = 3,
        Reload = 4,
    }

    public const string IdleState = "Idle";
    public const string ZoomInState = "Zoom In";
    public const string ZoomOutState = "Zoom Out";

    public static readonly int ZoomInHash = Animator.StringToHash("ZoomIn");
    public static readonly int ZoomOutHash = Animator.StringToHash("ZoomOut");

    public CharacterLocomotion? locomotion;
    public Animator? mainAnimator;
    public Animator? animatorM;
    public Aim? m_aim;
    public bool m_isZoomInAnimation;
    public bool m_isZoomOutAnimation;
    public bool m_isZooming;
    public bool m_isPlayable;
    public AnimationStates m_currentState;
    public AnimationStates m_lastState;

    /// <summary>The overlay heard: the screens point it at the scope overlay of the weapon in use.</summary>
    public FullScreenItemUIMonitor? scopeMonitor;

    /// <summary>The rig whose controls stop auto-hiding during a reload.</summary>
    public TouchControlsRig? touchControlsRig;

    /// <summary>The HUD that re-evaluates its zoom button around a reload.</summary>
    public InputController? hudInputController;

    private FullScreenItemUIMonitor? _heard;
    private ShootableReloader? _reloader;

    public event Action<bool>? IsZoomIn;
    public event Action<bool>? IsZoomInComplete;
    public event Action<bool>? IsReloading;
    public event Action<AnimationStates>? OnStateChanged;

    public AnimationStates CurrentState => m_currentState;

    protected override void Awake()
    {
        m_aim = locomotion?.GetAbility<Aim>();
        mainAnimator ??= GetComponent<Animator>();
    }

    protected override void OnEnable()
    {
        HearMonitor();
        _reloader = locomotion?.GetComponentInChildren<ShootableAction>(true)?.Reloader;
        if (_reloader is null) return;
        _reloader.ReloadStarted += OnReloadStart;
        _reloader.ReloadEnded += OnReloadEnd;
    }

    protected override void OnDisable()
    {
        if (_heard is not null) _heard.OnShowItemUIAction -= OnShowItemUI;
        _heard = null;
        if (_reloader is null) return;
        _reloader.ReloadStarted -= OnReloadStart;
        _reloader.ReloadEnded -= OnReloadEnd;
        _reloader = null;
    }

    // The weapon in use picks its overlay, so the one heard is looked up again at every reset; only it follows the aim.
    private void HearMonitor()
    {
        var monitor = scopeMonitor;
        if (monitor == _heard) return;
        if (_heard is not null)
        {
            _heard.OnShowItemUIAction -= OnShowItemUI;
            _heard.AttachCharacter(null);
            _heard.gameObject.SetActive(false);
        }
        _heard = monitor;
        if (monitor is null) return;
        monitor.AttachCharacter(locomotion?.gameObject);
        monitor.OnShowItemUIAction += OnShowItemUI;
    }

    public void OnShowItemUI(bool show)
    {
        if (!m_isPlayable)
        {
            ResetFPSStatus(false);
            return;
        }
        if (show) ShowRequest();
        else HideRequest();
    }

    private void ShowRequest()
    {
        if (m_isZooming) return;
        if (m_isZoomOutAnimation) mainAnimator?.Play(ZoomInState, 0, Math.Clamp(1f - NormalizedTimeOf(ZoomOutState), 0f, 0.75f));
        mainAnimator?.SetBool(ZoomInHash, true);
        mainAnimator?.SetBool(ZoomOutHash, false);
        m_isZoomInAnimation = true;
        m_isZoomOutAnimation = false;
        SetState(AnimationStates.ZoomIn);
    }

    private void HideRequest()
    {
        if (!m_isZooming && !m_isZoomInAnimation) return;
        _heard?.gameObject.SetActive(false);
        IsZoomInComplete?.Invoke(false);
        m_isZooming = false;
        StateManager.SetState(locomotion?.gameObject, PlayerRig.ZoomStateName, false);
        if (m_isZoomInAnimation) mainAnimator?.Play(ZoomOutState, 0, Math.Clamp(1f - NormalizedTimeOf(ZoomInState), 0.2f, 1f));
        mainAnimator?.SetBool(ZoomOutHash, true);
        mainAnimator?.SetBool(ZoomInHash, false);
        m_isZoomInAnimation = false;
        m_isZoomOutAnimation = true;
        SetState(AnimationStates.ZoomOut);
    }

    private float NormalizedTimeOf(string stateName)
    {
        if (mainAnimator is null) return 0f;
        var info = mainAnimator.GetCurrentAnimatorStateInfo(0);
        return info.IsName(stateName) ? info.normalizedTime : 0f;
    }

    /// <summary>End of the zoom-in clip.</summary>
    public void OnZoomInComplete()
    {
        if (!m_isZoomInAnimation || m_isZooming) return;
        mainAnimator?.SetBool(ZoomInHash, false);
        StateManager.SetState(locomotion?.gameObject, PlayerRig.ZoomStateName, true);
        _heard?.gameObject.SetActive(true);
        hudInputController?.SetBlockerCanvas(false);
        m_isZoomInAnimation = false;
        m_isZoomOutAnimation = false;
        m_isZooming = true;
        IsZoomInComplete?.Invoke(true);
        IsZoomIn?.Invoke(true);
        SetState(AnimationStates.Zooming);
    }

    /// <summary>End of the zoom-out clip.</summary>
    public void OnZoomOutComplete()
    {
        if (!m_isZoomOutAnimation) return;
        m_isZoomInAnimation = false;
        m_isZoomOutAnimation = false;
        mainAnimator?.SetBool(ZoomOutHash, false);
        IsZoomIn?.Invoke(false);
        SetState(AnimationStates.FreeLook);
    }

    public void OnReloadStart()
    {
        // The rifle leaves the scope to reload: the arms go back to rest, so the next zoom plays its clip from the start.
        mainAnimator?.SetBool(ZoomInHash, false);
        mainAnimator?.SetBool(ZoomOutHash, false);
        mainAnimator?.Play(IdleState, 0, 0f);
        m_isZoomInAnimation = false;
        m_isZoomOutAnimation = false;
        m_isZooming = false;
        SetState(AnimationStates.Reload);
        if (touchControlsRig is not null) touchControlsRig.AutoHide = false;
        hudInputController?.SetZoomButtonActivity();
        IsReloading?.Invoke(true);
    }

    public void OnReloadEnd()
    {
        if (touchControlsRig is not null)
        {
            touchControlsRig.WakeTouchControlsUp();
            touchControlsRig.AutoHide = true;
        }
        IsReloading?.Invoke(false);
        if (m_lastState != AnimationStates.Zooming) hudInputController?.SetZoomButtonActivity();
    }

    public void SetState(AnimationStates state)
    {
        m_lastState = m_currentState;
        m_currentState = state;
        OnStateChanged?.Invoke(state);
    }

    public void ResetFPSStatus(bool isPlayable)
    {
        HearMonitor();
        IsZoomInComplete?.Invoke(false);
        _heard?.gameObject.SetActive(false);
        if (m_aim is not null && locomotion is not null && m_aim.IsActive) locomotion.TryStopAbility(m_aim, true);
        StateManager.SetState(locomotion?.gameObject, PlayerRig.ZoomStateName, false);
        m_isPlayable = isPlayable;
        m_isZoomInAnimation = false;
        m_isZoomOutAnimation = false;
        m_isZooming = false;
        m_currentState = AnimationStates.FreeLook;
        m_lastState = AnimationStates.FreeLook;
    }
}

/// <summary>Leaving the rifle drops both zoom requests of the arms.</summary>
public sealed class UnequipRifle : StateMachineBehaviour
{
    public static readonly int ZoomInHash = Animator.StringToHash("ZoomIn");
    public static readonly int ZoomOutHash = Animator.StringToHash("ZoomOut");

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        animator.SetBool(ZoomInHash, false);
        animator.SetBool(ZoomOutHash, false);
    }
}
