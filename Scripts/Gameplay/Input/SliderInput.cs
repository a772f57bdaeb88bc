/*
 * Turns slider movement into zoom values for the rest of the game. Initialize sets the
 * magnification range and returns the slider to the bottom; after that each change runs through
 * OnValueChanged, which works out the magnification, updates the label and raises the global
 * event, then the HUD's event. The layout is mirrored separately, at start and whenever the
 * player's chosen hand changes.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using KorvessaGames.GameUtilities;
using Platform.CharacterController;

namespace Game;

/// <summary>
/// The scope's zoom slider: each value goes out with the magnification it stands for, as a global event
/// (the scope and the controls tutorial hear it) and to the HUD. It sits on the side of the player's hand.
/// </summary>
public sealed class SliderInput : MonoBehaviour
{
    public string inputChangeEventName = InLevelEvents.OnWeaponZoomInputChange.Name;
    /// <summary>
    /// When off, no magnification is worked out and listeners of OnValueChangedEvent receive 0 for
    /// it.
    /// </summary>
    public bool monitorValue = true;
    public Text? valueT;
    public GameObject? tutorialBackground;
    public RectTransform? zoomSliderRect;
    public RectTransform? sliderBackgroundRect;
    public Slider? m_inputSlider;
    public float m_minMonitoringValue;
    public float m_maxMonitoringValue;

    private GameManager? _gameManager;

    public event Action<float, float>? OnValueChangedEvent;

    public float Value => m_inputSlider?.value ?? 0f;

    protected override void Awake()
    {
        m_inputSlider ??= GetComponent<Slider>();
        // Listens from Awake to OnDestroy, not just while enabled, so the reset to 0 in OnDisable
        // still reaches the listeners and can close an open scope.
        m_inputSlider?.onValueChanged.AddListener(OnValueChanged);
    }

    protected override void OnDestroy() => m_inputSlider?.onValueChanged.RemoveListener(OnValueChanged);

    protected override void Start() => MirrorControlIfNeeded();

    protected override void OnEnable()
    {
        _gameManager = GameManager.Existing;
        if (_gameManager is not null) _gameManager.OnSelectedHandChanged += MirrorControl;
    }

    protected override void OnDisable()
    {
        if (m_inputSlider is not null) m_inputSlider.value = 0f;
        if (_gameManager is not null) _gameManager.OnSelectedHandChanged -= MirrorControl;
        _gameManager = null;
    }

    public void MirrorControlIfNeeded()
    {
        // Only a left-handed player needs a change at start; for the right hand the scene's own
        // layout is kept.
        if (!PlayerData.RightHandEnabled) MirrorControl(false);
    }

    public void MirrorControl(bool isRightHanded)
    {
        if (zoomSliderRect is { } rect)
        {
            // Pivot and both anchors share one bottom corner, so the offset below is measured from
            // that screen side: -75 moves in from the right edge, 75 from the left. The height is
            // kept.
            var corner = new Vector2(isRightHanded ? 1f : 0f, 0f);
            rect.pivot = corner;
            rect.anchorMin = corner;
            rect.anchorMax = corner;
            rect.anchoredPosition = rect.anchoredPosition with { X = isRightHanded ? -75f : 75f };
        }
        if (sliderBackgroundRect is not null) sliderBackgroundRect.localScale = new Vector3(isRightHanded ? 1f : -1f, 1f, 1f);
    }

    public void Initialize(float min, float max)
    {
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "SliderInput Initialize => {0} : {1} : {2} ", min, max, monitorValue));
        tutorialBackground?.SetActive(false);
        if (TutorialManager.Instance.ShouldPlayGameBasicsTutorial()) tutorialBackground?.SetActive(true);
        // Without a label there is nothing to monitor, and the flag stays off for later calls too.
        if (monitorValue && valueT is null) monitorValue = false;
        m_minMonitoringValue = min;
        m_maxMonitoringValue = max;
        // Written directly because a slider already at the bottom raises no change to refresh the
        // label.
        if (valueT is not null) valueT.text = "X1";
        // Comes after the range is stored, since moving the slider runs OnValueChanged, which
        // reads it.
        ResetSlider();
    }

    public void ResetSlider()
    {
        if (m_inputSlider is null) return;
        m_inputSlider.value = m_inputSlider.minValue;
        // Also lifts a lock left by a reload.
        m_inputSlider.interactable = true;
    }

    public void SetInteractable(bool interactable)
    {
        if (m_inputSlider is not null) m_inputSlider.interactable = interactable;
    }

    private void OnValueChanged(float value)
    {
        // The first movement of the slider dismisses the tutorial hint.
        if (tutorialBackground is { activeSelf: true }) tutorialBackground.SetActive(false);
        var zoom = 0f;
        if (monitorValue)
        {
            // With a range of 1 to 8, a value of 0.5 gives 1 + 0.5 * 7 = 4.5 and the label X4.5.
            zoom = Magnification(value, m_minMonitoringValue, m_maxMonitoringValue);
            if (valueT is not null) valueT.text = Label(zoom);
        }
        // The global event carries only the raw slider value; the magnification goes to the HUD's
        // event alone.
        new InLevelEvent<float>(inputChangeEventName).Raise(value);
        OnValueChangedEvent?.Invoke(value, zoom);
    }

    /// <summary>The magnification a slider value stands for; the value is taken within 0 to 1.</summary>
    public static float Magnification(float value, float min, float max) => min + Math.Clamp(value, 0f, 1f) * (max - min);

    /// <summary>"X4" for a whole magnification (a tenth or less over), else "X4.5".</summary>
    public static string Label(float zoom) =>
        "X" + zoom.ToString(zoom - MathF.Floor(zoom) < 0.1f ? "F0" : "F1", CultureInfo.InvariantCulture);
}
