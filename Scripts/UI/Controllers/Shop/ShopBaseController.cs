using Engine;
using Engine.UI;
using KorvessaGames.QuenmarkCore;
using Platform.CharacterController;

namespace Game.UI;

/// <summary>
/// A shop made of sections, one per title of a shop database list: which button controller each section mounts,
/// which items it shows, and the mounted sections, all kept by title in the list's order.
/// </summary>
public abstract class ShopBaseController<TView, TModel> : Controller<TView, TModel>
    where TView : ShopBaseView<TModel>
    where TModel : ShopBaseModel, new()
{
    protected readonly OrderedDictionary<string, string> titleButtonControllerName = new(StringComparer.Ordinal);
    protected readonly OrderedDictionary<string, List<GameItem>> ItemsToShow = new(StringComparer.Ordinal);
    protected readonly OrderedDictionary<string, ShopSectionController> Sections = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, ShopSectionController> MountedSections => Sections;

    /// <summary>Fills the button controller names and item lists by title.</summary>
    protected abstract void GenerateItemsData();

    protected virtual void GenerateShop() => GenerateItemsData();

    protected override void Initialize()
    {
        base.Initialize();
        GenerateShop();
    }

    protected override void AddHandlers() { }

    public override void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        base.Open();
        foreach (var section in Sections.Values) section.Open();
    }

    public override void Close()
    {
        foreach (var section in Sections.Values) section.Close();
        base.Close();
    }

    /// <summary>The items of each entry in order: a listed set (game items that still have a payment), or the whole category.</summary>
    protected void GenerateItemsData(List<ItemCategoryData> entries)
    {
        var shop = ShopManager.Instance;
        foreach (var entry in entries)
        {
            if (entry is null) continue;
            List<GameItem> items;
            if (entry.overrideItemsToShow)
            {
                items = [];
                foreach (var id in entry.itemsToShow)
                    if (shop.TryGetGameItem(id, out var item) && shop.TryGetPayment(item, out var payments) && payments.Count > 0) items.Add(item);
            }
            else items = shop.Items.ContainsKey(entry.Category) ? shop.GetCategoryItems(entry.Category) : [];
            titleButtonControllerName.TryAdd(entry.Title, entry.ShopButtonControllerName);
            ItemsToShow.TryAdd(entry.Title, items);
        }
    }

    /// <summary>Mounts and sets up the section of a title and keeps its height in the shop's layout.</summary>
    protected ShopSectionController? MountSection(string title, int maxItemCount, bool showTitle)
    {
        var parent = view.sectionContainer is { } group ? group.rectTransform : (RectTransform)transform;
        if (parent.Mount<ShopSectionController>() is not { } section) return null;
        section.Setup(title, titleButtonControllerName[title], ItemsToShow[title], maxItemCount, showTitle);
        section.OnResized += UpdateLayout;
        Sections.Add(title, section);
        return section;
    }

    protected void UnmountSection(string title)
    {
        if (!Sections.Remove(title, out var section)) return;
        section.OnResized -= UpdateLayout;
        section.Unmount();
    }

    /// <summary>Takes a sold-out item out of every section that lists it; a section left empty goes when <paramref name="dropEmpty"/>.</summary>
    protected void SellOut(GameItem item, bool dropEmpty)
    {
        for (var i = ItemsToShow.Count - 1; i >= 0; i--)
        {
            var (title, items) = ItemsToShow.GetAt(i);
            if (!items.Remove(item) || !Sections.TryGetValue(title, out var section)) continue;
            section.SetupItems(items, titleButtonControllerName[title]);
            if (dropEmpty && items.Count == 0) UnmountSection(title);
        }
    }

    protected void UpdateLayout()
    {
        if (view.sectionContainer is { } group) LayoutRebuilder.ForceRebuildLayoutImmediate(group.rectTransform);
    }

    protected void ListenToSoldOut() => InLevelEvents.OnItemSoldOut.Register(OnItemSoldOut);

    protected void StopListeningToSoldOut() => InLevelEvents.OnItemSoldOut.Unregister(OnItemSoldOut);

    protected abstract void OnItemSoldOut(GameItem item);
}
