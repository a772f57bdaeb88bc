using Game.Managers;

namespace Game;

/// <summary>A number of watched rewarded videos; the watches are counted across runs in the shop's store, per <see cref="TessikId"/>.</summary>
public sealed class RewardedVideoPayment : PaymentBase
{
    public const string TypeName = "rewarded_ad";
    public const string FreeText = "FREE";

    public string TessikId = "";

    public override string PaymentType => TypeName;

    public override string PriceText => FreeText;

    public override string DoublePriceText => FreeText;

    public override string GetCustomPriceText(float discount) => FreeText;

    private string WatchCountKey => TessikId + "_WatchCount";

    private int WatchCount
    {
        get => ShopManager.Tessik.Get(WatchCountKey, 0);
        set => ShopManager.Tessik.Set(WatchCountKey, value);
    }

    public override void Pay(string purchaseUI, string? tag) => _ = PayWithVideo(tag);

    private async Task PayWithVideo(string? tag)
    {
        // A video not shown, not finished or timed out answers false, so the payment always ends.
        var watched = await RewardedGrant.Watch(tag, () => WatchCount += 1);
        if (watched && WatchCount >= Price) RaiseSuccessful();
        else RaiseFailed();
    }
}
