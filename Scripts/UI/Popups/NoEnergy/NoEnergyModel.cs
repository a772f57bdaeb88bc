namespace Game.UI;

/// <summary>The fill offer as shown: how much energy it gives and its gold price, read once from the game configuration.</summary>
public sealed class NoEnergyModel : PopupModel
{
    public const string FillEnergyRewardKey = "FillEnergyReward";
    public const string FillEnergyCoinCostKey = "FillEnergyCoinCost";

    protected override void Initialize()
    {
        base.Initialize();
        var config = GameManager.Instance.GameConfig;
        Set(FillEnergyRewardKey, config.FillEnergyReward);
        Set(FillEnergyCoinCostKey, config.FillEnergyCoinCost);
    }
}
