using Engine;
using Newtonsoft.Json;
using Platform.Localization;

namespace Platform.ConsentPlatform;

/// <summary>
/// The consent layers' texts in each language the platform carries (English here, the others in its bundled
/// ConsentLayerTexts.json), chosen by the device's language as the platform does; a language it does not carry reads English.
/// </summary>
public sealed record ConsentLayerTexts(
    string PlatformName,
    string Title,
    string Intro,
    string AcceptAll,
    string DenyAll,
    string MoreOptions,
    string Services,
    string Back,
    string Save,
    string On,
    string Off,
    string Purposes)
{
    private const string Bundled = "Platform.ConsentPlatform.ConsentLayerTexts.json";

    public static readonly ConsentLayerTexts English = new(
        "Desktop consent platform",
        "Privacy Settings",
        "We and our partners use data about how you play and identifiers of this device to measure and improve the game "
        + "and to show personalised ads. Accept All to agree, Deny All to refuse, or choose service by service under More Options.",
        "Accept All", "Deny All", "More Options", "Services", "Back", "Save", "On", "Off", "Purposes {0}");

    private static readonly Lazy<Dictionary<string, ConsentLayerTexts>> Translations = new(ReadBundled);

    /// <summary>The texts for the device's language as it is now.</summary>
    public static ConsentLayerTexts ForDevice() => For(SystemLanguage.Code);

    /// <summary>The texts for a device language code ("de", "zh-hant"); traditional Chinese by its script, any other Chinese simplified.</summary>
    public static ConsentLayerTexts For(string deviceLanguage)
    {
        var code = deviceLanguage.StartsWith("zh", StringComparison.Ordinal)
            ? deviceLanguage is "zh-hant" or "zh-TW" ? "zh-TW" : "zh"
            : deviceLanguage;
        return Translations.Value.TryGetValue(code, out var texts) ? texts : English;
    }

    private static Dictionary<string, ConsentLayerTexts> ReadBundled()
    {
        try
        {
            using var stream = typeof(ConsentLayerTexts).Assembly.GetManifestResourceStream(Bundled) ?? throw new IOException("it is not bundled");
            using var reader = new StreamReader(stream);
            return JsonConvert.DeserializeObject<Dictionary<string, ConsentLayerTexts>>(reader.ReadToEnd()) ?? throw new JsonSerializationException("it holds no value");
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            Debug.LogError("[ConsentPlatform] The layers' translations are unreadable (" + e.Message + "); they show in English.");
            return new Dictionary<string, ConsentLayerTexts>(StringComparer.Ordinal);
        }
    }
}
