using Engine;
using KorvessaGames.PexmoorModule;

namespace Game.UI;

/// <summary>
/// The shop tab: one titled section per entry of the shop database's shop list. Items bought for good leave the
/// shop at once, with their section once it is empty; the weekly subscription leaves it wherever it was bought.
/// </summary>
public sealed class ShopScreenController : ShopBaseController<ShopScreenView, ShopScreenModel>
{
    public const string WeeklySubscriptionProduct = "com.rereru.wolvane.ridiridi.weekly";
    public const string WeeklySubscriptionItem = OfferPackageIds.Subscription;

    protected override void AddHandlers()
    {
        base.AddHandlers();
        // From the start and for the screen's whole life: the subscription may be bought while the tab is closed.
        Listen<PurchaseSuccessDelegate>(h => Pexmoor.Purchased += h, h => Pexmoor.Purchased -= h, PexmoorOnPurchased);
        ListenToSoldOut();
    }

    protected override void RemoveHandlers()
    {
        base.RemoveHandlers();
        StopListeningToSoldOut();
    }

    public override void Open()
    {
        Debug.Log("ShopScreenController::Open");
        base.Open();
        GenerateShop();
    }

    protected override void GenerateItemsData()
    {
        GenerateItemsData(ShopManager.ShopDatabase.itemsToShowInShop);
        Debug.Log("titleButtonControllerName => " + Describe());
    }

    /// <summary>Adds the sections of titles that have none yet; a title with nothing to show gets none.</summary>
    protected override void GenerateShop()
    {
        base.GenerateShop();
        for (var i = 0; i < ItemsToShow.Count; i++)
        {
            var (title, items) = ItemsToShow.GetAt(i);
            if (Sections.ContainsKey(title)) continue;
            if (MountSection(title, -1, true) is null) continue;
            if (items.Count == 0) UnmountSection(title);
        }
    }

    protected override void OnItemSoldOut(GameItem item) => SellOut(item, dropEmpty: true);

    private void PexmoorOnPurchased(PurchaseInfo info, bool isUserAction, bool isRenewal)
    {
        if (info.PurchasedProduct.Id == WeeklySubscriptionProduct && ShopManager.Instance.TryGetGameItem(WeeklySubscriptionItem, out var item))
            SellOut(item, dropEmpty: true);
    }

    private string Describe()
    {
        var text = new System.Text.StringBuilder("{");
        for (var i = 0; i < titleButtonControllerName.Count; i++)
        {
            var (title, controller) = titleButtonControllerName.GetAt(i);
            text.Append(i == 0 ? " " : ", ").Append(title).Append(": ").Append(controller);
        }
        return text.Append(" }").ToString();
    }
}
