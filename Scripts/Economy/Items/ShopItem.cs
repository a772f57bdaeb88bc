using KorvessaGames.FanwickModule;
using KorvessaGames.Orlisk.Utilities;

namespace Game;

/// <summary>A shop pack that grants <see cref="amount"/> units of its main item.</summary>
public class ShopItem : GameItem
{
    public int amount;

    public bool bestValueTag;

    /// <summary>The units granted; a negative amount in the database would take them away, so it grants none (logged).</summary>
    public override int Amount => amount >= 0 ? amount : ConfigRange<FanwickConfig>.InRange(amount, 0, int.MaxValue, 0, "itemDatabase." + id + ".amount");

    public override bool BestValueTag => bestValueTag;
}
