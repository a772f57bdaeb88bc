/*
 * Shows a chest's reward and animates its reveal. A new reward in the model reaches OnReward,
 * which only fills in the picture and the name; PlayRewardAnimation then starts the motion, and
 * the end of the jump calls ShowClaimButton. The reset handler puts the parts back to their hidden
 * starting state, from which the tweens run. The three tween fields are shared by these methods,
 * so that a replay, a reset or the view's destruction can stop what is still running.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using KorvessaGames.GachaModule;
using KorvessaGames.QuenmarkCore;
using Platform.SkeletalAnimation;
using Platform.Tweening;

namespace Game.UI;

/// <summary>
/// The opening of a chest: the chest in the middle, and the reward that jumps out of it at the chest's burst,
/// grows, fades in with its name and keeps pulsing; the claim button arrives after it.
/// </summary>
public sealed class ChestOpenScreenView : EmptyView<ChestOpenScreenModel>
{
    public Button? claimButton;
    public SkeletonGraphic? chestSkeleton;
    public RectTransform? rewardTweenObject;
    public Image? rewardImage;
    public Text? rewardTitleText;
    public CanvasGroup? rewardPanel;
    public float claimButtonShowDelay = 0.3f;

    private Sequence? m_rewardSequence;
    private Tween? m_claimButtonTween;
    // A pulse without end cannot sit in a sequence, which would play it once.
    private Tween? m_pulseTween;

    protected override void OnOpenCommandGiven() => BgLock = true;

    protected override void OnCloseCommandGiven() => BgLock = false;

    protected override void OnResetCommandGiven()
    {
        resetBeforeOpenCall = true;
        // The tweens are killed before the values below are set, since a running one would write
        // over them.
        m_rewardSequence?.Kill();
        m_rewardSequence = null;
        m_pulseTween?.Kill();
        m_pulseTween = null;
        m_claimButtonTween?.Kill();
        m_claimButtonTween = null;
        if (rewardTweenObject is not null)
        {
            rewardTweenObject.anchoredPosition = Vector2.Zero;
            // Starts at a tenth of full size, so the reveal has something to grow from.
            rewardTweenObject.localScale = new Vector3(0.1f);
        }
        if (rewardImage is not null) rewardImage.color = Color.white with { a = 0f };
        if (rewardPanel is not null) rewardPanel.alpha = 0f;
        if (claimButton is not null)
        {
            claimButton.transform.localScale = Vector3.Zero;
            // The button is both hidden and untappable; ShowClaimButton undoes the two at
            // different moments.
            claimButton.interactable = false;
            claimButton.gameObject.SetActive(false);
        }
    }

    protected override void AddHandlers() => Bind(ChestOpenScreenModel.Reward, OnReward);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The pulse loops without end, so it has to be stopped here rather than left to finish.
        m_rewardSequence?.Kill();
        m_pulseTween?.Kill();
        m_claimButtonTween?.Kill();
    }

    /// <summary>The reveal: every part starts now, each after its own delay.</summary>
    public void PlayRewardAnimation()
    {
        if (rewardTweenObject is null) return;
        m_rewardSequence?.Kill();
        m_pulseTween?.Kill();
        var sequence = Tweens.Sequence();
        // The jump rises for 0.25 s and falls back for 0.25 s; its completion at 0.5 s brings in
        // the claim button, which with the default delay begins to grow at about 0.8 s.
        sequence.Insert(0f, rewardTweenObject.LocalMoveYTo(400f, 0.25f).SetEase(Ease.OutSine).SetLoops(2, LoopType.Yoyo).OnComplete(ShowClaimButton));
        if (rewardImage is not null) sequence.Insert(0f, rewardImage.FadeTo(1f, 0.5f).SetEase(Ease.OutQuart));
        sequence.Insert(0.1f, rewardTweenObject.ScaleTo(1f, 0.6f).SetEase(Ease.OutBack));
        if (rewardPanel is not null) sequence.Insert(0.2f, rewardPanel.FadeTo(1f, 0.5f).SetEase(Ease.OutQuart));
        m_rewardSequence = sequence.SetUpdate(true);
        m_pulseTween = rewardTweenObject.ScaleTo(1.1f, 0.7f).SetDelay(0.3f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
    }

    public void ShowClaimButton()
    {
        if (claimButton is not { } button) return;
        m_claimButtonTween?.Kill();
        button.gameObject.SetActive(true);
        // Taps are accepted once the growth starts, not while the delay is still running.
        m_claimButtonTween = button.transform.ScaleTo(1f, 0.5f).SetDelay(claimButtonShowDelay).SetEase(Ease.OutBack).SetUpdate(true)
            .OnStart(() => button.interactable = true);
    }

    private void OnReward(bool init, GachaReward? value)
    {
        // Null is the model's initial value and has nothing to draw.
        if (value is not GachaReward reward) return;
        if (rewardImage is not null)
        {
            rewardImage.sprite = Style.IconSprites.Find(reward.Thumbnail);
            // The reward's own scale goes on the image and the tweens scale its holder, so the two
            // multiply: 1.5 here under a pulse at 1.1 shows as 1.65.
            rewardImage.rectTransform.localScale = new Vector3(reward.SizeMultiplier, reward.SizeMultiplier, 1f);
        }
        if (rewardTitleText is not null) rewardTitleText.text = Texts.Name(reward.rewardName);
    }
}
