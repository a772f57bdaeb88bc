/*
 * Turns the ad service's events and callbacks into tasks that answer true or false. A request
 * refused by policy or availability answers false at once. Otherwise an AdRequest fills the slot
 * for its kind of ad, handlers are bound and the ad is shown; the first outcome to arrive, be it
 * an event, a callback or the display time-out, settles the task. The manager also holds the pause
 * that freezes the game under an ad, from Awake until OnDestroy.
 */
using Engine;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.Orlisk;
using KorvessaGames.TamberloModule;

namespace Game.Managers;

/// <summary>
/// What the screens ask of the ads: an interstitial under the game's own policy (no-ads, the player-data
/// switch, the first city's level threshold), answered when it is displayed, and a rewarded video for a
/// placement, answered true only when the reward was earned.
/// </summary>
public sealed class AdsManager : SingletonBehaviour<AdsManager>
{
    /// <summary>Real-time seconds the service has to display a requested ad before the request answers false.</summary>
    public const float DisplayTimeout = 10f;

    private readonly FullScreenAdPause _pause = new();
    private AdRequest? _interstitialTcs;
    private AdRequest? _rewardedVideoTcs;
    /// <summary>
    /// Cleared by each new rewarded request and set by the Shown event; it tells the time-out
    /// whether the video came up.
    /// </summary>
    private bool _rewardedShown;

    public static Task<bool> ShowInterstitialVideo() => Instance.RequestInterstitial();

    public static Task<bool> ShowRewardedVideo(string? adTag) => Instance.RequestRewardedVideo(adTag);

    /// <summary>
    /// The value is discarded: touching Instance here has the manager, and the pause bound in its
    /// Awake, ready before a screen asks for an ad.
    /// </summary>
    [LoadHook(LoadWave.AfterFirstScene)]
    private static void CreateWithTheGame() => _ = Instance;

    protected override void Awake()
    {
        base.Awake();
        _pause.Attach();
    }

    protected override void OnDestroy()
    {
        // Detaching also resumes, so a manager destroyed while an ad is up does not leave the time
        // scale at zero.
        _pause.Detach();
        base.OnDestroy();
    }

    private Task<bool> RequestInterstitial()
    {
        Debug.Log("AdsManager::ShowInterstitialVideo");
        var config = GameManager.Instance.GameConfig;
        var hasNoAds = Fanwick.HasItem(FanwickItemIds.Noads);
        if (hasNoAds || !PlayerData.ShowInterstitialAd || !config.enableAds)
        {
            Debug.Log($"AdsManager::ShowInterstitialVideo enableAds is {config.enableAds} :: Has NoAds {hasNoAds}");
            return Task.FromResult(false);
        }
        var level = unchecked((int)PlayerData.Level);
        // Only city 0 has the threshold, and reaching it is enough: with a threshold of 5, level 4
        // is refused and level 5 passes, while in city 1 level 1 passes too.
        if (PlayerData.City == 0 && level < config.interstitialAdLevelThreshold)
        {
            Debug.Log("AdsManager::ShowInterstitialVideo Level Threshold Issue! " + $"Excepted {config.interstitialAdLevelThreshold} But was {level}");
            return Task.FromResult(false);
        }
        var front = Tamberlo.Interstitial;
        if (!front.Enabled)
        {
            Debug.Log("AdsManager::ShowInterstitialVideo Ad Not Enabled!");
            return Task.FromResult(false);
        }
        if (!front.IsLoaded)
        {
            Debug.Log("AdsManager::ShowInterstitialVideo Ad Not Loaded!");
            return Task.FromResult(false);
        }
        // The failure handler doubles as the time-out action, so an ad not displayed in time
        // answers false and unbinds the same way.
        var request = Replace(ref _interstitialTcs, OnInterstitialFailedToShow);
        // Bound before Show, so an event raised during that call is still heard.
        front.Shown += OnInterstitialShown;
        front.FailedToShow += OnInterstitialFailedToShow;
        front.Show(null);
        return request.Task;
    }

    private Task<bool> RequestRewardedVideo(string? adTag)
    {
        Debug.Log("AdsManager::ShowRewardedVideo");
        var front = Tamberlo.RewardedVideo;
        if (!front.Enabled)
        {
            Debug.Log("AdsManager::ShowRewardedVideo Ad Not Enabled!");
            return Task.FromResult(false);
        }
        if (!front.IsLoaded)
        {
            Debug.Log("AdsManager::ShowRewardedVideo Ad Not Loaded!");
            return Task.FromResult(false);
        }
        var request = Replace(ref _rewardedVideoTcs, OnRewardedVideoDisplayTimedOut);
        // Must be cleared before Show, or a flag left by the previous video would make this
        // request's time-out do nothing.
        _rewardedShown = false;
        front.Shown += OnRewardedVideoShown;
        front.Show(OnRewardedVideoSuccess, OnRewardedVideoFail, adTag);
        return request.Task;
    }

    /// <summary>A new request in the slot; one still waiting there answers false.</summary>
    private AdRequest Replace(ref AdRequest? slot, Action onTimeout)
    {
        // Frees whoever awaits the old request; its time-out later finds the task completed and
        // does not call back into the new one.
        slot?.Complete(false);
        slot = new AdRequest(this, onTimeout);
        return slot;
    }

    private void OnInterstitialShown(AdDTO ad)
    {
        Debug.Log("AdsManager::OnInterstitialShown");
        _interstitialTcs?.Complete(true);
        UnbindInterstitial();
    }

    private void OnInterstitialFailedToShow()
    {
        Debug.Log("AdsManager::OnInterstitialFailedToShow");
        _interstitialTcs?.Complete(false);
        UnbindInterstitial();
    }

    private void UnbindInterstitial()
    {
        var front = Tamberlo.Interstitial;
        front.Shown -= OnInterstitialShown;
        front.FailedToShow -= OnInterstitialFailedToShow;
    }

    private void OnRewardedVideoShown(AdDTO ad)
    {
        _rewardedShown = true;
        Tamberlo.RewardedVideo.Shown -= OnRewardedVideoShown;
    }

    private void OnRewardedVideoSuccess()
    {
        // The first answer holds: after a time-out has answered false, a late success changes
        // nothing.
        _rewardedVideoTcs?.Complete(true);
        Debug.Log("AdsManager::OnRewardedVideoSuccess");
    }

    private void OnRewardedVideoFail()
    {
        _rewardedVideoTcs?.Complete(false);
        Debug.Log("AdsManager::OnRewardedVideoFail");
    }

    /// <summary>Once the video is up the player decides when it ends; only a display that never comes times out.</summary>
    private void OnRewardedVideoDisplayTimedOut()
    {
        // The request stays open here, to be settled by the success or fail callback however long
        // the video runs.
        if (_rewardedShown) return;
        Tamberlo.RewardedVideo.Shown -= OnRewardedVideoShown;
        OnRewardedVideoFail();
    }
}
