/*
 * Draws an end slot from its model's values. Amount and track activity both lead to ShowClaimable,
 * which reads the two together from the model, so either may change first. The picture is handled
 * apart from them and has no say in whether the slot can be claimed.
 */
using Engine;
using Engine.UI;
using Game.UI;
using Game.UI.Style;
using KorvessaGames.QuenmarkCore;

namespace KorvessaGames.PassModule.Examples;

/// <summary>A track's end slot: the reward's picture, the amount piled up past the last row, and its claim button.</summary>
public sealed class PassSingleRewardEndSlotView : EmptyView<PassSingleRewardEndSlotModel>
{
    public Button? claimButton;
    public GameObject? claimButtonShine;
    public Text? countText;
    public Image? rewardImage;

    protected override void AddHandlers()
    {
        Bind(PassSingleRewardEndSlotModel.AmountKey, OnAmount);
        Bind(PassSingleRewardEndSlotModel.TrackActivityKey, (_, _) => ShowClaimable());
        Bind(PassSingleRewardEndSlotModel.RewardThumbnailKey, OnThumbnail);
    }

    private void OnAmount(bool init, int value)
    {
        if (countText is not null) countText.text = Texts.Amount(value);
        ShowClaimable();
    }

    private void ShowClaimable()
    {
        // Both conditions must hold: 150 piled up on an inactive track stays disabled, and so does
        // an active track with 0.
        var claimable = Model.Get(PassSingleRewardEndSlotModel.AmountKey) > 0 && Model.Get(PassSingleRewardEndSlotModel.TrackActivityKey);
        if (claimButton is not null)
        {
            claimButton.interactable = claimable;
            if (claimButton.targetGraphic is { } face) face.color = claimable ? UIStyle.Colors.Buy : UIStyle.Colors.Disabled;
        }
        claimButtonShine?.SetActive(claimable);
    }

    private void OnThumbnail(bool init, Sprite? value)
    {
        // Null is skipped, so the model's empty start value does not wipe the sprite already on
        // the image.
        if (value is Sprite sprite && rewardImage is not null) rewardImage.sprite = sprite;
    }
}
