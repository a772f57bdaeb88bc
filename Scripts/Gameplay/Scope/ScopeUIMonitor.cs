/*
 * Keeps a scope overlay's readouts in step with play while the overlay is enabled. OnEnable binds
 * to the character of its monitor, subscribes to the shot, safety, level and bullet-type events,
 * then draws the current state at once; OnDisable undoes those subscriptions. A shot runs a timed
 * fill, and the HUD's firing flag is raised until that fill completes. A safety switch fades the
 * light, whereas enabling, level start and stage end set it without a fade. The monitor field must
 * be set before the object is enabled.
 */
using Engine;
using Engine.UI;
using KorvessaGames.GameUtilities;
using Platform.CharacterController;
using Platform.Tweening;

namespace Game;

/// <summary>The scope's counter of the active special bullet; the booster menu's frame fills it.</summary>
public interface ISpecialBulletFrame
{
    GameObject gameObject { get; }

    /// <summary>
    /// Called before the frame's object is activated, and again at a bullet-type change that leaves
    /// a special booster active.
    /// </summary>
    void Initialize(SpecialBulletBooster specialBulletBooster, bool showCount);
}

/// <summary>
/// Decorates a scope overlay: fills the fire progress bar while the rifle recovers from a shot, colours the
/// fire-safety indicator, and shows the regular bullet frame or the active special bullet's counter.
/// </summary>
public sealed class ScopeUIMonitor : MonoBehaviour
{
    public static readonly Color Unlocked = new(0f, 1f, 0f, 1f);
    public static readonly Color Locked = new(1f, 0f, 0f, 1f);
    public const float SafetyColourSeconds = 0.3f;

    public FullScreenItemUIMonitor? monitor;
    public Animator? animationPlayer;
    public string fireAnimationName = "Fire";
    public GameObject? fireProgressBar;
    public Image? fillBar;
    public Image? scopeSafetyStatus;
    public GameObject? scopeSafetyCross;
    public ISpecialBulletFrame? specialBulletFrame;
    public GameObject? regularBulletFrame;
    public GameObject? healthFlash;

    /// <summary>
    /// Non-null only while the subscriptions stand; OnDisable reads it as the sign that there is
    /// something to undo.
    /// </summary>
    private GameObject? m_attachedCharacter;
    private Tween? m_progressTween;
    /// <summary>
    /// Kept so that OnDisable detaches from the object OnEnable attached to, even if the current
    /// level behaviour has changed since.
    /// </summary>
    private LevelBehaviour? _stageEndSource;
    /// <summary>
    /// Created once and reused, so that Unregister is given the same delegate that Register
    /// received.
    /// </summary>
    private Action<float>? _onShakeScope;
    private Action<bool>? _onSafetyStatusChanged;
    private Tween? _safetyTween;

    protected override void OnEnable()
    {
        if (monitor?.Character is not { } character)
        {
            Debug.LogWarning("No character attached to monitor");
            return;
        }
        m_attachedCharacter = character;
        var levels = LevelManager.Instance;
        levels.LevelStarted += OnLevelStarted;
        _stageEndSource = levels.CurrentLevelBehaviour;
        if (_stageEndSource is not null) _stageEndSource.OnStageEnd += OnStageEnd;
        _onShakeScope ??= OnShakeScope;
        _onSafetyStatusChanged ??= OnSafetyStatusChanged;
        InLevelEvents.OnShakeScope.Register(character, _onShakeScope);
        InLevelEvents.WeaponSafetyStatusChanged.Register(_onSafetyStatusChanged);
        BoosterManager.Instance.ActiveBulletTypeChanged += OnActiveBulletTypeChanged;
        InitBulletCounter();
        // The switch may have changed while the scope was down.
        ShowSafety(FireUnlocked);
    }

    protected override void OnDisable()
    {
        if (m_attachedCharacter is not { } character) return;
        LevelManager.Instance.LevelStarted -= OnLevelStarted;
        if (_stageEndSource is not null) _stageEndSource.OnStageEnd -= OnStageEnd;
        _stageEndSource = null;
        InLevelEvents.OnShakeScope.Unregister(character, _onShakeScope!);
        InLevelEvents.WeaponSafetyStatusChanged.Unregister(_onSafetyStatusChanged!);
        BoosterManager.Instance.ActiveBulletTypeChanged -= OnActiveBulletTypeChanged;
        m_attachedCharacter = null;
    }

    public void InitBulletCounter()
    {
        var boosters = BoosterManager.Instance;
        var special = boosters.ActiveBulletType != BulletType.Default;
        // Any type but Default hides the regular frame and shows the special one. The counter is
        // filled before it is shown, and only when a booster is active.
        if (special && boosters.ActiveSpecialBulletBooster is { } booster) specialBulletFrame?.Initialize(booster, true);
        regularBulletFrame?.SetActive(!special);
        specialBulletFrame?.gameObject.SetActive(special);
    }

    /// <summary>
    /// The delay is the time the bar takes to fill, at an even rate: with a delay of 2 seconds it
    /// is half full after 1.
    /// </summary>
    public void OnShakeScope(float delay)
    {
        if (PlayerData.LevelMode == LevelType.MilitaryOps) return;
        // A shot during an earlier fill must end that tween first, or both would write fillAmount.
        if (m_progressTween is { } running && running.IsActive()) running.Kill();
        if (!string.IsNullOrEmpty(fireAnimationName)) animationPlayer?.Play(fireAnimationName);
        fireProgressBar?.SetActive(true);
        if (fillBar is not { } fill) return;
        fill.fillAmount = 0f;
        InputManager.Current?.HudInputController?.SetFiring(true);
        m_progressTween = Tweens.To(() => fill.fillAmount, v => fill.fillAmount = v, 1f, delay)
            .SetEase(Ease.Linear)
            .OnComplete(OnFireProgressComplete);
    }

    /// <summary>
    /// True means unlocked. The light fades from its present colour, so a switch in mid-fade does
    /// not jump, while the cross changes at once.
    /// </summary>
    public void OnSafetyStatusChanged(bool safetyStatus)
    {
        if (PlayerData.LevelMode == LevelType.MilitaryOps || scopeSafetyStatus is not { } status) return;
        _safetyTween?.Kill();
        _safetyTween = Tweens.To(() => status.color, c => status.color = c, safetyStatus ? Unlocked : Locked, SafetyColourSeconds);
        scopeSafetyCross?.SetActive(!safetyStatus);
    }

    /// <summary>Shows the switch as it stands: the light never says otherwise than the button.</summary>
    public void OnLevelStarted()
    {
        healthFlash?.SetActive(false);
        ShowSafety(FireUnlocked);
    }

    // What the HUD's safety switch says now; locked where there is none.
    private static bool FireUnlocked => InputManager.Current?.HudInputController?.m_isFireUnlocked ?? false;

    /// <summary>
    /// Sets light and cross in one step from the given state. A fade still running is killed first,
    /// as it would overwrite the colour in later frames.
    /// </summary>
    private void ShowSafety(bool unlocked)
    {
        if (PlayerData.LevelMode == LevelType.MilitaryOps || scopeSafetyStatus is null || scopeSafetyCross is null) return;
        _safetyTween?.Kill();
        _safetyTween = null;
        scopeSafetyStatus.color = unlocked ? Unlocked : Locked;
        scopeSafetyCross.SetActive(!unlocked);
    }

    /// <summary>
    /// The end of a stage refreshes the display the same way whatever the result is.
    /// </summary>
    public void OnStageEnd(bool result) => OnLevelStarted();

    /// <summary>
    /// The value is not needed, because InitBulletCounter reads the active type from the
    /// BoosterManager itself.
    /// </summary>
    public void OnActiveBulletTypeChanged(BulletType value) => InitBulletCounter();

    /// <summary>
    /// Runs when the fill reaches 1 and takes back what OnShakeScope switched on: the visible bar
    /// and the HUD's firing flag.
    /// </summary>
    private void OnFireProgressComplete()
    {
        fireProgressBar?.SetActive(false);
        InputManager.Current?.HudInputController?.SetFiring(false);
    }
}
