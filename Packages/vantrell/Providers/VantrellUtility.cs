namespace KorvessaGames.VantrellModule;

public static class VantrellUtility
{
    /// <summary>The IAP tag followed by the product id's part after its last "." (the whole id without one).</summary>
    public static string GetIapEventName(string productId)
    {
        var tag = Vantrell.Config?.DefaultIAPEventTag ?? VantrellConfig.DefaultIapTag;
        var dot = productId.LastIndexOf('.');
        return tag + (dot < 0 ? productId : productId[(dot + 1)..]);
    }

    public static string GetIapEventName(string productId, string failReason) => GetIapEventName(productId) + "_" + failReason;
}
