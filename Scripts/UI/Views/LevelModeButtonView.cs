/*
 * Keeps a mode button in step with its model: progress text, unlock alert, and the scale and glow
 * of the selected state. Each selection change starts one scale tween, held in a field so that the
 * next change or a disable can end it. Taps are passed on through OnClick; the view does not
 * select itself.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using KorvessaGames.QuenmarkCore;
using Platform.Tweening;

namespace Game.UI;

/// <summary>
/// A level-mode button: progress as "current/count", an unlock alert, a tutorial pointer, and a selected
/// look in which the button grows and glows. An invisible button keeps its place in the row.
/// </summary>
public sealed class LevelModeButtonView : EmptyView<LevelModeButtonModel>
{
    public Text? levelCountT;
    public Button? button;
    public float defaultScale = 1.3f;
    public float selectedScale = 1.6f;
    public float animationDuration = 0.5f;
    public Ease animationEase = Ease.OutBack;
    public bool alertWhenUnlocked;
    public GameObject? unlockAlert;
    public GameObject? tutorialHand;
    public CanvasGroup? canvasGroup;
    public GameObject? selectedVFX;

    private Tween? m_scaleTween;

    public event Action? OnClick;

    public GameObject? TutorialHand => tutorialHand;

    protected override void AddHandlers()
    {
        // Either number changing rewrites the whole text, and ShowProgress reads both from the
        // model, so 3 and 20 give "3/20" whichever came last.
        Bind(LevelModeButtonModel.CurrentLevelKey, (_, _) => ShowProgress());
        Bind(LevelModeButtonModel.MaxLevelKey, (_, _) => ShowProgress());
        Bind(LevelModeButtonModel.IsUnlockedKey, OnUnlockedChanged);
        Bind(LevelModeButtonModel.IsActiveKey, OnActiveChanged);
        BindTap(button, RaiseClick);
    }

    public void SetVisibility(bool isVisible)
    {
        if (canvasGroup is null) return;
        canvasGroup.alpha = isVisible ? 1f : 0f;
        canvasGroup.interactable = isVisible;
        canvasGroup.blocksRaycasts = isVisible;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Completed rather than killed, so a button disabled halfway through ends at its target
        // scale and not at one in between.
        if (m_scaleTween is not null && m_scaleTween.IsActive()) m_scaleTween.Complete();
    }

    private void ShowProgress()
    {
        if (levelCountT is null) return;
        levelCountT.text = string.Format(CultureInfo.CurrentCulture, "{0}/{1}",
            Model.Get(LevelModeButtonModel.CurrentLevelKey), Model.Get(LevelModeButtonModel.MaxLevelKey));
    }

    private void OnUnlockedChanged(bool init, bool value)
    {
        // Buttons without alertWhenUnlocked leave the alert object untouched, even when the value
        // is false.
        if (alertWhenUnlocked) unlockAlert?.SetActive(value);
    }

    private void OnActiveChanged(bool init, bool active)
    {
        selectedVFX?.SetActive(active);
        // The old tween goes first, or two would pull the same scale towards different targets
        // when the selection flips within the animation time.
        if (m_scaleTween is not null && m_scaleTween.IsActive()) m_scaleTween.Kill();
        m_scaleTween = ContentRoot!.transform.ScaleTo(active ? selectedScale : defaultScale, animationDuration).SetEase(animationEase);
    }

    private void RaiseClick() => OnClick?.Invoke();
}
