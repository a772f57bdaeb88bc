using KorvessaGames.FanwickModule;

namespace KorvessaGames.GachaModule;

/// <summary>One line of a gacha reward: an inventory item and how many of it.</summary>
public sealed class Reward
{
    public Item? item;
    public int quantity = 1;

    public static Reward Create(Item item, int quantity) => new() { item = item, quantity = quantity };
}
