using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The won money and the won chest, if any.</summary>
public sealed class WinModel : PopupModel
{
    public const string Money = "Money";
    public const string ChestReward = "ChestReward";

    protected override void Initialize()
    {
        base.Initialize();
        Set(Money, GameManager.Instance.GameConfig.CoinReward);
        Set(ChestReward, null);
    }
}
