using System.Globalization;
using KorvessaGames.GameUtilities;
using KorvessaGames.PexmoorModule;
using Game.UI;
using Newtonsoft.Json;

namespace Game;

/// <summary>A store purchase of a product; the purchase module grants what the product gives.</summary>
public sealed class RealPayment : PaymentBase
{
    public const string TypeName = "iap";

    public string ProductId = "";

    public override string PaymentType => TypeName;

    /// <summary>Not stored: a store product's price is the store's.</summary>
    [JsonIgnore] public override int Price { get; set; }

    public override string PriceText => Metadata is { } m ? Texts.Price((decimal)m.Price, m.IsoCurrencyCode) : "";

    public override string DoublePriceText => Metadata is { } m ? Texts.Price((decimal)(m.Price * 2f), m.IsoCurrencyCode) : "";

    /// <summary>The price before a discount of <paramref name="discount"/> percent, always ending in ".99".</summary>
    public override string GetCustomPriceText(float discount)
    {
        if (Metadata is not { } m) return "";
        var undiscounted = 100f / (100f - discount) * m.Price;
        var whole = MathF.Floor(undiscounted);
        var shown = undiscounted - whole >= 0.5f ? whole : whole - 1f;
        return Texts.Price((decimal)shown + 0.99m, m.IsoCurrencyCode);
    }

    public override void Pay(string purchaseUI, string? tag)
    {
        Pexmoor.Purchased += PexmoorOnPurchased;
        Pexmoor.Failed += PexmoorOnFailed;
        string[] tags = [purchaseUI, "Level_" + PlayerData.Level.ToString(CultureInfo.InvariantCulture)];
        if (Pexmoor.TryPurchase(ProductId, tags)) return;
        Unsubscribe();
        RaiseFailed();
    }

    /// <summary>The product's store data; none without a product, or before the store has given a currency.</summary>
    // Screens built before the module is ready show no price yet, and redraw it when they open.
    private Metadata? Metadata => Pexmoor.Instance.Ready && Pexmoor.GetProduct(ProductId)?.Metadata is { IsoCurrencyCode.Length: > 0 } m ? m : null;

    private void PexmoorOnPurchased(PurchaseInfo info, bool isUserAction, bool isRenewal)
    {
        if (info.PurchasedProduct.Id != ProductId) return;
        Unsubscribe();
        RaiseSuccessful();
    }

    private void PexmoorOnFailed(IapProduct product, PurchaseFailReason reason, bool notifyUser)
    {
        if (product.Id != ProductId) return;
        Unsubscribe();
        RaiseFailed();
    }

    private void Unsubscribe()
    {
        Pexmoor.Purchased -= PexmoorOnPurchased;
        Pexmoor.Failed -= PexmoorOnFailed;
    }
}
