/*
 * Turns a store bundle's rewards into what its shop button shows. The controller's Setup looks the
 * rewards up, sorts them into gold and boosters and writes them to the model, whose bound handlers
 * in the view then fill the texts, the picture and the bonus boxes. Each box is a small
 * controller, model and view of its own, opened or closed by the button's view according to the
 * number of boosters.
 */
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.PexmoorModule;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>
/// A store bundle's larger shop button: the offer's name and picture, the gold it holds, a box per booster it holds
/// (as many as the template has) and the best-value tag for a one-time bundle, all from the store product behind it.
/// </summary>
public sealed class OfferButtonController : ShopButtonBaseController<OfferButtonView, OfferButtonModel>
{
    public override string ButtonName => "ShopOfferButton";

    /// <summary>
    /// Without rewards for the item it returns before touching the model or the payment, so the
    /// button keeps whatever it showed.
    /// </summary>
    public override void Setup(GameItem item, PaymentBase payment, string bondedUI)
    {
        if (!ShopManager.Instance.TryGetIAPRewards(item, out var rewards)) return;
        var bonus = new List<PurchaseReward>();
        PurchaseReward? gold = null;
        foreach (var reward in rewards)
        {
            if (reward is null) continue;
            if (reward.item is Booster) bonus.Add(reward);
            // The first gold entry wins: with 500 and then 200 gold in the list, the button shows
            // 500, not 700.
            if (gold is null && reward.item?.id == FanwickItemIds.Gold) gold = reward;
        }
        if (gold is not null) Model.Set(OfferButtonModel.GoldRewardKey, gold);
        Model.Set(OfferButtonModel.BonusRewardsKey, bonus);
        Model.Set(ShopButtonBaseModel.ItemKey, item);
        // Calls the inherited overload that takes a title and an id, not this method again.
        Setup(payment, bondedUI, item.title, item.id);
    }
}

public sealed class OfferButtonModel : ShopButtonBaseModel
{
    public static readonly ModelKey<PurchaseReward?> GoldRewardKey = new("GoldReward");
    public static readonly ModelKey<List<PurchaseReward>> BonusRewardsKey = new("BonusRewards");

    protected override void Initialize()
    {
        base.Initialize();
        Set(GoldRewardKey, null);
        // An empty list instead of null lets the view read its Count before any Setup.
        Set(BonusRewardsKey, new List<PurchaseReward>());
    }
}

public sealed class OfferButtonView : ShopButtonBaseView<OfferButtonModel>
{
    public Text? offerNameText;
    public List<OfferBonusBoxController> bonusBoxes = [];

    protected override void AddHandlers()
    {
        base.AddHandlers();
        Bind(OfferButtonModel.GoldRewardKey, OnGoldReward);
        Bind(OfferButtonModel.BonusRewardsKey, OnBonusRewards);
    }

    protected override void RemoveHandlers()
    {
        base.RemoveHandlers();
    }

    /// <summary>
    /// Fills what depends on the item itself; a null item leaves the button as it is.
    /// </summary>
    public override void OnItemChanged(bool init, GameItem? value)
    {
        if (value is not GameItem item) return;
        if (offerNameText is not null) offerNameText.text = Texts.Name(item.title);
        if (itemImage is not null)
        {
            itemImage.sprite = IconSprites.Find(item.icon);
            // An item without a picture hides the image, which would otherwise be drawn as a blank
            // rectangle.
            itemImage.enabled = itemImage.sprite is not null;
        }
        // A non-consumable product can be bought just once, hence the tag; if the store product
        // isn't found, the tag keeps its state.
        if (ShopManager.Instance.TryGetIAPItem(item, out var product)) bestValueTag?.SetActive(product.Type == ProductType.NonConsumable);
    }

    private void OnGoldReward(bool init, PurchaseReward? value)
    {
        if (value is PurchaseReward reward && amountT is not null) amountT.text = Texts.Amount(reward.quantity);
    }

    private void OnBonusRewards(bool init, List<PurchaseReward> rewards)
    {
        // Walks the boxes, not the rewards, so leftover boxes get closed: with 3 boxes and 2
        // boosters the third closes, while with 5 boosters the last two are not shown.
        for (var i = 0; i < bonusBoxes.Count; i++)
        {
            // The index is checked before the list is read, and the type test also yields the
            // booster whose title and icon the box needs.
            if (i < rewards.Count && rewards[i].item is Booster booster)
            {
                bonusBoxes[i].Open();
                bonusBoxes[i].Setup(Texts.Name(booster.title), rewards[i].quantity, IconSprites.Find(booster.icon));
            }
            else bonusBoxes[i].Close();
        }
    }
}

/// <summary>One bonus of an offer button: a booster's name, amount and icon.</summary>
public sealed class OfferBonusBoxController : Controller<OfferBonusBoxView, OfferBonusBoxModel>
{
    protected override void AddHandlers() { }

    public void Setup(string bonusName, int amount, Sprite? icon)
    {
        Model.Set(OfferBonusBoxModel.NameKey, bonusName);
        Model.Set(OfferBonusBoxModel.AmountKey, amount);
        Model.Set(OfferBonusBoxModel.IconKey, icon);
    }

    public override void Open()
    {
        // Switches the object on before the base opens, so a box whose object was left inactive
        // can show again.
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        base.Open();
    }
}

public sealed class OfferBonusBoxModel : BaseModel
{
    public static readonly ModelKey<string> NameKey = new("Name");
    public static readonly ModelKey<int> AmountKey = new("Amount");
    public static readonly ModelKey<Sprite?> IconKey = new("Icon");

    protected override void Initialize()
    {
        // The key's type is not nullable, so the name starts as empty text, which the view can
        // assign without a check.
        Set(NameKey, "");
        Set(AmountKey, 0);
        Set(IconKey, null);
    }
}

public sealed class OfferBonusBoxView : EmptyView<OfferBonusBoxModel>
{
    public Text? nameText;
    public Text? amountText;
    public Image? iconImage;

    protected override void AddHandlers()
    {
        Bind(OfferBonusBoxModel.NameKey, OnName);
        Bind(OfferBonusBoxModel.AmountKey, OnAmount);
        Bind(OfferBonusBoxModel.IconKey, OnIcon);
    }

    private void OnName(bool init, string value)
    {
        if (nameText is not null) nameText.text = value;
    }

    private void OnAmount(bool init, int value)
    {
        if (amountText is not null) amountText.text = Texts.Amount(value);
    }

    private void OnIcon(bool init, Sprite? value)
    {
        // Null is assigned too, so a box used again for a booster without an icon does not keep
        // the previous one's.
        if (iconImage is not null) iconImage.sprite = value;
    }
}
