using Game;
using Game.UI;

namespace UI.Tests;

/// <summary>Shop sections for the tests: a list of the given items, what a section shows, and a tap on one of its buttons.</summary>
internal static class ShopSections
{
    /// <summary>A section of the listed items, sold with the plain shop button.</summary>
    public static ItemCategoryData Of(string title, params string[] items) => new()
    {
        Title = title, ShopButtonControllerName = typeof(ShopButtonController).FullName!, overrideItemsToShow = true, itemsToShow = [.. items],
    };

    /// <summary>The items the section's buttons show, in order.</summary>
    public static string[] Shown(ShopSectionController section) =>
        section.ShopButtons.Cast<ShopButtonController>().Where(static b => b.gameObject.activeSelf).Select(static b => b.Item!.id).ToArray();

    /// <summary>Taps the button of the item; the purchase answers on the next frames.</summary>
    public static void TapBuy(ShopSectionController section, string itemId) =>
        section.ShopButtons.Cast<ShopButtonController>().First(b => b.Item!.id == itemId).GetComponent<ShopButtonView>()!.myButton!.onClick.Invoke();
}
