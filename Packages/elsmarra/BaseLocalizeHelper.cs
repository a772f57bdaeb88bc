using Engine;

namespace KorvessaGames.Localization;

/// <summary>
/// The language switching every text source shares: a change to an inactive language falls back to the
/// default one, a busy helper ignores changes until its load ends, and the loaded language is remembered.
/// </summary>
public abstract class BaseLocalizeHelper : ILocalizeHelper
{
    public const string PrefActiveLanguage = "PrefActiveLanguage";

    protected string activeLanguage = "";
    protected string targetLanguage = "";
    protected bool isInitialized;

    protected BaseLocalizeHelper() => Elsmarra.ActiveHelpers.Add(this);

    public bool IsBusy { get; protected set; }

    public bool IsInitialized => isInitialized;

    public virtual string ActiveLanguage
    {
        get => activeLanguage;
        protected set
        {
            if (activeLanguage == value) return;
            activeLanguage = value;
            PlayerPrefs.SetString(PrefActiveLanguage, value);
            PlayerPrefs.Save();
        }
    }

    public virtual void Change(string code)
    {
        isInitialized = true;
        if (code == activeLanguage) return;
        var config = Elsmarra.Config;
        if (config is null || !config.IsActiveCode(code))
        {
            var fallback = config?.DefaultLanguageCode ?? "en";
            Elsmarra.Log.Warn("Selected Language " + code + " is not among active locales, resetting to default " + fallback + ".");
            code = fallback;
        }
        if (IsBusy) return;
        IsBusy = true;
        targetLanguage = code;
        LoadData(targetLanguage);
        ActiveLanguage = targetLanguage;
    }

    public virtual void ChangeBySystemLanguage(string systemLanguage) => Change(systemLanguage);

    protected abstract void LoadData(string code);

    protected virtual void UnloadData()
    {
    }

    public virtual string Get(string key, string fallback) => TryGet(key, out var value) ? value : fallback;

    public virtual string GetFormatted(string key, object? a0, string fallback) => Format(key, fallback, 0, a0);

    public virtual string GetFormatted(string key, object? a0, object? a1, string fallback) => Format(key, fallback, 1, a0, a1);

    public virtual string GetFormatted(string key, object? a0, object? a1, object? a2, string fallback) => Format(key, fallback, 2, a0, a1, a2);

    public abstract bool TryGet(string key, out string value);

    public virtual void InitializeDefault() =>
        Change(PlayerPrefs.HasKey(PrefActiveLanguage) ? PlayerPrefs.GetString(PrefActiveLanguage) : Platform.Localization.SystemLanguage.Code);

    /// <summary>The text (or the fallback) with the arguments put in; a text that does not format gives the fallback formatted.</summary>
    private string Format(string key, string fallback, int degree, params object?[] args)
    {
        var format = PrepareFormat(Get(key, fallback), degree);
        try
        {
            return string.Format(LanguageCulture.Active, format, args);
        }
        catch (FormatException e)
        {
            LogFormatError(format, e);
            return FormatFallback(fallback, args);
        }
    }

    /// <summary>The format text as the formatter reads it; <paramref name="degree"/> is the number of arguments less one.</summary>
    protected virtual string PrepareFormat(string format, int degree) => format;

    protected virtual void LogFormatError(string format, FormatException e) => Elsmarra.Log.Error(format + ": " + e.Message);

    private static string FormatFallback(string fallback, object?[] args)
    {
        try
        {
            return string.Format(LanguageCulture.Active, fallback, args);
        }
        catch (FormatException e)
        {
            Elsmarra.Log.Error(fallback + ": " + e.Message);
            return fallback;
        }
    }
}
