using System.Globalization;

namespace KorvessaGames.VantrellModule;

public static class VantrellUtility
{
    /// <summary>The level-event name, e.g. "level12_up": the configured tag, the level number and the event type.</summary>
    public static string GetLevelEventName(ulong level, string eventType)
    {
        var config = Vantrell.Config;
        var tag = string.IsNullOrEmpty(config?.levelEventTag) ? VantrellConfig.DefaultLevelEventTag : config!.levelEventTag;
        var number = string.IsNullOrEmpty(config?.levelFormatter)
            ? level.ToString(CultureInfo.InvariantCulture)
            : level.ToString(config!.levelFormatter, CultureInfo.InvariantCulture);
        return tag + number + "_" + eventType;
    }

    /// <summary>The IAP tag followed by the product id's part after its last "." (the whole id without one).</summary>
    public static string GetIapEventName(string productId)
    {
        var tag = Vantrell.Config?.DefaultIAPEventTag ?? VantrellConfig.DefaultIapTag;
        var dot = productId.LastIndexOf('.');
        return tag + (dot < 0 ? productId : productId[(dot + 1)..]);
    }

    public static string GetIapEventName(string productId, string failReason) => GetIapEventName(productId) + "_" + failReason;
}
