using System.Globalization;
using Engine.UI;
using KorvessaGames.Localization;

namespace Game.UI;

/// <summary>
/// The game's texts in the player's language. A text's English wording is its key in the language files, so code
/// and templates write English and a missing translation still reads well.
/// </summary>
public static class Texts
{
    public static string Get(string english) => english.Length == 0 ? english : Elsmarra.Get(english, english);

    // Without the library (a headless run) the English text is still formatted.
    public static string Format(string english, object? a0) =>
        Elsmarra.MainService is null ? string.Format(LanguageCulture.Active, english, a0) : Elsmarra.GetFormatted(english, a0, english);

    public static string Format(string english, object? a0, object? a1) =>
        Elsmarra.MainService is null ? string.Format(LanguageCulture.Active, english, a0, a1) : Elsmarra.GetFormatted(english, a0, a1, english);

    public static string Format(string english, object? a0, object? a1, object? a2) =>
        Elsmarra.MainService is null ? string.Format(LanguageCulture.Active, english, a0, a1, a2) : Elsmarra.GetFormatted(english, a0, a1, a2, english);

    /// <summary>An amount the player reads (a price, a reward, a count) with the digit grouping of the player's language.</summary>
    public static string Amount(long value) => value.ToString("N0", LanguageCulture.Active);

    /// <summary>A store price and its currency code ("4,99 EUR" in German).</summary>
    public static string Price(decimal price, string currencyCode) => string.Format(LanguageCulture.Active, "{0} {1}", price, currencyCode);

    /// <summary>
    /// An item's name: its own translation, else a count and a translated noun ("1,000 Money" by "{0} Money",
    /// "3 x Slow Motion" by "{0} x Slow Motion"), the count grouped as the language does; weapon and skin names stay
    /// as they are.
    /// </summary>
    public static string Name(string title)
    {
        if (Elsmarra.MainService is not DefaultLocalizeService service || service.Knows(title)) return Get(title);
        var space = title.IndexOf(' ');
        // Content writes its counts in English ("6,000 Money").
        if (space <= 0 || !char.IsAsciiDigit(title[0])
            || !long.TryParse(title.AsSpan(0, space), NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var count)) return title;
        var noun = "{0}" + title[space..];
        return service.Knows(noun) ? Format(noun, Amount(count)) : title;
    }

    /// <summary>
    /// Makes a template's label follow the player's language when its text is one the language files know; a label
    /// the code fills, or a placeholder, is left alone.
    /// </summary>
    public static Text Localized(Text label)
    {
        if (label.text.Length == 0 || Elsmarra.MainService is not DefaultLocalizeService service || !service.Knows(label.text)) return label;
        // Bound while inactive, so a live label's view starts with its text as a template's does.
        var holder = label.gameObject;
        var wasActive = holder.activeSelf;
        holder.SetActive(false);
        var view = holder.GetComponent<LocalizedView>() ?? holder.AddComponent<LocalizedView>();
        view.LocalizedTexts[label.text] = label;
        holder.SetActive(wasActive);
        return label;
    }
}
