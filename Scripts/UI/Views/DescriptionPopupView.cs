/*
 * Shows the mission texts in a panel that can be animated from its full height to a small strip.
 * Initialize records both sizes, Minimize plays the fades and the resize as one sequence, and
 * closing or resetting kills that sequence. The sequence is held in a field so that at most one is
 * tracked at a time. Taps on the pause button leave as an event.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using KorvessaGames.QuenmarkCore;
using Platform.Tweening;

namespace Game.UI;

/// <summary>
/// The mission description strip over a level: it opens with the briefing and shrinks at once, on real time,
/// to the target and intel lines; the HUD's pause button sits on it.
/// </summary>
public sealed class DescriptionPopupView : EmptyView<DescriptionPopupModel>
{
    public Text? descriptionT;
    public Text? targetT;
    public Text? intelT;
    public RectTransform? panel;
    public float minimizeHeight = 220f;
    public float minimizeDuration = 0.4f;
    public GameObject? intelBar;
    public Button? pauseButton;
    public CanvasGroup? pauseCanvasGroup;

    private Vector2 _defaultSize;
    private Vector2 _minimizedSize;
    private Sequence? _minimizeSequence;

    public event Action? OnPauseClick;

    public override void Initialize()
    {
        base.Initialize();
        if (panel is null) return;
        // The full size has to be read before anything shrinks the panel, because the reset
        // returns to it. Only the height changes: a 900 by 500 panel gets a minimized size of 900
        // by 220 with the default height.
        _defaultSize = panel.sizeDelta;
        _minimizedSize = new Vector2(_defaultSize.X, minimizeHeight);
    }

    protected override void AddHandlers()
    {
        Bind(DescriptionPopupModel.DescriptionKey, OnDescriptionChanged);
        Bind(DescriptionPopupModel.TargetKey, OnTargetChanged);
        Bind(DescriptionPopupModel.IntelKey, OnIntelChanged);
        BindTap(pauseButton, RaisePauseClick);
    }

    /// <summary>Shrinks the strip to the target and intel lines; the pause button shows where pausing is allowed.</summary>
    public void Minimize(bool isPauseEnabled)
    {
        // A sequence still running from an earlier call would drive the same size and fades as the
        // new one.
        KillMinimize();
        // False leaves the pause button as it was; it does not hide it.
        if (isPauseEnabled) SetPauseButtonVisibility(true);
        intelBar?.SetActive(true);
        var sequence = Tweens.Sequence().SetUpdate(true);
        if (panel is not null)
        {
            var strip = panel;
            sequence.Join(Tweens.To(() => strip.sizeDelta, size => strip.sizeDelta = size, _minimizedSize, minimizeDuration));
        }
        if (descriptionT is not null)
        {
            var description = descriptionT;
            // The description is switched off only when its fade completes, so it stays visible
            // while fading.
            sequence.Join(description.FadeTo(0f, minimizeDuration).OnComplete(() => description.gameObject.SetActive(false)));
        }
        if (targetT is not null) sequence.Join(targetT.FadeTo(1f, minimizeDuration));
        if (intelT is not null) sequence.Join(intelT.FadeTo(1f, minimizeDuration));
        _minimizeSequence = sequence;
    }

    public void SetPauseButtonVisibility(bool isVisible)
    {
        // Works through the canvas group, apart from SetPauseButtonShown, which switches the
        // button's object. The two do not update each other, so the button is seen only when both
        // allow it. Raycasts go off with the alpha, so an invisible button does not catch taps.
        if (pauseCanvasGroup is null) return;
        pauseCanvasGroup.alpha = isVisible ? 1f : 0f;
        pauseCanvasGroup.interactable = isVisible;
        pauseCanvasGroup.blocksRaycasts = isVisible;
    }

    public void SetPauseButtonShown(bool shown) => pauseButton?.gameObject.SetActive(shown);

    protected override void OnCloseCommandGiven() => KillMinimize();

    protected override void OnResetCommandGiven()
    {
        if (descriptionT is not null)
        {
            // The alphas go back to their values before minimizing: description 1, target and
            // intel 0, ready for the next fades.
            descriptionT.color = descriptionT.color.WithAlpha(1f);
            descriptionT.gameObject.SetActive(false);
        }
        if (targetT is not null) targetT.color = targetT.color.WithAlpha(0f);
        if (intelT is not null) intelT.color = intelT.color.WithAlpha(0f);
        intelBar?.SetActive(false);
        if (panel is not null) panel.sizeDelta = _defaultSize;
        KillMinimize();
    }

    private void KillMinimize()
    {
        if (_minimizeSequence is not null && _minimizeSequence.IsActive()) _minimizeSequence.Kill();
        _minimizeSequence = null;
    }

    private void OnDescriptionChanged(bool init, string value) => SetText(descriptionT, value);
    private void OnTargetChanged(bool init, string value) => SetText(targetT, value);
    private void OnIntelChanged(bool init, string value) => SetText(intelT, value);

    private static void SetText(Text? label, object? value)
    {
        // A null value is looked up as an empty string.
        if (label is not null) label.text = Texts.Get(value?.ToString() ?? "");
    }

    private void RaisePauseClick() => OnPauseClick?.Invoke();
}
