using System.Text.Json.Serialization;
using Engine;

namespace KorvessaGames.VantrellModule;

public enum CoarseValue { Low = 0, Medium = 1, High = 2 }

/// <summary>The conversion value a catalogued event carries.</summary>
public struct ConversionValue
{
    public int FineValue;
    public CoarseValue _coarseValue;
    public bool LockWindow;

    public readonly string CoarseValue => _coarseValue.ToString().ToLowerInvariant();

    public override readonly string ToString() =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0};{1};{2}", FineValue, CoarseValue, LockWindow ? "True" : "False");
}

/// <summary>One catalogue entry: the name or token each provider uses for an event.</summary>
public sealed class AnalyticsEvent
{
    public string token = "";

    // Older assets store the Android token under "adjustToken".
    [JsonPropertyName("adjustToken")]
    public string _adjustToken = "";

    public bool _overrideAdjustTokenForIOS;
    public string _adjustTokenIOS = "";
    public bool isConversionEvent;
    public ConversionValue ConversionValue;

    [JsonIgnore]
    public string adjustToken => _overrideAdjustTokenForIOS && Application.platform != RuntimePlatform.Android ? _adjustTokenIOS : _adjustToken;

    public override string ToString()
    {
        var text = (token ?? "") + ";" + _adjustToken;
        if (_overrideAdjustTokenForIOS) text += ";" + _adjustTokenIOS;
        if (isConversionEvent) text += ";" + ConversionValue;
        return text;
    }
}
