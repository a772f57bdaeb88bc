using System.Globalization;
using Engine;
using Engine.UI;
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
        Model.Subscribe(PassSingleRewardEndSlotModel.AmountKey, OnAmount);
        Model.Subscribe(PassSingleRewardEndSlotModel.TrackActivityKey, OnButtonState);
        Model.Subscribe(PassSingleRewardEndSlotModel.RewardThumbnailKey, OnThumbnail);
    }

    protected override void RemoveHandlers()
    {
        Model.Unsubscribe(PassSingleRewardEndSlotModel.AmountKey, OnAmount);
        Model.Unsubscribe(PassSingleRewardEndSlotModel.TrackActivityKey, OnButtonState);
        Model.Unsubscribe(PassSingleRewardEndSlotModel.RewardThumbnailKey, OnThumbnail);
    }

    private void OnAmount(bool init, object? value)
    {
        if (countText is not null) countText.text = (value is int amount ? amount : 0).ToString("N0", CultureInfo.InvariantCulture);
        OnButtonState(init, value);
    }

    private void OnButtonState(bool init, object? value)
    {
        var claimable = Model.Get<int>(PassSingleRewardEndSlotModel.AmountKey) > 0 && Model.Get<bool>(PassSingleRewardEndSlotModel.TrackActivityKey);
        if (claimButton is not null)
        {
            claimButton.interactable = claimable;
            if (claimButton.targetGraphic is { } face) face.color = claimable ? UIStyle.Colors.Buy : UIStyle.Colors.Disabled;
        }
        claimButtonShine?.SetActive(claimable);
    }

    private void OnThumbnail(bool init, object? value)
    {
        if (value is Sprite sprite && rewardImage is not null) rewardImage.sprite = sprite;
    }
}
