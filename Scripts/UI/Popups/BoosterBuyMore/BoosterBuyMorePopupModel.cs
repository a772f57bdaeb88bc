/*
 * Holds the booster on sale under one key, which reads null until a booster has been set.
 */
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The booster the buy-more popup sells.</summary>
public sealed class BoosterBuyMorePopupModel : PopupModel
{
    public static readonly ModelKey<Booster?> BoosterKey = new("Booster");

    protected override void Initialize()
    {
        base.Initialize();
        Set(BoosterKey, null);
    }
}
