using System.Globalization;
using KorvessaGames.FanwickModule;
using KorvessaGames.PexmoorModule;

namespace Game.UI;

/// <summary>What a bundle's product grants, a line each: gold and money with their icons, anything else counted by name.</summary>
public static class BundleContents
{
    public static string Of(IEnumerable<PurchaseReward?> rewards) =>
        string.Join("\n", rewards.Where(static r => r?.item is not null && r.quantity > 0).Select(static r => Line(r!.item!, r.quantity)));

    private static string Line(Item item, int quantity) => item.id switch
    {
        FanwickItemIds.Gold => "<sprite name=gold>" + Texts.Amount(quantity),
        FanwickItemIds.Money => "<sprite name=money>" + Texts.Amount(quantity),
        _ => Texts.Name(quantity.ToString(CultureInfo.InvariantCulture) + " x " + item.title),
    };
}
