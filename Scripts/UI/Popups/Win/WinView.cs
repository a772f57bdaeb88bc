using System.Collections;
using Engine;
using Engine.UI;
using KorvessaGames.GameUtilities;
using Utilities;
using Platform.SkeletalAnimation;
using Platform.Tweening;

namespace Game.UI;

/// <summary>
/// The win popup: score boxes, the counted money, the won chest, the multiplier bar and the rewarded and
/// continue buttons. The chest plays a drop-in when the popup has opened, then idles with its shine.
/// </summary>
public sealed class WinView : PopupView<WinModel>
{
    public const float PopupHeightWithChest = 1325f;
    public const float PopupHeightWithoutChest = 966f;
    public const float RewardFrameHeightWithChest = 475f;
    public const float RewardFrameHeightWithoutChest = 100f;
    /// <summary>The rewarded button's and the multiplier bar's band above Continue.</summary>
    public const float RewardedBandHeight = 240f;

    public Button? adWatchButton;
    public Text? adWatchButtonT;
    public Button? continueButton;
    public Currency? money;
    public RectTransform? scoreBoxesContainer;
    public RectTransform? moneyStartPoint;
    public float moneyFlyObjectMultiplier = 0.2f;
    public int maxFlyObject = 50;
    public float statsShowDelay = 0.25f;
    public GameObject? chestRewardContainer;
    /// <summary>The chest picture that drops in and idles.</summary>
    public RectTransform? chestRewardAnimation;
    /// <summary>The chest in the picture, which wears the won chest's skin.</summary>
    public SkeletonGraphic? chestSkeleton;
    public GameObject? chestRewardShineFX;
    public Text? chestNameT;
    public RectTransform? dynamicPopupRect;
    public RectTransform? dynamicRewardFrameRect;
    public float TextAnimationDuration = 2f;
    public Text? earnedMoneyText;
    public RewardMultiplierBehaviour? rewardMultiplierBehaviour;
    public bool _2XRWButtonVisibility;
    private Tween? _chestTween;

    public NumberAnimator? MoneyAnimator { get; private set; }

    public override void Initialize()
    {
        base.Initialize();
        if (earnedMoneyText is null) return;
        MoneyAnimator = new NumberAnimator(earnedMoneyText, TextAnimationDuration, static value => Texts.Amount(value));
        MoneyAnimator.InitializeValue(0);
    }

    /// <summary>Which of the rewarded button and the multiplier bar a level shows, by the player's segment.</summary>
    public static (bool button, bool indicator) RewardedOffer(SegmentationType segment, ulong level) => segment switch
    {
        SegmentationType.Purchaser2 => (level % 4 == 0, false),
        SegmentationType.Purchaser1 => (level % 3 == 0, false),
        SegmentationType.Free1 => (level % 2 == 0, level % 6 == 0),
        SegmentationType.Free2 or SegmentationType.Free3 => (true, level % 2 == 0),
        _ => (true, false),
    };

    /// <summary>Decides the rewarded button and the bar for the level won, then shows them a moment later.</summary>
    public async Task SetX2ButtonVisibility(bool visible, ulong level)
    {
        rewardMultiplierBehaviour?.gameObject.SetActive(false);
        var shown = (button: false, indicator: false);
        if (GameManager.Instance.EndingLevelMode != LevelType.SpecialOps && PlayerData.ShowRewardedButton && visible)
            shown = RewardedOffer(PlayerData.Segmentation, level);
        _2XRWButtonVisibility = shown.button;
        try
        {
            await EngineTask.Delay(this, 0.1f, realtime: true);
        }
        catch (TaskCanceledException)
        {
            return;
        }
        adWatchButton?.gameObject.SetActive(shown.button);
        if (shown.button && shown.indicator) rewardMultiplierBehaviour?.gameObject.SetActive(true);
        ResizePopup();
    }

    public bool IndicatorShown => rewardMultiplierBehaviour is not null && rewardMultiplierBehaviour.gameObject.activeSelf;

    public IEnumerator ShowContinueButton()
    {
        if (_2XRWButtonVisibility) yield return new WaitForSecondsRealtime(UIManager.Instance.Config.continueButtonWaitSeconds);
        else yield return null;
        continueButton?.gameObject.SetActive(true);
    }

    public void ResizePopup()
    {
        var withChest = chestRewardContainer is not null && chestRewardContainer.activeSelf;
        // Without the rewarded button its band (and the bar's over it) closes, so Continue follows the rewards.
        var withVideo = adWatchButton is not null && adWatchButton.gameObject.activeSelf;
        SetHeight(dynamicPopupRect, (withChest ? PopupHeightWithChest : PopupHeightWithoutChest) - (withVideo ? 0f : RewardedBandHeight));
        SetHeight(dynamicRewardFrameRect, withChest ? RewardFrameHeightWithChest : RewardFrameHeightWithoutChest);
    }

    /// <summary>The chest waits, small, until the popup has opened.</summary>
    public void FreezeChest()
    {
        _chestTween?.Kill();
        chestRewardShineFX?.SetActive(false);
        if (chestRewardAnimation is not null) chestRewardAnimation.localScale = new System.Numerics.Vector3(0.2f, 0.2f, 1f);
    }

    /// <summary>The drop-in; at its end the shine shows and the chest idles.</summary>
    public void PlayChest()
    {
        if (chestRewardAnimation is null) return;
        _chestTween?.Kill();
        _chestTween = chestRewardAnimation.ScaleTo(1f, 0.45f).SetEase(Ease.OutBack).SetUpdate(true).OnComplete(OnChestAnimationComplete);
    }

    protected override void AddHandlers() => Bind(WinModel.ChestReward, OnChestReward);

    protected override void LateUpdate() => MoneyAnimator?.Tick(Time.unscaledDeltaTime);

    private void OnChestAnimationComplete()
    {
        chestRewardShineFX?.SetActive(true);
        if (chestRewardAnimation is null) return;
        _chestTween = chestRewardAnimation.ScaleTo(1.06f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
    }

    private void OnChestReward(bool init, ChestItem? value)
    {
        if (value is ChestItem chest)
        {
            chestRewardContainer?.SetActive(true);
            if (chestSkeleton is not null) chestSkeleton.Skin = chest.chestSkin;
            if (chestNameT is not null) chestNameT.text = chest.title.Length > 0 ? Texts.Name(chest.title) : chest.id;
        }
        else chestRewardContainer?.SetActive(false);
        ResizePopup();
    }

    private static void SetHeight(RectTransform? rect, float height)
    {
        if (rect is not null) rect.sizeDelta = new System.Numerics.Vector2(rect.sizeDelta.X, height);
    }

    internal static string Multiplied(int value) => "<sprite=0>" + Texts.Format("REWARD X{0}", value);
}
