/*
 * Holds the gold amount that the exchange popup shows, starting from 0.
 */
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

public sealed class RewardExchangePopupModel : PopupModel
{
    public static readonly ModelKey<int> Amount = new("Amount");

    protected override void Initialize()
    {
        base.Initialize();
        Set(Amount, 0);
    }
}
