using Engine;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.Orlisk.Utilities;

namespace KorvessaGames.PassModule;

public static partial class PassManager
{
    /// <summary>Ends the active season, paying what it owes, and starts the one scheduled now (usually the same, from zero).</summary>
    public static void ResetSeason()
    {
        if (ActiveSeason is not { } season || Config is not { } config) return;
        EndSeason(season.Pass);
        config.Initialize();
        if (!config.TryGetActiveSeason(out var next)) return;
        ActiveSeason = next;
        TryStartSeason(next);
    }

    /// <summary>One season check: schedules are computed again; an ended season is paid out and the next one started.</summary>
    internal static void Tick()
    {
        if (Config is not { } config) return;
        config.Initialize();
        if (ActiveSeason is { } season)
        {
            if (DateTimeUtility.UtcNow < season.EndDate) return;
            Logger.Info("Season ended. Claiming remaining rewards and checking for new season.");
            EndSeason(season.Pass);
            if (!config.TryGetActiveSeason(out var next)) return;
            Logger.Info("New season detected: " + next.Pass.seasonName);
            ActiveSeason = next;
            TryStartSeason(next);
            return;
        }
        if (!config.TryGetActiveSeason(out var found)) return;
        Logger.Info("No active season but a valid season is available: " + found.Pass.seasonName);
        ActiveSeason = found;
        TryStartSeason(found);
    }

    /// <summary>Starts <paramref name="season"/> for the player from zero: free passes granted, points, level and claims cleared.</summary>
    internal static void TryStartSeason(Season? season)
    {
        if (season is null) return;
        using (StorageTransaction.Begin()) StartSeason(season);
        OnSeasonStart?.Invoke();
    }

    private static void StartSeason(Season season)
    {
        _claims = new List<List<bool>>(season.Pass.passTracks.Count);
        foreach (var track in season.Pass.passTracks)
        {
            if (track.givePassAtStart && track.passItem is { } passItem) Fanwick.AddItem(passItem.id, 1);
            _claims.Add([.. new bool[track.rewards.Count]]);
        }
        SeasonsLevelLength = LongestTrack(season.Pass);
        SetPassPoints(0);
        PlayerData.PassPoints = 0;
        SeasonLevel = 0;
        PlayerData.PassStatus = CopyOf(_claims);
        EndOf(season.Pass)?.Reset();
        PlayerData.PassStartDate = season.StartDate;
        PlayerData.ActiveSeasonPassPoolId = season.SeasonID;
        PlayerData.ActiveSeasonPassTrackIDs = TrackItemIds(season.Pass);
        PlayerData.HasActivePass = true;
        PlayerData.SaveManually();
    }

    /// <summary>
    /// Ends the player's season: pays what the activated tracks earned and did not claim (a missing pass pays nothing),
    /// then takes back the pass items the season gave or sold. It lands on disk whole, so a season is never paid twice.
    /// </summary>
    internal static void EndSeason(SeasonPass? pass)
    {
        using (StorageTransaction.Begin()) CloseSeason(pass);
        ActiveSeason = null;
        OnSeasonEnd?.Invoke();
    }

    private static void CloseSeason(SeasonPass? pass)
    {
        if (pass is not null)
        {
            ClaimAllActiveRewards(pass, false);
            HasExpiredSeason = true;
        }
        // Taken back only after the claims, so the tracks still count as active while they pay.
        foreach (var itemId in PlayerData.ActiveSeasonPassTrackIDs)
        {
            if (!string.IsNullOrEmpty(itemId)) Fanwick.RemoveItem(itemId, 1);
        }
        PlayerData.ActiveSeasonPassTrackIDs = [];
        PlayerData.HasActivePass = false;
        PlayerData.SaveManually();
    }

    private static string[] TrackItemIds(SeasonPass pass)
    {
        var ids = new string[pass.passTracks.Count];
        for (var i = 0; i < ids.Length; i++) ids[i] = pass.passTracks[i].passItem?.id ?? "";
        return ids;
    }
}
