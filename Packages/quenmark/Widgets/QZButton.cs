using Engine;
using Engine.UI;
using Platform.Tweening;

namespace KorvessaGames.QuenmarkCore.Widgets;

/// <summary>
/// The press feedback of a game button: it shrinks a little while held and springs back on release, on real
/// time so it works while the game is frozen, and a click of an interactable button plays the click sound and
/// a selection haptic.
/// </summary>
public class QZButton : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private const float PressedSize = 0.95f;
    private const float PressDuration = 0.1f;
    private const float ReleaseDuration = 0.25f;
    private const float Overshoot = 3f;

    private Tween? m_shakeTween;
    private Button? m_button;
    private bool m_isDown;

    /// <summary>Whether the press and release scaling is on.</summary>
    public bool shake { get; set; } = true;

    private bool Interactable => m_button is not null && m_button.IsInteractable();

    protected override void Awake() => m_button = GetComponent<Button>();

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!Interactable) return;
        m_isDown = true;
        SetSize(PressedSize, PressDuration, Ease.OutCirc);
    }

    // A button that stopped being interactable while held still springs back.
    public void OnPointerUp(PointerEventData eventData)
    {
        if (!Interactable && !m_isDown) return;
        m_isDown = false;
        SetSize(1f, ReleaseDuration, Ease.OutBack);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!Interactable) return;
        var feedback = ButtonFeedback.Current;
        feedback?.PlayButtonClick();
        feedback?.QZButtonVibration();
    }

    private void SetSize(float size, float duration, Ease ease)
    {
        if (!shake) return;
        if (m_shakeTween is not null && m_shakeTween.IsActive()) m_shakeTween.Kill();
        m_shakeTween = transform.ScaleTo(size, duration).SetEase(ease, Overshoot).SetUpdate(true);
    }

    // Jumps to where the running scale tween was heading, so a hidden button never stays shrunk.
    protected override void OnDisable() => m_shakeTween?.Kill(complete: true);
}
