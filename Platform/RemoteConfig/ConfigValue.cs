using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Platform.RemoteConfig;

/// <summary>One remote value with the readings the SDKs offer; a reading the value does not allow throws <see cref="FormatException"/>.</summary>
public readonly struct ConfigValue(JToken? token)
{
    public bool HasValue => token is not null;

    public bool BooleanValue => token switch
    {
        { Type: JTokenType.Boolean } => token.Value<bool>(),
        { Type: JTokenType.String } when bool.TryParse(token.Value<string>(), out var flag) => flag,
        _ => throw Unreadable("a boolean"),
    };

    public long LongValue => token switch
    {
        { Type: JTokenType.Integer } when ((JValue)token).Value is long or int or short or byte => Convert.ToInt64(((JValue)token).Value, CultureInfo.InvariantCulture),
        { Type: JTokenType.String } when long.TryParse(token.Value<string>(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) => parsed,
        _ => throw Unreadable("a 64-bit integer"),
    };

    public double DoubleValue => token switch
    {
        { Type: JTokenType.Integer or JTokenType.Float } => token.Value<double>(),
        { Type: JTokenType.String } when double.TryParse(token.Value<string>(), NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) => parsed,
        _ => throw Unreadable("a number"),
    };

    /// <summary>The text; a value that is not text gives its JSON, so tables may stand in the document as they are.</summary>
    public string StringValue => token switch
    {
        null or { Type: JTokenType.Null } => "",
        { Type: JTokenType.String } => token.Value<string>() ?? "",
        _ => token.ToString(Formatting.None),
    };

    private FormatException Unreadable(string what) =>
        new("The value " + (token?.ToString(Formatting.None) ?? "(none)") + " is not " + what + ".");

    internal static ConfigValue Of(object? value) => new(value is null ? null : JToken.FromObject(value));
}
