using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// A fixed shop card: the item at a set place of one catalogue category, with its amount and price; a tap buys it
/// with its first payment. A card whose item has no payment left (sold out) hides.
/// </summary>
public sealed class ShopButton : MonoBehaviour
{
    public ItemCategory category;
    public int index;
    public Image? itemIcon;
    public Text? amountText;
    public Text? priceText;
    public Button? button;

    private GameItem? m_item;
    private PaymentBase? m_payment;

    protected override void Awake() => button?.onClick.AddListener(Pay);

    protected override void OnDestroy() => button?.onClick.RemoveListener(Pay);

    protected override void Start()
    {
        (m_item, var payments) = ShopCatalogue.At(category, index);
        m_payment = payments is { Count: > 0 } ? payments[0] : null;
        if (m_item is null || m_payment is null)
        {
            gameObject.SetActive(false);
            return;
        }
        // A pack without a picture of its own keeps the card's.
        if (itemIcon is not null && Style.IconSprites.Find(m_item.icon) is { } icon) itemIcon.sprite = icon;
        if (amountText is not null) amountText.text = AmountLine(m_item.Amount, m_item.MainItem?.title ?? m_item.title);
        if (priceText is not null) priceText.text = m_payment.PriceText;
    }

    /// <summary>
    /// The count large and its noun small, in the number the count asks for: "{0} Key" for one, "{0} Keys" for more.
    /// </summary>
    private static string AmountLine(long amount, string noun)
    {
        var count = Texts.Amount(amount);
        var counted = Texts.Format(amount == 1 ? "{0} " + noun : "{0} " + noun + "s", count);
        return count + " <size=22>" + counted.Replace(count, "", StringComparison.Ordinal).Trim() + "</size>";
    }

    public void Pay()
    {
        if (m_item is not null && m_payment is not null) ShopManager.Instance.BuyItem(m_item, m_payment, "Shop");
    }
}
