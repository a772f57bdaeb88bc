using KorvessaGames.GameUtilities;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>What the mission panel shows of the selected level; the view decides the Play area after the last key.</summary>
public sealed class TaskFeaturesModel : BaseModel
{
    public const string LevelTitleKey = "LevelTitle";
    public const string LevelModeKey = "LevelMode";
    public const string MoneyRewardKey = "MoneyReward";
    public const string GoldRewardKey = "GoldReward";
    public const string EnergyCostKey = "EnergyCost";
    public const string WeaponRequiredKey = "WeaponReqired";

    protected override void Initialize()
    {
        Set(LevelTitleKey, "");
        Set(LevelModeKey, LevelType.StoryMode);
        Set(MoneyRewardKey, 0);
        Set(GoldRewardKey, 0);
        Set(EnergyCostKey, 0);
        Set(WeaponRequiredKey, false);
    }
}
