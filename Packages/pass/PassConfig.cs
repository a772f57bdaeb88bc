using System.Diagnostics.CodeAnalysis;
using KorvessaGames.PassModule.Schedules;
using KorvessaGames.ZarnothModule.Attributes;

namespace KorvessaGames.PassModule;

/// <summary>The season pass's configuration: the schedules, the level tables and the seasons they run.</summary>
public sealed class PassConfig
{
    /// <summary>How the configuration names itself in the errors of its item references.</summary>
    internal const string ConfigurationName = "Pass configuration";

    /// <summary>The level table of a season that <see cref="seasonLevels"/> does not list.</summary>
    public SeasonPassLevel defaultSeasonPassLevel = new(false, 0, []);

    [RemoteSetting("seasonSchedules", false, Parser.JSON)]
    public List<SeasonScheduleData> seasonSchedules = [];

    /// <summary>Level tables by season id.</summary>
    [RemoteSetting("seasonLevels", false, Parser.JSON)]
    public Dictionary<string, SeasonPassLevel> seasonLevels = [];

    /// <summary>The seasons by season id.</summary>
    public Dictionary<string, SeasonPass> seasonPool = [];

    /// <summary>Every schedule computes its dates and season id, in list order.</summary>
    public void Initialize()
    {
        foreach (var data in seasonSchedules) data.schedule?.InitSchedule();
    }

    /// <summary>The first schedule in list order that is active now and runs a season of the pool.</summary>
    public bool TryGetActiveSeason([NotNullWhen(true)] out Season? season)
    {
        foreach (var data in seasonSchedules)
        {
            if (data.schedule is not { } schedule || !schedule.IsActive() || !seasonPool.TryGetValue(schedule.SeasonID, out var pass) || pass is null) continue;
            season = new Season(schedule, pass, seasonLevels.GetValueOrDefault(schedule.SeasonID) ?? defaultSeasonPassLevel);
            return true;
        }
        season = null;
        return false;
    }
}
