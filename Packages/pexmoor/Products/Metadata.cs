using System.Globalization;
using Newtonsoft.Json;

namespace KorvessaGames.PexmoorModule;

/// <summary>A product's store data: replaced by the store's own once the store service has started.</summary>
public sealed class Metadata
{
    [JsonProperty] private string title = "";
    [JsonProperty] private string description = "";
    [JsonProperty] private float price;
    [JsonProperty] private string isoCurrencyCode = "";
    [JsonProperty] private string localizedPriceString = "";

    public Metadata()
    {
    }

    public Metadata(string title, string description, float price, string isoCurrencyCode, string localizedPriceString)
    {
        this.title = title;
        this.description = description;
        this.price = price;
        this.isoCurrencyCode = isoCurrencyCode;
        this.localizedPriceString = localizedPriceString;
    }

    public string Title => title;
    public string Description => description;
    public float Price => price;
    public string IsoCurrencyCode => isoCurrencyCode;
    public string LocalizedPriceString => localizedPriceString;

    /// <summary>The price and the currency code joined by one blank: 4.99 EUR.</summary>
    public string LocalizedPriceStringWithNoCurrencySymbol => string.Format(CultureInfo.InvariantCulture, "{0} {1}", price, isoCurrencyCode);

    /// <summary>The configuration editor accepts a title that is not blank and longer than 2 characters.</summary>
    public static bool IsValidTitle(string? title) => !string.IsNullOrWhiteSpace(title) && title.Length > 2;
}
