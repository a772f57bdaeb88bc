using Newtonsoft.Json;

namespace KorvessaGames.PassModule.Schedules;

/// <summary>One entry of the configured schedule list: a schedule of any kind.</summary>
public struct SeasonScheduleData
{
    [JsonConverter(typeof(ScheduleConverter))]
    public SeasonSchedule? schedule;
}
