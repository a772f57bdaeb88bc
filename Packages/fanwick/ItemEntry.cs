namespace KorvessaGames.FanwickModule;

/// <summary>The owned quantity of one item of the database; kept once made, also at 0.</summary>
public sealed class ItemEntry(Item item, int quantity)
{
    public int quantity = quantity;
    public readonly Item item = item;
}
