using Engine;
using Engine.UI;
using Game;
using Game.UI.Style;
using KorvessaGames.QuenmarkCore;

namespace KorvessaGames.PassModule.Examples;

/// <summary>A reward slot: the reward's picture and name, and one of the lock, the claim button and the claimed tick.</summary>
public sealed class PassRewardSlotView : EmptyView<PassRewardSlotModel>
{
    public Button? claimButton;
    public Text? rewardNameText;
    public Image? rewardImage;
    public GameObject? claimedTick;
    public GameObject? lockedIcon;
    /// <summary>Dims the slot while it cannot be claimed yet.</summary>
    public CanvasGroup? fade;

    protected override void AddHandlers()
    {
        Bind(PassRewardSlotModel.RewardDataKey, OnRewardData);
        Bind(PassRewardSlotModel.StatusKey, OnStatus);
    }

    private void OnRewardData(bool init, PassRewardSlot? value)
    {
        if (value is not PassRewardSlot { IsActive: true } slot) return;
        if (rewardNameText is not null) rewardNameText.text = slot.RewardName;
        if (rewardImage is not null) rewardImage.sprite = ThumbnailOf(slot);
    }

    private void OnStatus(bool init, RewardStatus status)
    {
        lockedIcon?.SetActive(status == RewardStatus.Locked);
        claimedTick?.SetActive(status == RewardStatus.Claimed);
        claimButton?.gameObject.SetActive(status == RewardStatus.Reached);
        if (fade is not null) fade.alpha = status is RewardStatus.Reached or RewardStatus.Claimed ? 1f : 0.55f;
    }

    /// <summary>The slot's own picture, else the icon of its first reward's item.</summary>
    internal static Sprite? ThumbnailOf(PassRewardSlot slot) =>
        IconSprites.Find(slot.Thumbnail) ?? (slot.Rewards.Count > 0 && slot.Rewards[0].Item is GameItem item ? IconSprites.Find(item.icon) : null);
}
