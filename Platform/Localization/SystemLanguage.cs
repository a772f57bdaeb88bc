using System.Globalization;
using Engine;

namespace Platform.Localization;

/// <summary>
/// The device's language as a locale identifier code, the way a phone reports it: the language alone ("de" for
/// "de_AT.UTF-8"), and for Chinese its script ("zh-hans", "zh-hant"). It reads the desktop's locale variables
/// (LC_ALL, LC_MESSAGES, LANG), else the user's UI culture.
/// </summary>
public static class SystemLanguage
{
    private static Func<string>? _probe;

    static SystemLanguage() => Domain.RegisterReset(static () => _probe = null);

    /// <summary>Replaces the machine's answer; tests set their device language here.</summary>
    public static Func<string> Probe
    {
        get => _probe ?? FromMachine;
        set => _probe = value;
    }

    public static string Code => Probe();

    private static string FromMachine()
    {
        foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            if (Environment.GetEnvironmentVariable(variable) is { Length: > 0 } value && FromLocaleName(value) is { } code) return code;
        }
        return FromLocaleName(CultureInfo.CurrentUICulture.Name) ?? "en";
    }

    /// <summary>"de_DE.UTF-8@euro" gives "de", "zh_TW" and "zh-Hant-HK" give "zh-hant"; "C" and "POSIX" name no language.</summary>
    public static string? FromLocaleName(string value)
    {
        var end = value.IndexOfAny(['.', '@']);
        var name = end >= 0 ? value[..end] : value;
        if (name.Length == 0 || name is "C" or "POSIX") return null;
        var parts = name.Split('_', '-');
        var language = parts[0].ToLowerInvariant();
        if (language != "zh") return language;
        foreach (var part in parts.AsSpan(1))
        {
            switch (part.ToUpperInvariant())
            {
                case "HANT" or "TW" or "HK" or "MO":
                    return "zh-hant";
                case "HANS" or "CN" or "SG":
                    return "zh-hans";
            }
        }
        return "zh";
    }
}
