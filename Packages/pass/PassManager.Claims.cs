using System.Globalization;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;

namespace KorvessaGames.PassModule;

public static partial class PassManager
{
    public static bool IsTrackActivated(int trackIndex) => IsTrackActivated(ActiveSeason?.Pass, trackIndex);

    /// <summary>Whether the player owns the pass item of the track.</summary>
    internal static bool IsTrackActivated(SeasonPass? pass, int trackIndex) =>
        pass is not null && trackIndex >= 0 && trackIndex < pass.passTracks.Count && pass.passTracks[trackIndex].passItem is { } item &&
        Fanwick.HasItem(item.id);

    public static bool ClaimReward(int trackIndex, int rewardIndex, bool save) =>
        ActiveSeason is { } season && ClaimReward(season.Pass, trackIndex, rewardIndex, save);

    /// <summary>
    /// Pays a reached, unclaimed slot of an activated track and marks it claimed; false, with nothing changed, for any
    /// other slot. The inventory records each payment, so a slot is paid once even if its mark was not saved.
    /// </summary>
    internal static bool ClaimReward(SeasonPass pass, int trackIndex, int rewardIndex, bool save)
    {
        if (!IsTrackActivated(pass, trackIndex)) return false;
        var slots = pass.passTracks[trackIndex].rewards;
        if (rewardIndex < 0 || rewardIndex >= slots.Count || rewardIndex >= SeasonLevel || IsClaimed(trackIndex, rewardIndex)) return false;
        if (!Grant(GrantId("slot", trackIndex, rewardIndex), slots[rewardIndex].rewards, 1, announce: true)) return false;
        MarkClaimed(trackIndex, rewardIndex);
        if (save) SaveClaims();
        return true;
    }

    public static void ClaimActiveRewardsOfTrack(int trackIndex, bool save)
    {
        if (ActiveSeason is { } season) ClaimActiveRewardsOfTrack(season.Pass, trackIndex, save);
    }

    internal static void ClaimActiveRewardsOfTrack(SeasonPass pass, int trackIndex, bool save)
    {
        if (!IsTrackActivated(pass, trackIndex)) return;
        for (var slot = 0; slot < pass.passTracks[trackIndex].rewards.Count; slot++) ClaimReward(pass, trackIndex, slot, false);
        if (save) SaveClaims();
    }

    public static void ClaimAllActiveRewards()
    {
        if (ActiveSeason is { } season) ClaimAllActiveRewards(season.Pass, true);
    }

    internal static void ClaimAllActiveRewards(SeasonPass pass, bool save)
    {
        for (var track = 0; track < pass.passTracks.Count; track++) ClaimActiveRewardsOfTrack(pass, track, false);
        EndOf(pass)?.ClaimAll();
        if (save) SaveClaims();
    }

    public static void ClaimEndRewardsOfTrack(int trackIndex)
    {
        if (ActiveSeason is { } season) ClaimEndRewardsOfTrack(season.Pass, trackIndex);
    }

    internal static void ClaimEndRewardsOfTrack(SeasonPass pass, int trackIndex)
    {
        if (EndOf(pass) is { } end && IsTrackActivated(pass, trackIndex)) end.Claim(trackIndex, true);
    }

    /// <summary>Whether an activated track has a reached slot not yet claimed.</summary>
    public static bool HasAvailableRewards()
    {
        if (ActiveSeason is not { } season) return false;
        var tracks = season.Pass.passTracks;
        for (var track = 0; track < tracks.Count && track < _claims.Count; track++)
        {
            if (!IsTrackActivated(season.Pass, track)) continue;
            var reached = Math.Min(SeasonLevel, tracks[track].rewards.Count);
            for (var slot = 0; slot < reached; slot++)
            {
                if (!IsClaimed(track, slot)) return true;
            }
        }
        return false;
    }

    /// <summary>Whether the slot's claim is marked, as the pass screen shows it.</summary>
    public static bool IsClaimed(int trackIndex, int rewardIndex) =>
        trackIndex >= 0 && trackIndex < _claims.Count && rewardIndex >= 0 && rewardIndex < _claims[trackIndex].Count && _claims[trackIndex][rewardIndex];

    /// <summary>Pays the loop's copies past the last row, recorded under the level they were paid up to.</summary>
    internal static bool GrantLoopCopies(int trackIndex, int level, List<PassReward> rewards, int copies) =>
        Grant(GrantId("loop", trackIndex, level), rewards, copies, announce: false);

    /// <summary>Adds <paramref name="times"/> each reward in one recorded grant; true also when this grant was paid before.</summary>
    private static bool Grant(string grantId, List<PassReward> rewards, int times, bool announce)
    {
        if (Fanwick.HasGrant(grantId)) return true;
        var items = new List<InventoryEntry>(rewards.Count);
        foreach (var reward in rewards)
        {
            if (reward?.item is not { } item)
            {
                Logger.Error("A pass reward has no item; it is not paid.");
                continue;
            }
            items.Add(new InventoryEntry { itemId = item.id, quantity = (int)Math.Clamp((long)reward.quantity * times, int.MinValue, int.MaxValue) });
        }
        if (!Fanwick.AddGrant(grantId, items)) return false;
        if (!announce) return true;
        foreach (var reward in rewards)
        {
            if (reward?.item is not null) OnPassRewardClaimed?.Invoke(reward);
        }
        return true;
    }

    private static string GrantId(string kind, int trackIndex, int index)
    {
        var run = PlayerData.PassSeasonRunId;
        if (string.IsNullOrEmpty(run)) PlayerData.PassSeasonRunId = run = Guid.NewGuid().ToString("N");
        return string.Create(CultureInfo.InvariantCulture, $"{GrantPrefix}{run}/{kind}/{trackIndex}/{index}");
    }

    private static void MarkClaimed(int trackIndex, int rewardIndex)
    {
        while (_claims.Count <= trackIndex) _claims.Add([]);
        var track = _claims[trackIndex];
        while (track.Count <= rewardIndex) track.Add(false);
        track[rewardIndex] = true;
    }

    private static void SaveClaims()
    {
        PlayerData.PassStatus = CopyOf(_claims);
        PlayerData.SaveManually();
    }
}
