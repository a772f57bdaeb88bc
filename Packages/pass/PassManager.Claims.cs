/*
 * Pays the rewards of reached pass slots into the inventory and records which slots are claimed.
 * Public methods act on the active season, while the internal overloads take the pass explicitly,
 * so a season that is ending can be paid even when it is not the active one. Claiming everything
 * goes track by track and slot by slot down to the single-slot ClaimReward, which does the checks.
 * Marks go to _claims in memory and reach PlayerData only through SaveClaims, so a caller passing
 * save as false must do the storing itself.
 */
using Engine;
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
    /// other slot. Saved, the payment and the mark land on disk together before this returns.
    /// </summary>
    internal static bool ClaimReward(SeasonPass pass, int trackIndex, int rewardIndex, bool save)
    {
        if (!IsTrackActivated(pass, trackIndex)) return false;
        var slots = pass.passTracks[trackIndex].rewards;
        // Slot indexes start at zero while SeasonLevel counts completed levels: at level 3, slots
        // 0 to 2 can be paid and slot 3 is refused.
        if (rewardIndex < 0 || rewardIndex >= slots.Count || rewardIndex >= SeasonLevel || IsClaimed(trackIndex, rewardIndex)) return false;
        using var change = StorageTransaction.Begin();
        foreach (var reward in slots[rewardIndex].rewards)
        {
            if (reward?.item is not { } item)
            {
                Logger.Error("A reward of slot " + rewardIndex + " of track " + trackIndex + " has no item; it is not paid.");
                // The slot is still marked after the loop, so a skipped reward is not tried again
                // by a later claim.
                continue;
            }
            Fanwick.AddItem(item.id, reward.quantity);
            OnPassRewardClaimed?.Invoke(reward);
        }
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
        using var change = StorageTransaction.Begin();
        // ClaimReward refuses unreached and already claimed slots, so the loop can offer it every
        // index; passing false leaves one save for the whole track.
        for (var slot = 0; slot < pass.passTracks[trackIndex].rewards.Count; slot++) ClaimReward(pass, trackIndex, slot, false);
        if (save) SaveClaims();
    }

    public static void ClaimAllActiveRewards()
    {
        if (ActiveSeason is { } season) ClaimAllActiveRewards(season.Pass, true);
    }

    internal static void ClaimAllActiveRewards(SeasonPass pass, bool save)
    {
        using var change = StorageTransaction.Begin();
        for (var track = 0; track < pass.passTracks.Count; track++) ClaimActiveRewardsOfTrack(pass, track, false);
        // EndOf sets the end's Owner to this pass before ClaimAll runs.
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
            // The level can exceed a track's length: at level 5 with 3 slots, only slots 0 to 2
            // are checked.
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

    /// <summary>
    /// Pads missing rows and slots with unclaimed entries first, since the stored claims can be
    /// shorter than the pass: marking track 1, slot 2 in an empty list gives an empty row and then
    /// false, false, true.
    /// </summary>
    private static void MarkClaimed(int trackIndex, int rewardIndex)
    {
        while (_claims.Count <= trackIndex) _claims.Add([]);
        var track = _claims[trackIndex];
        while (track.Count <= rewardIndex) track.Add(false);
        track[rewardIndex] = true;
    }

    private static void SaveClaims()
    {
        // Hands over a copy, so later marks in _claims do not alter the list given to PlayerData
        // before the next save.
        PlayerData.PassStatus = CopyOf(_claims);
        PlayerData.SaveManually();
    }
}
