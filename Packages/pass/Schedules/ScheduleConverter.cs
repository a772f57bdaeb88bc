using KorvessaGames.Orlisk.Utilities;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace KorvessaGames.PassModule.Schedules;

/// <summary>
/// Reads a schedule of the kind its "ScheduleType" names and fills it from the same object by member name; writes a
/// schedule with the writer's default rules. An unknown or missing kind fails the read.
/// </summary>
public sealed class ScheduleConverter : JsonConverter
{
    public const string TypeMember = "ScheduleType";

    // Writing through a serializer of its own keeps this converter out of the way of the default rules.
    private static readonly JsonSerializer DefaultWriter = new();

    public override bool CanConvert(Type objectType) => typeof(SeasonSchedule).IsAssignableFrom(objectType);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null) return null;
        var json = KindedJson.Load(reader, TypeMember, out var type);
        SeasonSchedule schedule = type switch
        {
            WeeklySchedule.TypeName => new WeeklySchedule(),
            MonthlySchedule.TypeName => new MonthlySchedule(),
            MonthlyFixedSchedule.TypeName => new MonthlyFixedSchedule(),
            FixedDateSchedule.TypeName => new FixedDateSchedule(),
            DayOfYearSchedule.TypeName => new DayOfYearSchedule(),
            _ => throw new JsonSerializationException("Unknown season schedule type: " + (type ?? "none") + "."),
        };
        return KindedJson.Populate(json, schedule, serializer);
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is null)
        {
            writer.WriteNull();
            return;
        }
        JObject.FromObject(value, DefaultWriter).WriteTo(writer);
    }
}
