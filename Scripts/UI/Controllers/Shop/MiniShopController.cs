namespace Game.UI;

/// <summary>
/// The shop inside the mini shop popup: the sections of the shop database's mini-shop list, without titles and with
/// at most <see cref="maxItemCountPerSection"/> buttons each. Built once; a sold-out item makes room for the next.
/// </summary>
public sealed class MiniShopController : ShopBaseController<MiniShopView, MiniShopModel>
{
    /// <summary>The most buttons a section shows; template data.</summary>
    public int maxItemCountPerSection = 3;

    protected override void AddHandlers()
    {
        base.AddHandlers();
        ListenToSoldOut();
    }

    protected override void RemoveHandlers()
    {
        base.RemoveHandlers();
        StopListeningToSoldOut();
    }

    protected override void GenerateItemsData() => GenerateItemsData(ShopManager.ShopDatabase.itemsToShowInMiniShop);

    protected override void GenerateShop()
    {
        base.GenerateShop();
        for (var i = 0; i < ItemsToShow.Count; i++)
        {
            var (title, _) = ItemsToShow.GetAt(i);
            if (!Sections.ContainsKey(title)) MountSection(title, maxItemCountPerSection, false);
        }
    }

    protected override void OnItemSoldOut(GameItem item) => SellOut(item, dropEmpty: false);
}
