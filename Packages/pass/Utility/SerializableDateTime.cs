using System.Globalization;
using Engine;
using Newtonsoft.Json;

namespace KorvessaGames.PassModule.Utility;

/// <summary>
/// A day kept both as a date and as its "yyyy-MM-dd" text, so configuration can write either. A text that is not a
/// date leaves no date at all: the schedule that holds it refuses to run rather than guess one.
/// </summary>
public sealed class SerializableDateTime
{
    public const string Format = "yyyy-MM-dd";

    private DateTime _dateTime;
    private string _serializedDateTime = "";

    public SerializableDateTime()
    {
    }

    public SerializableDateTime(DateTime dateTime) => DateTime = dateTime;

    /// <summary>The date in UTC; setting it also rewrites the text.</summary>
    public DateTime DateTime
    {
        get => _dateTime;
        set
        {
            _dateTime = value.Kind == DateTimeKind.Local ? value.ToUniversalTime() : DateTime.SpecifyKind(value, DateTimeKind.Utc);
            _serializedDateTime = _dateTime.ToString(Format, CultureInfo.InvariantCulture);
            HasDate = true;
        }
    }

    /// <summary>The date as text; setting it parses the text into the date, and empty text changes nothing.</summary>
    public string SerializedDateTime
    {
        get => _serializedDateTime;
        set
        {
            if (string.IsNullOrEmpty(value)) return;
            if (DateTime.TryParseExact(value, Format, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal,
                    out var parsed))
            {
                DateTime = parsed;
                return;
            }
            Debug.LogError("Could not parse date: " + value + "; a date must read " + Format + ".");
            _serializedDateTime = value;
            _dateTime = default;
            HasDate = false;
        }
    }

    /// <summary>Whether a date was given and read.</summary>
    [JsonIgnore]
    public bool HasDate { get; private set; }
}
