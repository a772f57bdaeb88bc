using Engine;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;

namespace Game.UI;

/// <summary>
/// The roads shared by the lose and are-you-sure popups that restart a lost level: the plain restart for
/// energy, and keeping the win streak for gold or, for free players short of gold, for a rewarded video.
/// </summary>
public sealed class WinStreakProtection
{
    public const string ItemName = "protectwinstreak";
    public const string RewardedAdTag = "losepopup_protectwinstreak";
    public const string PurchaseScreen = "LoseScreen";
    public const string Success = "success";
    public const string Fail = "fail";

    private readonly string _analyticsTag;
    private PaymentBase? _paying;
    private Action? _onPaid;
    private Action? _onMissingGold;

    /// <param name="analyticsTag">The purchase events' ad tag: the asking popup.</param>
    /// <param name="logName">The head of the log lines of the video road.</param>
    public WinStreakProtection(string analyticsTag, string logName)
    {
        _analyticsTag = analyticsTag;
        LogName = logName;
    }

    /// <summary>The head of the asking popup's log lines.</summary>
    public string LogName { get; }

    /// <summary>The gold price of keeping the streak, read once per popup.</summary>
    public static PaymentBase NewPayment() => new GoldPayment { Price = GameManager.Instance.GameConfig.ProtectWinStreakCost };

    /// <summary>Free players who cannot afford the gold price keep their streak with a video instead.</summary>
    public static bool PaysWithVideo(PaymentBase payment) =>
        PlayerData.Segmentation is SegmentationType.Free1 or SegmentationType.Free2 or SegmentationType.Free3
        && payment.PaymentType == GoldPayment.TypeName
        && Fanwick.GetOwnedQuantity(FanwickItemIds.Gold) < payment.Price;

    /// <summary>The level's energy cost, from the level record of the current choice.</summary>
    public static int RestartCost() => LevelManager.Instance.GetActiveLevelData()?.energy ?? 0;

    /// <summary>Restarts the level after the configured delay; <paramref name="onLoadingStart"/> closes the asking popup.</summary>
    public static void Restart(Action onLoadingStart) =>
        LevelManager.Instance.RestartLevel(GameManager.Instance.GameConfig.LoadingStartDelayForEnergySpent, onLoadingStart);

    /// <summary>Pays the gold price; <paramref name="onPaid"/> restarts, <paramref name="onMissingGold"/> sends to the mini shop.</summary>
    public void PayWithGold(PaymentBase payment, Action onPaid, Action onMissingGold)
    {
        if (_paying is not null) return;
        _paying = payment;
        _onPaid = onPaid;
        _onMissingGold = onMissingGold;
        payment.PaymentSuccessful += OnPaymentSuccessful;
        payment.PaymentFailed += OnPaymentFailed;
        payment.Pay(PurchaseScreen, null);
    }

    /// <summary>Shows the video; true when it was watched, with the purchase event either way.</summary>
    public async Task<bool> PayWithVideo()
    {
        Debug.Log(LogName + "::ProtectWinStreak::OnRewardedButton");
        var watched = await RewardedGrant.Watch(RewardedAdTag, grant: null, paid => SendPurchaseEvent(RewardedVideoPayment.TypeName, paid));
        Debug.Log(LogName + "::ProtectWinStreak::OnRewardedButton Reward " + (watched ? "Claimed!" : "Not Claimed!"));
        return watched;
    }

    private void OnPaymentSuccessful() => Finish(true);

    private void OnPaymentFailed() => Finish(false);

    private void Finish(bool paid)
    {
        var payment = _paying!;
        payment.PaymentSuccessful -= OnPaymentSuccessful;
        payment.PaymentFailed -= OnPaymentFailed;
        var next = paid ? _onPaid : _onMissingGold;
        _paying = null;
        _onPaid = _onMissingGold = null;
        SendPurchaseEvent(payment.PaymentType, paid);
        if (!paid) Debug.Log("Not enough gold. Redirected to mini shop.");
        next?.Invoke();
    }

    private void SendPurchaseEvent(string paymentType, bool success) =>
        ShopManager.SendPurchaseAnalyticEvent(paymentType, ItemName, ItemName, "none", _analyticsTag, success ? Success : Fail);
}
