using Engine;
using Engine.UI;
using KorvessaGames.FanwickModule;

namespace Game.UI;

/// <summary>
/// A shop card for one offer of the catalogue: shown with its price and the doubled price struck through while the
/// offer is not owned, hidden once it is, whichever screen bought it.
/// </summary>
public sealed class OfferButton : MonoBehaviour
{
    public int index;
    public Text? discountedPriceText;
    public Text? priceText;
    /// <summary>What the bundle holds, so the card says what the player gets for its price.</summary>
    public Text? contentsText;
    public Button? button;

    private GameItem? m_item;
    private PaymentBase? m_payment;
    private bool m_firstInit = true;

    protected override void Awake() => button?.onClick.AddListener(Pay);

    protected override void OnDestroy()
    {
        button?.onClick.RemoveListener(Pay);
        StopListening();
    }

    public void Initialize()
    {
        if (m_firstInit) m_item = ShopCatalogue.At(ItemCategory.Offer, index).Item;
        m_firstInit = false;
        StopListening();
        var payments = m_item is null ? null : ShopCatalogue.At(ItemCategory.Offer, index).Payments;
        if (m_item?.MainItem is not { } main || Fanwick.HasItem(main.id) || payments is not { Count: > 0 })
        {
            gameObject.SetActive(false);
            return;
        }
        gameObject.SetActive(true);
        m_payment = payments[0];
        if (discountedPriceText is not null) discountedPriceText.text = m_payment.PriceText;
        if (priceText is not null) priceText.text = m_payment.DoublePriceText;
        if (contentsText is not null && main is GameItem bundle && ShopManager.Instance.TryGetIAPRewards(bundle, out var rewards)) contentsText.text = BundleContents.Of(rewards);
        m_payment.PaymentSuccessful += OnPaymentSuccessful;
    }

    public void Pay()
    {
        if (m_item is not null && m_payment is not null) ShopManager.Instance.BuyItem(m_item, m_payment, "Shop");
    }

    private void OnPaymentSuccessful()
    {
        StopListening();
        gameObject.SetActive(false);
        InLevelEvents.OfferPurchased.Raise();
    }

    private void StopListening()
    {
        if (m_payment is not null) m_payment.PaymentSuccessful -= OnPaymentSuccessful;
    }
}
