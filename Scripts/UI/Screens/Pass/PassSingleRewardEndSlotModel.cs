using KorvessaGames.QuenmarkCore;

namespace KorvessaGames.PassModule.Examples;

public sealed class PassSingleRewardEndSlotModel : BaseModel
{
    public const string AmountKey = "Amount";
    public const string RewardThumbnailKey = "RewardThumbnail";
    public const string TrackActivityKey = "TrackActivity";

    protected override void Initialize()
    {
        Set(AmountKey, 0);
        Set(RewardThumbnailKey, null);
        Set(TrackActivityKey, false);
    }
}
