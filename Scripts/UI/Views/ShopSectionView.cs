/*
 * Fills a shop section's title from its model: one bound key gives the text, looked up through
 * Texts.Get, and another switches the whole title area on or off.
 */
using Engine;
using Engine.UI;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>A shop section: the title area above the rectangle that holds the item buttons.</summary>
public sealed class ShopSectionView : EmptyView<ShopSectionModel>
{
    public RectTransform? itemContainer;
    public GameObject? titleArea;
    public Text? titleText;

    protected override void AddHandlers()
    {
        Bind(ShopSectionModel.TitleKey, OnTitleChanged);
        Bind(ShopSectionModel.ShowTitleKey, OnShowTitleChanged);
    }

    private void OnTitleChanged(bool init, string value)
    {
        // An empty key leaves the old text in place; hiding the title is the other handler's work.
        if (value.Length > 0 && titleText is not null) titleText.text = Texts.Get(value);
    }

    private void OnShowTitleChanged(bool init, bool value) => titleArea?.SetActive(value);
}
