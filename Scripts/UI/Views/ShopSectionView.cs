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
        Model.Subscribe(ShopSectionModel.TitleKey, OnTitleChanged);
        Model.Subscribe(ShopSectionModel.ShowTitleKey, OnShowTitleChanged);
    }

    protected override void RemoveHandlers()
    {
        Model.Unsubscribe(ShopSectionModel.TitleKey, OnTitleChanged);
        Model.Unsubscribe(ShopSectionModel.ShowTitleKey, OnShowTitleChanged);
    }

    private void OnTitleChanged(bool init, object? value)
    {
        if (value is string { Length: > 0 } title && titleText is not null) titleText.text = Texts.Get(title);
    }

    private void OnShowTitleChanged(bool init, object? value) => titleArea?.SetActive(value is true);
}
