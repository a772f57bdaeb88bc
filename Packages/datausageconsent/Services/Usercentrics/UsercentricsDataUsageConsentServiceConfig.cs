using Engine;
using KorvessaGames.Orlisk;
using Platform.ConsentPlatform;

namespace KorvessaGames.DataUsageConsent.Services.Usercentrics;

/// <summary>The consent platform's settings and ruleset ids per mobile platform, and the options handed to it as they are.</summary>
public sealed class UsercentricsDataUsageConsentServiceConfig : IDataUsageConsentServiceConfig
{
    public string _settingsIdIos = "";
    public string _settingsIdAndroid = "";
    public string _rulesetIdIos = "";
    public string _rulesetIdAndroid = "";
    public UsercentricsOptions Options = new();

    // The engine runs on no iPhone or tvOS, so the iOS ids are kept for the asset but never picked.
    /// <summary>The running platform's settings id; none on a desktop.</summary>
    public string? SettingsID => Application.platform == RuntimePlatform.Android ? _settingsIdAndroid : null;

    public string? RulesetID => Application.platform == RuntimePlatform.Android ? _rulesetIdAndroid : null;
}
