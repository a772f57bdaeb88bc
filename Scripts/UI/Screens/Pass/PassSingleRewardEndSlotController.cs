/*
 * Runs one track's end reward: Setup keeps the track index and its slot and fills the model that
 * the view draws from. A tap on the claim button claims through PassManager, sets the amount to 0
 * and, if the track was active, flies the rewards from the picture. Setup has to come before a
 * tap, because until then the index is 0 and no slot is held.
 */
using Game.UI;
using KorvessaGames.QuenmarkCore;

namespace KorvessaGames.PassModule.Examples;

/// <summary>A track's share of the rewards earned past the last row, claimed in one go.</summary>
public sealed class PassSingleRewardEndSlotController : Controller<PassSingleRewardEndSlotView, PassSingleRewardEndSlotModel>
{
    private int _trackIndex;
    private PassRewardSlot? _slot;

    protected override void AddHandlers() => BindTap(view.claimButton, OnClaimClicked);

    public void Setup(int trackIndex, PassRewardSlot slot, int loopCount)
    {
        (_trackIndex, _slot) = (trackIndex, slot);
        // Copies times the first reward's quantity: 3 copies of 50 give 150, and a slot without
        // rewards gives 0.
        SetAmount(loopCount * FirstQuantity(slot));
        UpdateActivity();
        Model.Set(PassSingleRewardEndSlotModel.RewardThumbnailKey, PassRewardSlotView.ThumbnailOf(slot));
    }

    public void SetAmount(int amount) => Model.Set(PassSingleRewardEndSlotModel.AmountKey, amount);

    public void UpdateActivity() => Model.Set(PassSingleRewardEndSlotModel.TrackActivityKey, PassManager.IsTrackActivated(_trackIndex));

    internal static int FirstQuantity(PassRewardSlot slot) => slot.Rewards.Count > 0 ? slot.Rewards[0].Quantity : 0;

    private void OnClaimClicked()
    {
        var flight = _slot is null || !PassManager.IsTrackActivated(_trackIndex) ? null : new PassRewardFlight(_slot.Rewards);
        PassManager.ClaimEndRewardsOfTrack(_trackIndex);
        SetAmount(0);
        flight?.Fly(view.rewardImage?.rectTransform);
    }
}
