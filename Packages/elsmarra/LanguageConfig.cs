using Engine;
using Engine.UI;
using Platform.Localization;

namespace KorvessaGames.Localization;

/// <summary>A font and its material, as a language's texts draw with them.</summary>
public sealed class SerializedFontData
{
    public FontAsset? FontAsset;
    public string? FontMaterial;
}

/// <summary>The languages the game knows, which are active, their fonts and the hashes of their packaged files.</summary>
public sealed class LanguageConfig
{
    public const string ResourcePath = "Config/LanguageConfig";

    public List<Locale> locales = new();
    public Dictionary<string, bool> ActiveLocaleSettings = new();
    public Dictionary<string, SerializedFontData> SpecialFonts = new();
    public Dictionary<string, string> Md5Hashes = new();
    public SerializedFontData? DefaultFont;
    public string DefaultLanguageCode = "en";
    public bool CheckLanguageChangeAtFocusLoss;

    public static LanguageConfig? Load() => Resources.Load<LanguageConfig>(ResourcePath);

    public IReadOnlyList<Locale> Locales => locales;

    /// <summary>The active locales in list order; the default language counts as active whatever its setting says.</summary>
    public List<Locale> ActiveLocales
    {
        get
        {
            var active = new List<Locale>();
            foreach (var locale in locales)
                if (IsActive(locale)) active.Add(locale);
            return active;
        }
    }

    public Locale? GetLocale(string? code)
    {
        foreach (var locale in locales)
            if (locale.Identifier.Code == code) return locale;
        return null;
    }

    public Locale? GetLocaleByName(string? name)
    {
        foreach (var locale in locales)
            if (locale.Identifier.EnglishName == name) return locale;
        return null;
    }

    public string? GetLanguageNameByCode(string? code) => GetLocale(code)?.Identifier.EnglishName;

    public bool IsActiveCode(string? code)
    {
        foreach (var locale in locales)
            if (locale.Identifier.Code == code && IsActive(locale)) return true;
        return false;
    }

    /// <summary>A device language code as an active locale's code; the default language when none fits.</summary>
    public bool TryConvertLanguageCode(string? code, out string converted)
    {
        if (IsActiveCode(code))
        {
            converted = code!;
            return true;
        }
        if (code is not null && code.StartsWith("zh", StringComparison.Ordinal))
        {
            var chinese = code.ToLowerInvariant() switch
            {
                "zh-cn" or "zh-hans" => "zh",
                "zh-hant" => "zh-TW",
                _ => "zh",
            };
            if (IsActiveCode(chinese))
            {
                converted = chinese;
                return true;
            }
        }
        converted = DefaultLanguageCode;
        return false;
    }

    private bool IsActive(Locale locale) =>
        locale.Identifier.Code == DefaultLanguageCode
        || ActiveLocaleSettings.TryGetValue(locale.Identifier.EnglishName, out var on) && on;
}
