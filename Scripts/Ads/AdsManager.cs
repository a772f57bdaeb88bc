using Engine;
using KorvessaGames.TamberloModule;

namespace Game;

/// <summary>The game's side of the ads: a rewarded video awaited as whether it was watched to the end.</summary>
public static class AdsManager
{
    public static Task<bool> ShowRewardedVideo(string adTag)
    {
        var video = Tamberlo.RewardedVideo;
        if (!video.IsLoaded)
        {
            Debug.Log("AdsManager::ShowRewardedVideo Ad Not Loaded!");
            return Task.FromResult(false);
        }
        var answer = new TaskCompletionSource<bool>();
        video.Show(() => answer.TrySetResult(true), () => answer.TrySetResult(false), adTag);
        return answer.Task;
    }
}
