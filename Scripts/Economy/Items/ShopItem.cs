namespace Game;

/// <summary>A shop pack that grants <see cref="amount"/> units of its main item.</summary>
public class ShopItem : GameItem
{
    public int amount;

    public bool bestValueTag;

    public override int Amount => amount;

    public override bool BestValueTag => bestValueTag;
}
