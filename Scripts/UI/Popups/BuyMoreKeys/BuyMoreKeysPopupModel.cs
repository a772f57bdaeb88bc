/*
 * Holds the key count that the view shows with a plus sign, 0 until the controller sets the pack's
 * amount.
 */
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

public sealed class BuyMoreKeysPopupModel : PopupModel
{
    public static readonly ModelKey<int> KeyCount = new("KeyCount");

    protected override void Initialize()
    {
        base.Initialize();
        Set(KeyCount, 0);
    }
}
