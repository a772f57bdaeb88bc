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
        Model.Subscribe(LevelModeButtonModel.CurrentLevelKey, OnProgressChanged);
        Model.Subscribe(LevelModeButtonModel.MaxLevelKey, OnProgressChanged);
        Model.Subscribe(LevelModeButtonModel.IsUnlockedKey, OnUnlockedChanged);
        Model.Subscribe(LevelModeButtonModel.IsActiveKey, OnActiveChanged);
        button?.onClick.AddListener(RaiseClick);
    }

    protected override void RemoveHandlers()
    {
        Model.Unsubscribe(LevelModeButtonModel.CurrentLevelKey, OnProgressChanged);
        Model.Unsubscribe(LevelModeButtonModel.MaxLevelKey, OnProgressChanged);
        Model.Unsubscribe(LevelModeButtonModel.IsUnlockedKey, OnUnlockedChanged);
        Model.Unsubscribe(LevelModeButtonModel.IsActiveKey, OnActiveChanged);
        button?.onClick.RemoveListener(RaiseClick);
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
        if (m_scaleTween is not null && m_scaleTween.IsActive()) m_scaleTween.Complete();
    }

    private void OnProgressChanged(bool init, object? value)
    {
        if (levelCountT is null) return;
        levelCountT.text = string.Format(CultureInfo.CurrentCulture, "{0}/{1}",
            Model.Get(LevelModeButtonModel.CurrentLevelKey), Model.Get(LevelModeButtonModel.MaxLevelKey));
    }

    private void OnUnlockedChanged(bool init, object? value)
    {
        if (alertWhenUnlocked && value is bool unlocked) unlockAlert?.SetActive(unlocked);
    }

    private void OnActiveChanged(bool init, object? value)
    {
        if (value is not bool active) return;
        selectedVFX?.SetActive(active);
        if (m_scaleTween is not null && m_scaleTween.IsActive()) m_scaleTween.Kill();
        m_scaleTween = ContentRoot!.transform.ScaleTo(active ? selectedScale : defaultScale, animationDuration).SetEase(animationEase);
    }

    private void RaiseClick() => OnClick?.Invoke();
}
