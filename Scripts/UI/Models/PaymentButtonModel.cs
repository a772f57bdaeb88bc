using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>A price button's model: the payment it shows and collects.</summary>
public class PaymentButtonModel : BaseModel
{
    public static readonly ModelKey<PaymentBase?> PaymentKey = new("Payment");

    protected override void Initialize()
    {
        base.Initialize();
        Set(PaymentKey, null);
    }
}

/// <summary>The buy-item button's model: also whether a discount applies and the price before it.</summary>
public sealed class BuyItemButtonModel : PaymentButtonModel
{
    public static readonly ModelKey<bool> HasDiscountKey = new("HasDiscount");
    public static readonly ModelKey<int> OriginalPriceKey = new("OriginalPrice");

    protected override void Initialize()
    {
        base.Initialize();
        Set(HasDiscountKey, false);
        Set(OriginalPriceKey, 0);
    }
}

/// <summary>A shop button's model: also the item it sells.</summary>
public class ShopButtonBaseModel : PaymentButtonModel
{
    public static readonly ModelKey<GameItem?> ItemKey = new("Item");

    protected override void Initialize()
    {
        base.Initialize();
        Set(ItemKey, null);
    }
}

/// <summary>A shop section's model: its title and whether the title shows.</summary>
public sealed class ShopSectionModel : BaseModel
{
    public static readonly ModelKey<string> TitleKey = new("Title");
    public static readonly ModelKey<bool> ShowTitleKey = new("ShowTitle");

    protected override void Initialize()
    {
        base.Initialize();
        Set(TitleKey, "");
        Set(ShowTitleKey, true);
    }
}

/// <summary>A shop's model; a shop keeps its state in its sections.</summary>
public class ShopBaseModel : BaseModel
{
}

public sealed class ShopScreenModel : ShopBaseModel
{
}

public sealed class MiniShopModel : ShopBaseModel
{
}
