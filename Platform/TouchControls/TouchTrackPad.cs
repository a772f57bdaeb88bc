/*
 * Follows one finger on the scope's pad and decides at its release between a shot, a dry fire, a
 * zoom-out or nothing. OnTouchStart claims the finger and OnTouchMove feeds its positions to a
 * TouchState, from which Update hands smoothed drag and pressure to the bindings. The zoom and
 * fire flags come from outside, through TouchButton's static events and ZoomInComplete, which
 * Awake subscribes to and OnDestroy leaves. OnTouchEnd reads those flags, so a release before the
 * zoom events have arrived does not fire.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Platform.TouchControls;

/// <summary>
/// The scope's track pad: a drag turns the view through its swipe bindings, and the makers' fire decision
/// makes a release fire only while the scope is zoomed in and ready, never over the scope's close button,
/// and as a dry fire while the safety is on. Its press binding is pressed by a firing release only.
/// </summary>
public sealed class TouchTrackPad : TouchControl
{
    /// <summary>
    /// Static events outlive the pads that use them, so the registered reset drops their
    /// subscribers.
    /// </summary>
    static TouchTrackPad() => Domain.RegisterReset(static () =>
    {
        BulletFired = null;
        DryFired = null;
        Dragged = null;
        ZoomInComplete = null;
    });

    public static event Action? BulletFired;
    public static event Action? DryFired;
    public static event Action? Dragged;
    public static event Action<bool>? ZoomInComplete;

    public static bool HasZoomInCompleteListeners => ZoomInComplete is not null;

    public static void RaiseZoomInComplete(bool value) => ZoomInComplete?.Invoke(value);

    public RectTransform? notTriggerObject;
    public Button? m_notTriggerButton;
    public float notTriggerObjectRadius;
    public bool isFireUnlocked;
    public bool isReadyToShoot;
    public bool isZooming;
    public bool isZoomInComplete;
    public Vector3 pressStartWorldPos;
    /// <summary>
    /// World units between the press and release points, not pixels.
    /// </summary>
    public float clickThreshold = 0.1f;
    public Vector2 m_canvasPos;

    /// <summary>Share of 0.1 s over which the drag is smoothed; clamped to 0..1.</summary>
    public float touchSmoothing = 0.1f;
    public SwipeBinding swipeBinding = new();
    public PressureBinding pressureBinding = new();
    public PressBinding pressBinding = new();
    public TouchPanelUiAddOn? panelAddOn;

    /// <summary>Releases with their fingers leaving the pad are cancelled when set.</summary>
    public bool endTouchWhenSwipedOff;

    private readonly TouchState _touchState = new();
    /// <summary>
    /// The finger that owns the pad, or null when it is free. Moves and ends of other fingers are
    /// turned away by comparing with it.
    /// </summary>
    private TouchObject? _touch;
    private TouchStartType _touchStartType;

    public TouchObject? Touch => _touch;
    public TouchStartType TouchStartKind => _touchStartType;
    public RectTransform? NotTriggerObject { get => notTriggerObject; set => notTriggerObject = value; }

    protected override void Awake()
    {
        m_notTriggerButton = notTriggerObject?.GetComponent<Button>();
        touchSmoothing = Math.Clamp(touchSmoothing, 0f, 1f);
        // Read once here, so later changes to touchSmoothing have no effect. The default 0.1 gives
        // 0.01 s, 1 gives 0.1 s, and 0 lets the whole drag through at once.
        _touchState.SmoothingTime = touchSmoothing * 0.1f;
        TouchButton.IsZooming += OnIsZooming;
        TouchButton.IsFireUnlocked += OnFireUnlocked;
        ZoomInComplete += OnZoomInComplete;
    }

    protected override void OnDestroy()
    {
        TouchButton.IsZooming -= OnIsZooming;
        TouchButton.IsFireUnlocked -= OnFireUnlocked;
        ZoomInComplete -= OnZoomInComplete;
    }

    public void OnZoomInComplete(bool val)
    {
        isReadyToShoot = val;
        isZoomInComplete = val;
    }

    public void OnIsZooming(bool obj)
    {
        Debug.Log($"OnIsZooming: {obj}");
        isZooming = obj;
        // A zoom change in either direction withdraws readiness. It returns through
        // OnZoomInComplete(true) or a long enough drag while zoomed in.
        isReadyToShoot = false;
    }

    public void OnFireUnlocked(bool obj) => isFireUnlocked = obj;

    public override bool OnTouchStart(TouchObject touchObj, TouchControl? sender, TouchStartType touchStartType)
    {
        if (_touch is not null) return false;
        _touch = touchObj;
        _touchStartType = touchStartType;
        touchObj.RegisterControl(this);
        _touchState.Start(touchObj.startScreenPos);
        pressStartWorldPos = touchObj.WorldPos(touchObj.startScreenPos);
        return true;
    }

    public override bool OnTouchMove(TouchObject touchObj)
    {
        if (touchObj != _touch) return false;
        if (isZoomInComplete && isZooming) Dragged?.Invoke();
        _touchState.Update(touchObj.screenPosCur);
        if (endTouchWhenSwipedOff && !Contains(touchObj.screenPosCur))
        {
            // With the owner cleared, a later OnTouchEnd for this finger returns false before the
            // fire decision, so swiping off the pad cannot fire.
            _touch = null;
            touchObj.Release();
            _touchState.End(true);
        }
        return true;
    }

    public override bool OnTouchEnd(TouchObject touchObj, TouchEndType touchEndType)
    {
        if (_touch is null || touchObj != _touch) return false;
        if (isZoomInComplete && isZooming)
        {
            var releaseWorld = touchObj.WorldPos(touchObj.screenPosCur);
            // Only ever grants readiness: with the 0.1 threshold, a release 0.3 away from the
            // press sets it, while one 0.05 away leaves the flag as it was.
            if (Vector3.Distance(releaseWorld, pressStartWorldPos) > clickThreshold) isReadyToShoot = true;
        }
        _touch = null;
        touchObj.Release();
        _touchState.End(touchEndType != TouchEndType.Release);

        m_canvasPos = ScreenToLocal(touchObj.screenPosCur);
        Debug.Log($"screenPos: {m_canvasPos}\ncloseButtonPos: {notTriggerObject?.anchoredPosition}");

        // A hidden or non-interactable close button does not block firing. An object without a
        // Button component blocks whenever it is active.
        if (notTriggerObject is { } close && close.gameObject.activeInHierarchy && (m_notTriggerButton is null || m_notTriggerButton.interactable))
        {
            var centre = new Vector2(close.localPosition.X, close.localPosition.Y);
            var distance = Vector2.Distance(centre, m_canvasPos);
            // Half the scaled width: 80 wide at scale 1.5 gives a radius of 60, and a release
            // exactly 60 away is already outside.
            var radius = close.rect.width * 0.5f * close.localScale.X;
            if (distance < radius)
            {
                TouchButton.RaiseIsZooming(false);
                Debug.Log("TouchTrackPad.OnTouchEnd() : Not Triggered! | Distance: " + Vector3.Distance(close.position, ReleaseWorldOf(touchObj)));
                return true;
            }
        }

        if (isZooming && isReadyToShoot)
        {
            // With fire unlocked, a pressed panel suppresses the shot without turning it into a
            // dry fire. A missing panel counts as neither pressed nor under auto control.
            if (isFireUnlocked && !(panelAddOn?.Pressed ?? false))
            {
                if (rig is not null) pressBinding.Press(rig);
                BulletFired?.Invoke();
            }
            else if (!isFireUnlocked && !(panelAddOn?.isAutoControlActive ?? false))
            {
                Debug.Log("Play Dry Fire Sound");
                DryFired?.Invoke();
            }
        }
        return true;
    }

    private static Vector3 ReleaseWorldOf(TouchObject touchObj) => touchObj.WorldPos(touchObj.screenPosCur);

    protected override void Update()
    {
        if (rig is null) return;
        // Runs after release too, so leftover drag keeps turning the view until it drains. With
        // 0.1 s of smoothing and 0.02 s frames, 10 pending units yield 2, then 1.6. Unscaled time
        // keeps that pace in slow motion.
        swipeBinding.Apply(rig, _touchState.TakeSmoothedDelta(Time.unscaledDeltaTime));
        pressureBinding.Apply(rig, _touchState.Pressure);
    }
}
