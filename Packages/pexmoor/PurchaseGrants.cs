using KorvessaGames.FanwickModule;
using KorvessaGames.Utilities;

namespace KorvessaGames.PexmoorModule;

/// <summary>Turns purchases into inventory items, keeps owned products' entitlements at their minimum and takes an expired product's items back.</summary>
internal sealed class PurchaseGrants(ILog log)
{
    private readonly Dictionary<string, int> _floor = new(StringComparer.Ordinal);

    /// <summary>
    /// Grants the product's item and rewards under the transaction's id, in one save with the id, so that a grant is
    /// never half made nor made twice; a renewal, or a one-time product owned already, records the id alone.
    /// </summary>
    public void Grant(IapProduct product, string transactionId, bool isRenewal, bool restoring)
    {
        ApplyFloor();
        var items = isRenewal ? [] : ItemsOf(product, restoring);
        if (!Fanwick.AddGrant(transactionId, items)) return;
        if (items.Count > 0) GrantLedger.AddGrant(product.Id);
    }

    private List<InventoryEntry> ItemsOf(IapProduct product, bool restoring)
    {
        var items = new List<InventoryEntry>();
        if (product.IapItem is not { } iapItem || (product.Type != ProductType.Consumable && Fanwick.HasItem(iapItem.id))) return items;
        items.Add(new InventoryEntry { itemId = iapItem.id, quantity = 1 });
        foreach (var reward in product.Rewards)
        {
            if (reward is null)
            {
                log.Error("Reward is invalid for this product: " + product.Id);
                continue;
            }
            if (reward.item is not { } item)
            {
                log.Error("Reward item is invalid for this product: " + product.Id);
                continue;
            }
            if (reward.giveAndForget && restoring)
            {
                log.Error("Reward item is give and forget, but we are restoring content! Skipping this reward: " + item.id + " for product: " + product.Id);
                continue;
            }
            log.DebugFormat("Added iap reward: {0} - {1} (give And Forget? {2})", item.id, reward.quantity, reward.giveAndForget);
            items.Add(new InventoryEntry { itemId = item.id, quantity = reward.quantity });
        }
        return items;
    }

    /// <summary>Takes back what the product's standing grants gave (never another product's), then restores the others' minimum.</summary>
    public void Revoke(IapProduct product)
    {
        var grants = GrantLedger.TakeGrants(product.Id);
        if (grants > 0)
        {
            foreach (var reward in product.Rewards)
            {
                if (reward is { giveAndForget: false, item: { } item }) Fanwick.RemoveItem(item.id, reward.quantity * grants);
            }
            if (product.IapItem is { } iapItem) Fanwick.RemoveItem(iapItem.id, grants);
        }
        ApplyFloor();
    }

    /// <summary>Owned one-time products and subscriptions keep at least the sum of their lasting rewards; a consumable entitles nothing.</summary>
    public void ApplyFloor()
    {
        _floor.Clear();
        foreach (var product in Pexmoor.Config?.Products ?? [])
        {
            if (product.Type == ProductType.Consumable || product.IapItem is not { } iapItem || !Fanwick.HasItem(iapItem.id)) continue;
            foreach (var reward in product.Rewards)
            {
                if (reward is { giveAndForget: false, item: { } item }) _floor[item.id] = _floor.GetValueOrDefault(item.id) + reward.quantity;
            }
        }
        foreach (var (itemId, minimum) in _floor)
        {
            if (Fanwick.GetOwnedQuantity(itemId) < minimum) Fanwick.SetOwnedQuantity(itemId, minimum);
        }
    }
}
