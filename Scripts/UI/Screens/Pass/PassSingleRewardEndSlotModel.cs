/*
 * Starts an end slot with amount 0, no picture and an inactive track, so nothing counts as
 * claimable until the controller's Setup writes the real values.
 */
using Engine.UI;
using KorvessaGames.QuenmarkCore;

namespace KorvessaGames.PassModule.Examples;

public sealed class PassSingleRewardEndSlotModel : BaseModel
{
    public static readonly ModelKey<int> AmountKey = new("Amount");
    public static readonly ModelKey<Sprite?> RewardThumbnailKey = new("RewardThumbnail");
    public static readonly ModelKey<bool> TrackActivityKey = new("TrackActivity");

    protected override void Initialize()
    {
        Set(AmountKey, 0);
        Set(RewardThumbnailKey, null);
        Set(TrackActivityKey, false);
    }
}
