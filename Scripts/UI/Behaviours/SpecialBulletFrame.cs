/*
 * Shows the icon and owned count of the booster handed to Initialize and keeps the count current
 * through Fanwick's add and remove events while enabled. Initialize also records where the spend
 * text rests, which each later animation starts from. A matching item event restarts the float and
 * the punch and then re-reads the count from Fanwick.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.FanwickModule;
using Platform.Tweening;

namespace Game.UI;

/// <summary>
/// The scope's counter of the equipped special bullet. Each change of its count floats a spend number up and
/// punches the icon. The scope view binds it to the active bullet each time it shows it.
/// </summary>
public sealed class SpecialBulletFrame : MonoBehaviour, ISpecialBulletFrame
{
    public Image? itemIcon;
    public Text? countText;
    public Text? spendAmountT;
    public bool playAnimation = true;
    public float spendTextYMovement = 60f;
    public float spendAnimationDuration = 0.6f;
    public Ease spendMoveAnimationEase = Ease.OutQuad;
    public Ease spendFadeAnimationEase = Ease.OutQuad;
    public Vector3 punch = new(0.3f, 0.3f, 0f);
    public float punchDuration = 0.3f;
    public int punchVibrato = 8;
    public Ease punchEase = Ease.OutQuad;

    private SpecialBulletBooster? booster;
    /// <summary>
    /// The spend text's resting local position, taken in Initialize; the float ends at its Y plus
    /// spendTextYMovement, so a rest at 10 with the default 60 ends at 70.
    /// </summary>
    private Vector3 _spendStart;
    private float _spendEndY;
    private Sequence? _spendSequence;
    private Tween? _punchTween;

    public SpecialBulletBooster? Booster => booster;

    public void Initialize(SpecialBulletBooster? specialBulletBooster, bool showCount)
    {
        if (playAnimation && spendAmountT is not null)
        {
            _spendStart = spendAmountT.transform.localPosition;
            _spendEndY = _spendStart.Y + spendTextYMovement;
        }
        booster = specialBulletBooster;
        // With no booster the icon and count keep their last content, and item events are ignored.
        if (booster is null) return;
        if (itemIcon is not null) itemIcon.sprite = IconSprites.Find(booster.icon);
        RefreshCount();
        countText?.gameObject.SetActive(showCount);
    }

    protected override void OnEnable()
    {
        Fanwick.ItemAdded += OnCountChanged;
        Fanwick.ItemRemoved += OnCountChanged;
        // Catches up on changes made while the frame was disabled and not subscribed.
        RefreshCount();
    }

    protected override void OnDisable()
    {
        Fanwick.ItemAdded -= OnCountChanged;
        Fanwick.ItemRemoved -= OnCountChanged;
    }

    private void OnCountChanged(string itemId, int quantity)
    {
        if (booster is null || itemId != booster.id) return;
        if (playAnimation)
        {
            PlaySpendAnimation(1);
            PunchIcon();
        }
        RefreshCount();
    }

    private void RefreshCount()
    {
        if (countText is not null && booster is not null) countText.text = Fanwick.GetOwnedQuantity(booster.id).ToString(CultureInfo.InvariantCulture);
    }

    private void PlaySpendAnimation(int amount)
    {
        if (spendAmountT is not { } text) return;
        // Stops a float still under way; position, alpha and text are then set afresh, so quick
        // changes do not push the number higher each time.
        _spendSequence?.Kill();
        text.text = amount.ToString(CultureInfo.InvariantCulture);
        text.transform.localPosition = _spendStart;
        text.color = text.color.WithAlpha(0f);
        text.gameObject.SetActive(true);
        _spendSequence = Tweens.Sequence()
            .Append(text.FadeTo(1f, spendAnimationDuration).SetEase(spendFadeAnimationEase))
            .Join(text.transform.LocalMoveYTo(_spendEndY, spendAnimationDuration).SetEase(spendMoveAnimationEase))
            .OnComplete(HideSpendText)
            .SetUpdate(true);
    }

    private void HideSpendText() => spendAmountT?.gameObject.SetActive(false);

    private void PunchIcon()
    {
        if (itemIcon is null) return;
        // Completes the running punch rather than just stopping it, so the icon is back at its
        // resting scale before the next one starts from there.
        _punchTween?.Kill(complete: true);
        _punchTween = itemIcon.transform.PunchScale(punch, punchDuration, punchVibrato, 1f).SetEase(punchEase).SetUpdate(true);
    }
}
