using Newtonsoft.Json;

namespace Platform.Localization;

/// <summary>A language the game knows: its identifier code ("en", "zh-TW") and the English name of its culture.</summary>
public sealed class Locale
{
    [JsonConstructor]
    public Locale(string? code, string? englishName)
    {
        Identifier = new LocaleIdentifier(code ?? "", englishName ?? "");
    }

    public LocaleIdentifier Identifier { get; }

    public override string ToString() => Identifier.Code;
}

/// <summary>The code of a locale and the English name of its culture (empty when the locale names none).</summary>
public readonly record struct LocaleIdentifier(string Code, string EnglishName);
