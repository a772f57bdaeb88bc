using KorvessaGames.GameUtilities;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>What the mission panel shows of the selected level; the view decides the Play area after the last key.</summary>
public sealed class TaskFeaturesModel : BaseModel
{
    public static readonly ModelKey<string> LevelTitleKey = new("LevelTitle");
    public static readonly ModelKey<LevelType> LevelModeKey = new("LevelMode");
    public static readonly ModelKey<int> MoneyRewardKey = new("MoneyReward");
    public static readonly ModelKey<int> GoldRewardKey = new("GoldReward");
    public static readonly ModelKey<int> EnergyCostKey = new("EnergyCost");
    public static readonly ModelKey<bool> WeaponRequiredKey = new("WeaponReqired");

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
