using KorvessaGames.QuenmarkCore;

namespace KorvessaGames.PassModule.Examples;

public sealed class PassRewardSlotModel : BaseModel
{
    public const string RewardDataKey = "RewardData";
    public const string StatusKey = "Status";

    protected override void Initialize()
    {
        Set(RewardDataKey, null);
        Set(StatusKey, RewardStatus.Unlocked);
    }
}
