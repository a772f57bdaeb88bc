using System.Collections.Concurrent;
using System.Globalization;

namespace KorvessaGames.Localization;

/// <summary>
/// How the player's language writes numbers ("3.000" in German, "3 000" in French). Texts the player reads format
/// with it; saves, logs and analytics keep the invariant culture.
/// </summary>
public static class LanguageCulture
{
    private static readonly ConcurrentDictionary<string, CultureInfo> Cultures = new(StringComparer.Ordinal);

    /// <summary>The culture of the language last applied; the machine's own before any.</summary>
    public static CultureInfo Active => Elsmarra.ActiveLanguageCode is { Length: > 0 } code ? Of(code) : CultureInfo.CurrentCulture;

    /// <summary>The culture of a language code; Chinese as the mainland writes it unless traditional, an unknown code the invariant one.</summary>
    public static CultureInfo Of(string code) => Cultures.GetOrAdd(code, static code =>
    {
        try
        {
            return CultureInfo.GetCultureInfo(code == "zh" ? "zh-CN" : code);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    });
}
