/*
 * Holds the values the consent platform exchanges with its callers: start status, per-service
 * consents, framework strings, layer answers and styling. Usercentrics fills the status, string
 * and event objects, and reads the close-button setting from BannerSettings. Result properties are
 * init-only, so one event object can go to several subscribers without its properties being
 * reassigned, though its lists stay mutable. Text defaults to empty rather than null.
 */
namespace Platform.ConsentPlatform;

/// <summary>Which legal framework the platform's banner follows at the player's location.</summary>
public enum UsercentricsVariant
{
    /// <summary>
    /// No banner is required under this value; either of the others requires one.
    /// </summary>
    Default = 0,
    CCPA = 1,
    TCF = 2,
}

/// <summary>How the player left a consent layer.</summary>
public enum UsercentricsUserInteraction
{
    AcceptAll = 0,
    DenyAll = 1,
    Granular = 2,
    NoInteraction = 3,
}

/// <summary>The player's consent for one service template.</summary>
public sealed class UsercentricsServiceConsent
{
    public string templateId { get; init; } = "";
    /// <summary>
    /// False covers both a refusal and a service not answered yet.
    /// </summary>
    public bool status { get; init; }
    public string dataProcessor { get; init; } = "";
    public string version { get; init; } = "";
}

public sealed class UsercentricsLocation
{
    public string countryCode { get; init; } = "";
    public string regionCode { get; init; } = "";
}

public sealed class GeolocationRuleset
{
    public string activeSettingsId { get; init; } = "";
    /// <summary>
    /// Depends on the variant alone, so it stays true after the player has answered.
    /// </summary>
    public bool bannerRequiredAtLocation { get; init; }
}

/// <summary>What the platform knows once it is up.</summary>
public sealed class UsercentricsReadyStatus
{
    /// <summary>
    /// True when a banner is required and no answer is on record for the current variant: an answer
    /// given under CCPA does not count once the variant is TCF.
    /// </summary>
    public bool shouldCollectConsent { get; init; }
    /// <summary>
    /// Lists every service template, even before the first answer, when each status is false.
    /// </summary>
    public List<UsercentricsServiceConsent> consents { get; init; } = new();
    public GeolocationRuleset geolocationRuleset { get; init; } = new();
    public UsercentricsLocation location { get; init; } = new();
}

public sealed class CmpData
{
    public UsercentricsVariant activeVariant { get; init; }
    /// <summary>
    /// The settings id, else the ruleset id, else empty.
    /// </summary>
    public string settingsId { get; init; } = "";
}

public sealed class TCFData
{
    /// <summary>
    /// Empty while no answer is on record.
    /// </summary>
    public string tcString { get; init; } = "";
}

/// <summary>
/// Handed out only after the start and under TCF; otherwise the caller gets null.
/// </summary>
public sealed class AdditionalConsentModeData
{
    public string acString { get; init; } = "";
}

public sealed class CCPAData
{
    /// <summary>
    /// Reads "1YNN" when no answer is on record.
    /// </summary>
    public string uspString { get; init; } = "";
}

/// <summary>Sent to the subscribers after every change of the player's consents.</summary>
public sealed class UsercentricsConsentUpdatedEvent
{
    public List<UsercentricsServiceConsent> consents { get; init; } = new();
    /// <summary>
    /// Made once as 32 hex digits, then carried over from record to record, so later answers keep
    /// the same id.
    /// </summary>
    public string controllerId { get; init; } = "";
    /// <summary>
    /// Filled only under TCF, like acString, while uspString is filled only under CCPA; the saved
    /// record keeps all three regardless.
    /// </summary>
    public string tcString { get; init; } = "";
    public string acString { get; init; } = "";
    public string uspString { get; init; } = "";
}

/// <summary>Sent after the platform applied the consents to the services it mediates; the desktop platform mediates none.</summary>
public sealed class MediationResultPayload
{
    public List<string>? applied { get; init; }
}

/// <summary>The answer a consent layer closes with.</summary>
public sealed class UsercentricsConsentUserResponse
{
    public UsercentricsUserInteraction userInteraction { get; init; }
    public List<UsercentricsServiceConsent> consents { get; init; } = new();
    public string controllerId { get; init; } = "";
}

public sealed class UsercentricsAndroidOptions
{
    public bool DisableSystemBackButton { get; set; }
    public string StatusBarColor { get; set; } = "";
}

public sealed class UsercentricsOptions
{
    public UsercentricsAndroidOptions Android { get; set; } = new();
}

public enum LegalLinksSettings
{
    /// <summary>
    /// The value links holds when nobody sets it, distinct from an explicit None.
    /// </summary>
    Undefined = 0,
    FirstLayerOnly = 1,
    SecondLayerOnly = 2,
    Both = 3,
    None = 4,
}

public sealed class ToggleStyleSettings;

public sealed class GeneralStyleSettings
{
    public bool androidDisableSystemBackButton { get; init; }
    public string androidStatusBarColor { get; init; } = "";
    public bool androidWindowFullscreen { get; init; }
    public string textColor { get; init; } = "";
    public string layerBackgroundColor { get; init; } = "";
    public string layerBackgroundSecondaryColor { get; init; } = "";
    public string linkColor { get; init; } = "";
    public string tabColor { get; init; } = "";
    public string bordersColor { get; init; } = "";
    public ToggleStyleSettings? toggleStyleSettings { get; init; }
    public string logoImageUrl { get; init; } = "";
    public LegalLinksSettings links { get; init; }
}

public sealed class FirstLayerStyleSettings;

public sealed class SecondLayerStyleSettings
{
    /// <summary>
    /// Decides whether the second layer opens as closable; false unless set.
    /// </summary>
    public bool showCloseButton { get; init; }
}

/// <summary>The look of a consent layer.</summary>
public sealed class BannerSettings
{
    public GeneralStyleSettings? generalStyleSettings { get; init; }
    public FirstLayerStyleSettings? firstLayerStyleSettings { get; init; }
    /// <summary>
    /// When null, the second layer opens without being closable, as if showCloseButton were false.
    /// </summary>
    public SecondLayerStyleSettings? secondLayerStyleSettings { get; init; }
    public string? variantName { get; init; }
}
