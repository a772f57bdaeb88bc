using Engine;
using KorvessaGames.Orlisk;
using KorvessaGames.TamberloModule;

namespace Game;

/// <summary>The game's way to ads: a rewarded video is asked for with its placement and answers whether it was watched.</summary>
public sealed class AdsManager : SingletonBehaviour<AdsManager>
{
    public const string NotEnabledLog = "AdsManager::ShowRewardedVideo Ad Not Enabled!";
    public const string NotLoadedLog = "AdsManager::ShowRewardedVideo Ad Not Loaded!";

    /// <summary>True once the reward was earned; false at once when ads are off or no video is loaded.</summary>
    public Task<bool> ShowRewardedVideo(string adTag)
    {
        if (Tamberlo.Config is not { Enabled: true })
        {
            Debug.Log(NotEnabledLog);
            return Task.FromResult(false);
        }
        var video = Tamberlo.RewardedVideo;
        if (!video.IsLoaded)
        {
            Debug.Log(NotLoadedLog);
            return Task.FromResult(false);
        }
        var answer = new TaskCompletionSource<bool>();
        video.Show(() => answer.TrySetResult(true), () => answer.TrySetResult(false), adTag);
        return answer.Task;
    }
}
