using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using KorvessaGames.QuenmarkCore;
using Platform.Tweening;
using Utilities;

namespace Game.UI;

/// <summary>
/// A currency counter: the icon, the count that moves smoothly to each new value, the add button, and the
/// spent amount that floats up when the count drops. The count ticks on real time every frame unless it is
/// switched to manual update, in which case a fly effect ticks it as its icons arrive.
/// </summary>
public sealed class CurrencyPanelView : EmptyView<CurrencyPanelModel>
{
    public Image? currencyIcon;
    public Button? addButton;
    public Text? valueText;
    /// <summary>Seconds of a full count from one value to the next.</summary>
    public float valueUpdateDuration = 0.6f;
    public CanvasGroup? canvasGroup;
    public Text? spendAmountT;
    public float spendTextYMovement = 60f;
    public float spendAnimationDuration = 0.9f;
    public Ease spendMoveAnimationEase = Ease.OutQuad;
    /// <summary>The spent amount's alpha over its animation.</summary>
    public AnimationCurve? spendFadeAnimationEase;
    public Vector3 punch = new(0.25f, 0.25f, 0f);
    public float punchDuration = 0.2f;
    public int punchVibrato = 6;
    public Ease punchEase = Ease.OutQuad;

    private Sequence? _spendAnimationSequence;
    private Vector2 _spendTextStartPosition;
    private float _spendTextEndPosition;
    private bool _manuelUpdate;
    private NumberAnimator _numberAnimator = null!;
    private Tween? _punchTween;
    private Func<int, string>? _formatter;

    public event Action? OnAddClick;

    /// <summary>The count's text; the plain number unless set otherwise.</summary>
    public Func<int, string> formatter
    {
        get => _formatter ?? PlainNumber;
        set => _formatter = value;
    }

    public RectTransform? IconTransform => currencyIcon?.rectTransform;
    public NumberAnimator NumberAnimator => _numberAnimator;
    public float ValueUpdateDuration => valueUpdateDuration;

    /// <summary>Switching it off ends a running count, so the final value shows by the next frame.</summary>
    public bool ManuelUpdate
    {
        get => _manuelUpdate;
        set
        {
            if (!value) _numberAnimator.Tick(valueUpdateDuration);
            _manuelUpdate = value;
        }
    }

    public override void Initialize()
    {
        base.Initialize();
        _numberAnimator = new NumberAnimator(valueText!, valueUpdateDuration, value => formatter(value));
        if (spendAmountT is null) return;
        _spendTextStartPosition = spendAmountT.rectTransform.anchoredPosition;
        _spendTextEndPosition = _spendTextStartPosition.Y + spendTextYMovement;
    }

    protected override void AddHandlers()
    {
        Bind(CurrencyPanelModel.ValueKey, OnValueChanged);
        BindTap(addButton, RaiseAddClick);
    }

    public void OnValueChanged(bool init, int value) => _numberAnimator.UpdateValue(value);

    public void SetAddButtonVisibility(bool isVisible) => addButton?.gameObject.SetActive(isVisible);

    public void SetIcon(Sprite? icon)
    {
        if (currencyIcon is not null) currencyIcon.sprite = icon;
    }

    /// <summary>Snaps the count to its target and floats the spent amount ("-50").</summary>
    public void SpendAnimation(int spendAmount)
    {
        _numberAnimator.Tick(valueUpdateDuration);
        if (spendAmountT is null) return;
        if (_spendAnimationSequence is not null && _spendAnimationSequence.IsActive()) _spendAnimationSequence.Kill();
        spendAmountT.text = spendAmount.ToString(CultureInfo.CurrentCulture);
        spendAmountT.rectTransform.anchoredPosition = _spendTextStartPosition;
        spendAmountT.color = spendAmountT.color.WithAlpha(0f);
        if (!spendAmountT.gameObject.activeSelf) spendAmountT.gameObject.SetActive(true);
        var fade = spendAmountT.FadeTo(1f, spendAnimationDuration);
        if (spendFadeAnimationEase is not null) fade.SetEase(spendFadeAnimationEase);
        var label = spendAmountT;
        _spendAnimationSequence = Tweens.Sequence()
            .Append(fade)
            .Join(label.rectTransform.AnchorPosYTo(_spendTextEndPosition, spendAnimationDuration).SetEase(spendMoveAnimationEase))
            .AppendCallback(() => label.gameObject.SetActive(false))
            .SetUpdate(true);
    }

    public void PunchIconAnimation()
    {
        if (currencyIcon is null) return;
        _punchTween?.Kill(complete: true);
        _punchTween = currencyIcon.transform.PunchScale(punch, punchDuration, punchVibrato, 1f).SetEase(punchEase).SetUpdate(true);
    }

    protected override void LateUpdate()
    {
        if (!_manuelUpdate) _numberAnimator.Tick(Time.unscaledDeltaTime);
    }

    private void RaiseAddClick() => OnAddClick?.Invoke();

    private static string PlainNumber(int value) => value.ToString(CultureInfo.CurrentCulture);
}
