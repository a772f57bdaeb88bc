/*
 * Answers text lookups straight from the owner's data store, trying the active language first and
 * the default language next, and turns Arabic-Indic placeholders back into ones string.Format can
 * fill.
 */
namespace KorvessaGames.Localization;

/// <summary>Texts from a data store held by its owner (key -> language -> text); nothing to load.</summary>
public sealed class BasicLocalizeHelper : BaseLocalizeHelper
{
    public BasicLocalizeHelper(BaseDataStore? dataStore) => DataStore = dataStore;

    public BaseDataStore? DataStore { get; }

    /// <summary>
    /// Change sets IsBusy before this call and ignores later changes while it stays set, so it must
    /// be cleared here.
    /// </summary>
    protected override void LoadData(string code) => IsBusy = false;

    public override bool TryGet(string key, out string value)
    {
        value = "";
        if (DataStore?.Data is not { } data || !data.TryGetValue(key, out var texts)) return false;
        if (texts.TryGetValue(activeLanguage, out var text))
        {
            value = text;
            return true;
        }
        var defaultCode = Elsmarra.Config?.DefaultLanguageCode ?? "en";
        if (defaultCode == activeLanguage || !texts.TryGetValue(defaultCode, out text)) return false;
        value = text;
        return true;
    }

    protected override string PrepareFormat(string format, int degree) => RightToLeftNumerals.Fix(format, degree);

    protected override void LogFormatError(string format, FormatException e) => Elsmarra.Log.Error(e.Message);
}

/// <summary>Placeholders that right-to-left translations write with Arabic-Indic digits, put back as the formatter reads them.</summary>
public static class RightToLeftNumerals
{
    /// <summary>
    /// degree is the number of arguments less one, so only placeholders with an argument are
    /// restored: with two arguments degree is 1, and {0} and {1} are put back but {2} is not.
    /// </summary>
    public static string Fix(string format, int degree)
    {
        if (Elsmarra.ActiveLanguageCode is not ("ar" or "ur")) return format;
        format = format.Replace("{\u0660}", "{0}", StringComparison.Ordinal);
        if (degree >= 1) format = format.Replace("{\u0661}", "{1}", StringComparison.Ordinal);
        if (degree >= 2) format = format.Replace("{\u0662}", "{2}", StringComparison.Ordinal);
        return format;
    }
}
