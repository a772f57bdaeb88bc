namespace Game.UI;

/// <summary>The fixed shop cards' view of the shop manager's catalogue: the item at a place of a category.</summary>
internal static class ShopCatalogue
{
    /// <summary>The item at <paramref name="index"/> of the category in catalogue order, with its payments; none past the end.</summary>
    public static (GameItem? Item, List<PaymentBase>? Payments) At(ItemCategory category, int index)
    {
        if (!ShopManager.Instance.Items.TryGetValue(category, out var items) || index < 0 || index >= items.Count)
        {
            Engine.Debug.LogError($"Shop card: the catalogue has no item {index} in {category}; the card is hidden.");
            return (null, null);
        }
        return (items.Keys[index], items.Values[index]);
    }
}
