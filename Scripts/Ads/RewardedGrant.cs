using Engine;

namespace Game.Managers;

/// <summary>
/// The one road a rewarded video pays by: it shows through the ads manager (its enabled and loaded checks and its
/// display time-out), pays the grant as one storage change once the video was watched, and reports the outcome for
/// the purchase event. Screens give their placement tag, their grant and their report; none shows a video itself.
/// </summary>
public static class RewardedGrant
{
    /// <summary>
    /// Shows the video for <paramref name="adTag"/>; when it was watched, awaits <paramref name="beforeGrant"/> (a fly of
    /// the reward, say) and runs <paramref name="grant"/> inside one change. <paramref name="report"/> hears whether the
    /// reward was paid. True when it was.
    /// </summary>
    public static async Task<bool> Watch(string? adTag, Action? grant, Action<bool>? report = null, Func<Task>? beforeGrant = null)
    {
        var watched = await AdsManager.ShowRewardedVideo(adTag);
        if (watched)
        {
            if (beforeGrant is not null) await beforeGrant();
            Pay(grant);
        }
        report?.Invoke(watched);
        return watched;
    }

    // No await inside: the change must open and close on one frame.
    private static void Pay(Action? grant)
    {
        if (grant is null) return;
        using var change = StorageTransaction.Begin();
        grant();
    }
}
