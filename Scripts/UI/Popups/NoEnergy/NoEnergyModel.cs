using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The fill offer as shown: how much energy it gives and its gold price, read once from the game configuration.</summary>
public sealed class NoEnergyModel : PopupModel
{
    public static readonly ModelKey<int> FillEnergyRewardKey = new("FillEnergyReward");
    public static readonly ModelKey<int> FillEnergyCoinCostKey = new("FillEnergyCoinCost");

    protected override void Initialize()
    {
        base.Initialize();
        var config = GameManager.Instance.GameConfig;
        Set(FillEnergyRewardKey, config.FillEnergyReward);
        Set(FillEnergyCoinCostKey, config.FillEnergyCoinCost);
    }
}
