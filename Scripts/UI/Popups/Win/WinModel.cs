using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The won money and the won chest, if any.</summary>
public sealed class WinModel : PopupModel
{
    public static readonly ModelKey<int> Money = new("Money");
    public static readonly ModelKey<ChestItem?> ChestReward = new("ChestReward");

    protected override void Initialize()
    {
        base.Initialize();
        Set(Money, GameManager.Instance.GameConfig.CoinReward);
        Set(ChestReward, null);
    }
}
