using Engine;
using Engine.UI;
using Game.UI.Style;

namespace Game.UI;

/// <summary>A shop button: the price button with the item's picture, its amount and the best-value tag.</summary>
public abstract class ShopButtonBaseView<TModel> : PaymentButtonView<TModel> where TModel : ShopButtonBaseModel
{
    public Image? itemImage;
    public Text? amountT;
    public GameObject? bestValueTag;

    protected override void AddHandlers()
    {
        base.AddHandlers();
        Bind(ShopButtonBaseModel.ItemKey, OnItemChanged);
    }

    protected override void RemoveHandlers()
    {
        base.RemoveHandlers();
    }

    public virtual void OnItemChanged(bool init, GameItem? value)
    {
        if (value is not GameItem item) return;
        // A pack says how much it holds; an item sold as itself (no ads) says what it is.
        if (amountT is not null) amountT.text = ReferenceEquals(item.MainItem, item) ? Texts.Name(item.title) : Texts.Amount(item.Amount);
        if (itemImage is not null)
        {
            // A pack without a picture of its own shows what it holds.
            itemImage.sprite = IconSprites.Find(item.icon) ?? IconSprites.Find((item.MainItem as GameItem)?.icon);
            itemImage.enabled = itemImage.sprite is not null;
        }
        bestValueTag?.SetActive(item.BestValueTag);
    }
}

public sealed class ShopButtonView : ShopButtonBaseView<ShopButtonBaseModel>
{
}

public sealed class SubscriptionButtonView : ShopButtonBaseView<ShopButtonBaseModel>
{
}
