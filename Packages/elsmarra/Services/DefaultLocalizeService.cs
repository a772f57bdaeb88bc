using KorvessaGames.Utilities;

namespace KorvessaGames.Localization;

/// <summary>
/// The main text service: the working copy of one language file per language. A key the active language lacks
/// shows the default language's text, logged once per key.
/// </summary>
public sealed class DefaultLocalizeService : BaseLocalizeHelper, ILocalizeService
{
    private readonly ILog _log = LogManager.GetLogger(nameof(DefaultLocalizeService));
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private Dictionary<string, string> translations = new(StringComparer.Ordinal);
    private Dictionary<string, string> _defaultTranslations = new(StringComparer.Ordinal);

    /// <summary>How many texts the active language has.</summary>
    public int Count => translations.Count;

    /// <summary>Every text of the active language, for the fonts that must draw them.</summary>
    public IEnumerable<string> Texts => translations.Values;

    public void InvokeLanguageChangeWhenReady() => Elsmarra.RaiseLanguageChange(Elsmarra.ActiveLanguageCode);

    protected override void LoadData(string code)
    {
        var config = Elsmarra.Config;
        translations = Read(code, config);
        var defaultCode = config?.DefaultLanguageCode ?? "en";
        _defaultTranslations = code == defaultCode ? translations : Read(defaultCode, config);
        _reportedMissing.Clear();
        IsBusy = false;
    }

    private Dictionary<string, string> Read(string code, LanguageConfig? config)
    {
        string? expected = null;
        config?.Md5Hashes.TryGetValue(code, out expected);
        var text = LanguageFolder.ReadWorkingCopy(code, expected, _log);
        if (text is null)
        {
            _log.Error("No language file for " + code + "; its texts are missing.");
            return new Dictionary<string, string>(StringComparer.Ordinal);
        }
        return LanguageFile.Parse(text, code + ".txt", _log);
    }

    /// <summary>Whether the key has a text in the active or the default language.</summary>
    public bool Knows(string key) => translations.ContainsKey(key) || _defaultTranslations.ContainsKey(key);

    public override bool TryGet(string key, out string value) => translations.TryGetValue(key, out value!);

    public override string Get(string key, string fallback)
    {
        if (translations.TryGetValue(key, out var text)) return text;
        if (isInitialized && _reportedMissing.Add(key)) _log.Warn("Missing translation for " + key + " in " + activeLanguage + ".");
        return _defaultTranslations.TryGetValue(key, out var english) ? english : fallback;
    }

    protected override void LogFormatError(string format, FormatException e) => _log.Error(format + ": " + e.Message);
}
