using Engine;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.TamberloModule;

namespace Game;

/// <summary>
/// What the screens ask of the ads: a rewarded video that answers whether it was watched, and an
/// interstitial that answers whether it was shown. Both answer false at once when nothing can be shown.
/// </summary>
public static class AdsManager
{
    /// <summary>Shows a rewarded video with the placement tag; true only when it was watched to the end.</summary>
    public static Task<bool> ShowRewardedVideo(string adTag)
    {
        if (!GameManager.Instance.GameConfig.enableAds)
        {
            Debug.Log("AdsManager::ShowRewardedVideo Ad Not Enabled!");
            return Task.FromResult(false);
        }
        var video = Tamberlo.RewardedVideo;
        if (!video.IsLoaded)
        {
            Debug.Log("AdsManager::ShowRewardedVideo Ad Not Loaded!");
            return Task.FromResult(false);
        }
        var answer = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        video.Show(() => answer.TrySetResult(true), () => answer.TrySetResult(false), adTag);
        return answer.Task;
    }

    /// <summary>Shows an interstitial when the player may see one; no interstitial is ever loaded yet, so it answers false.</summary>
    public static Task<bool> ShowInterstitialVideo()
    {
        var config = GameManager.Instance.GameConfig;
        if (Fanwick.HasItem(FanwickItemIds.Noads) || !PlayerData.ShowInterstitialAd) return Task.FromResult(false);
        if (PlayerData.City == 0 && PlayerData.Level < (ulong)Math.Max(0, config.interstitialAdLevelThreshold)) return Task.FromResult(false);
        if (!config.enableAds) return Task.FromResult(false);
        Debug.Log("AdsManager::ShowInterstitialVideo Ad Not Loaded!");
        return Task.FromResult(false);
    }
}
