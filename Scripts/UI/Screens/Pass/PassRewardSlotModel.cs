/*
 * Holds a slot's reward data and status; the slot's controller writes both, and the view binds to
 * them for drawing.
 */
using KorvessaGames.QuenmarkCore;

namespace KorvessaGames.PassModule.Examples;

public sealed class PassRewardSlotModel : BaseModel
{
    public static readonly ModelKey<PassRewardSlot?> RewardDataKey = new("RewardData");
    public static readonly ModelKey<RewardStatus> StatusKey = new("Status");

    protected override void Initialize()
    {
        Set(RewardDataKey, null);
        Set(StatusKey, RewardStatus.Unlocked);
    }
}
