using Newtonsoft.Json;

namespace KorvessaGames.PrivacyPolicyPopup;

public enum HtmlUrlMessageType
{
    None = 0,
    Info = 1,
    Warning = 2,
    Error = 3,
}

/// <summary>A link of a configuration asset with the check result written when the asset was authored; only <see cref="url"/> is read by the game.</summary>
public sealed class HtmlUrl
{
    [JsonProperty("url")] public string url { get; set; } = "";
    [JsonProperty("valid")] public bool valid { get; set; }
    [JsonProperty("message")] public string message { get; set; } = "Not Yet Validated!";
    [JsonProperty("type")] public HtmlUrlMessageType type { get; set; } = HtmlUrlMessageType.Error;

    public static implicit operator string(HtmlUrl? link) => link?.url ?? "";

    public static implicit operator bool(HtmlUrl? link) => link?.valid ?? false;
}
