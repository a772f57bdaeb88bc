using KorvessaGames.TamberloModule;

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

    public override void Pay(string purchaseUI, string? tag)
    {
        var video = Tamberlo.RewardedVideo;
        // With no video to show nothing would ever answer.
        if (!video.IsLoaded)
        {
            RaiseFailed();
            return;
        }
        video.Show(OnWatched, RaiseFailed, tag);
    }

    private void OnWatched()
    {
        WatchCount += 1;
        if (WatchCount < Price) RaiseFailed();
        else RaiseSuccessful();
    }
}
