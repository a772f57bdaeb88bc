/*
 * Keeps one reward slot in step with PassManager. The row's Setup stores the slot's place and
 * data, StatusNow derives the status, and the model carries both to the view. A tap on the claim
 * button pays through PassManager first and flies the currencies only when the claim succeeds.
 */
using Game;
using Game.UI;
using KorvessaGames.QuenmarkCore;

namespace KorvessaGames.PassModule.Examples;

/// <summary>One track's reward at one level: shows its state and claims it.</summary>
public sealed class PassRewardSlotController : Controller<PassRewardSlotView, PassRewardSlotModel>
{
    public const string ClaimAction = "pass_claim";

    private int _trackIndex;
    private int _rewardIndex;
    private bool _isReached;

    public int TrackIndex => _trackIndex;
    public int RewardIndex => _rewardIndex;

    protected override void AddHandlers() => BindTap(view.claimButton, OnClaimClicked);

    public void Setup(int trackIndex, int rewardIndex, bool isReached, PassRewardSlot? slot)
    {
        // An empty or inactive slot only closes: its place, data and status keep their former
        // values.
        if (slot is not { IsActive: true })
        {
            Close();
            return;
        }
        (_trackIndex, _rewardIndex, _isReached) = (trackIndex, rewardIndex, isReached);
        Model.Set(PassRewardSlotModel.RewardDataKey, slot);
        UpdateStatus();
        Open();
    }

    public void UpdateStatus() => Model.Set(PassRewardSlotModel.StatusKey, StatusNow());

    /// <summary>
    /// The order of the checks decides. A reached level on an inactive track is still Locked, and a
    /// paid reward is Claimed rather than Reached, so the claim button shows just for an unpaid,
    /// reached reward on an active track.
    /// </summary>
    private RewardStatus StatusNow()
    {
        if (!PassManager.IsTrackActivated(_trackIndex)) return RewardStatus.Locked;
        if (PassManager.IsClaimed(_trackIndex, _rewardIndex)) return RewardStatus.Claimed;
        return _isReached ? RewardStatus.Reached : RewardStatus.Unlocked;
    }

    private void OnClaimClicked()
    {
        AnalyticsManager.SendFirebaseUIEvent(PassScreenController.ButtonClickAction, ClaimAction,
            new Dictionary<string, object> { ["Track"] = _trackIndex, ["Reward"] = _rewardIndex });
        if (Model.Get(PassRewardSlotModel.RewardDataKey) is not PassRewardSlot slot) return;
        var flight = new PassRewardFlight(slot.Rewards);
        if (!PassManager.ClaimReward(_trackIndex, _rewardIndex, true))
        {
            flight.Cancel();
            return;
        }
        Model.Set(PassRewardSlotModel.StatusKey, RewardStatus.Claimed);
        // Saved by now: the icons only show what the top bar already holds.
        flight.Fly(view.rewardImage?.rectTransform);
    }
}
