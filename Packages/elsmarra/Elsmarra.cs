/*
 * Holds the game's language state in static fields and drives changes of language through one
 * path. Before the first scene a default text service is registered, and registering it starts
 * initialization, which picks a language and hands it to ChangeLanguageByCode. That method records
 * the code, has the helpers load it and then lets the service raise OnLanguageChange. A later
 * change of the device language, checked as the game gets focus, takes the same path. The static
 * text getters forward to the service and give the caller's fallback until one is registered.
 */
using Engine;
using KorvessaGames.Orlisk;
using KorvessaGames.Utilities;
using Platform.Localization;

namespace KorvessaGames.Localization;

/// <summary>
/// The localization library: it chooses the player's language (the cached choice, else the device's), applies it
/// to every text source and announces the change to the localized views.
/// </summary>
public sealed class Elsmarra : AsyncSingletonBehaviour<Elsmarra>
{
    public const string Name = "Elsmarra";
    public const string DefaultServiceName = "DefaultLocalizeService";
    public const string PrefSystemLanguage = "PrefSystemLanguage";
    /// <summary>
    /// Only the presence of this key counts; it is written after the working folder was set up, so
    /// a failed attempt is repeated at the next initialization.
    /// </summary>
    public const string PlayerPrefsFirstLangInitialization = "PlayerPrefsFirstLangInitialization";

    [AddToLoggerConfig(Name, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    internal static readonly ILog Log = LogManager.GetLogger(Name);

    private static readonly List<BaseLocalizeHelper> Helpers = new();
    private static ILocalizeService? _mainService;
    private static LanguageConfig? _config;
    private static bool _configLoaded;
    private static Action<string>? _onLanguageChange;

    /// <summary>
    /// Clears the static state so that a new run starts afresh. ActiveLanguageCode must go with the
    /// rest: were "de" left over, choosing "de" again would return early and the new helpers would
    /// load nothing.
    /// </summary>
    static Elsmarra() => Domain.RegisterReset(static () =>
    {
        Helpers.Clear();
        _mainService = null;
        _config = null;
        _configLoaded = false;
        _onLanguageChange = null;
        ActiveLanguageCode = "";
    });

    /// <summary>Raised with the language code after a language change was applied.</summary>
    public static event Action<string>? OnLanguageChange
    {
        add => _onLanguageChange += value;
        remove => _onLanguageChange -= value;
    }

    /// <summary>Every helper ever made, in the order they were made.</summary>
    public static List<BaseLocalizeHelper> ActiveHelpers => Helpers;

    /// <summary>The code of the language last applied; empty before the first.</summary>
    public static string ActiveLanguageCode { get; private set; } = "";

    public static ILocalizeService? MainService => _mainService;

    public static LanguageConfig? Config
    {
        get
        {
            // The flag, not a null test, marks the load as done, so a missing config is looked up
            // once and not on every read.
            if (_configLoaded) return _config;
            _configLoaded = true;
            return _config = LanguageConfig.Load();
        }
    }

    public List<Locale> ActiveLocales => Config?.ActiveLocales ?? new List<Locale>();

    [LoadHook(LoadWave.BeforeFirstScene)]
    private static void InjectDefault() => SetService(DefaultServiceName, new DefaultLocalizeService());

    /// <summary>
    /// The first service registered stays until the reset; a later one is refused with an error.
    /// The field is set before Initialize runs, because initialization fails without a service.
    /// </summary>
    public static void SetService(string name, ILocalizeService service)
    {
        if (_mainService is not null)
        {
            Log.Error("Cannot register " + name + ", localization service has already been initialized.");
            return;
        }
        _mainService = service;
        Log.Debug(name + " is registered as sole service Elsmarra");
        Instance.Initialize();
    }

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        if (IsReady) return;
        if (Config is null)
        {
            Log.Error("LanguageConfig does not exist.");
            setResult(InitializationResult.FailedToInitialize);
            return;
        }
        if (_mainService is null)
        {
            setResult(InitializationResult.FailedToInitialize);
            return;
        }
        // The folder must be ready before the language change below, which makes the default
        // service read its working copies.
        if (!PlayerPrefs.HasKey(PlayerPrefsFirstLangInitialization)) PrepareWorkingFolder();
        ChangeLanguageByCode(FetchCurrentLanguage());
        setResult(InitializationResult.Initialized);
    }

    private static void PrepareWorkingFolder()
    {
        var folder = LanguageFolder.WorkingFolder;
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Could not set up the language folder '" + folder + "': " + e.Message);
            return;
        }
        PlayerPrefs.SetInt(PlayerPrefsFirstLangInitialization, 1);
        PlayerPrefs.Save();
    }

    public void InitializeDefault() => ChangeLanguageByCode(FetchCurrentLanguage());

    /// <summary>Applies a language every text source knows; false, and nothing changed, for a code without a locale.</summary>
    public bool ChangeLanguageByCode(string code)
    {
        if (Config?.GetLocale(code) is null)
        {
            Log.Error("Cannot find a " + code + " in existing locales.");
            return false;
        }
        // The language already applied counts as success, but nothing reloads and no event is
        // raised.
        if (ActiveLanguageCode == code) return true;
        // Set before the helpers run, since number formatting and right-to-left placeholders
        // follow this code.
        ActiveLanguageCode = code;
        // The default service is in this list too, as its base constructor adds it; this loop is
        // what loads its texts, and the event comes after so that listeners read the new ones.
        foreach (var helper in Helpers)
            helper?.Change(code);
        _mainService?.InvokeLanguageChangeWhenReady();
        return true;
    }

    private static string FetchCurrentLanguage()
    {
        var (system, changed) = CheckSystemLanguage();
        if (!PlayerPrefs.HasKey(BaseLocalizeHelper.PrefActiveLanguage))
        {
            Log.Info("The first entry: Language is set to System Language " + system);
            return system;
        }
        // A change of device language outranks the player's cached choice: with "de" cached and a
        // change to "fr", "fr" is returned.
        if (changed)
        {
            Log.Info("Language is set to new System Language " + system);
            return system;
        }
        var cached = PlayerPrefs.GetString(BaseLocalizeHelper.PrefActiveLanguage);
        if (Config?.GetLocale(cached) is null)
        {
            Log.Error("Language is set to new System Language " + system + " because " + cached + " is not present in locales.");
            return system;
        }
        Log.Info("Language is set to Cached Language " + cached);
        return cached;
    }

    /// <summary>The device language as an active locale's code, and whether it differs from the one seen last.</summary>
    private static (string code, bool changed) CheckSystemLanguage()
    {
        var config = Config;
        var system = config?.DefaultLanguageCode ?? "en";
        // A failed conversion also writes the default code to system, so a usable code comes back
        // either way, reported as unchanged.
        var converted = config is not null && config.TryConvertLanguageCode(SystemLanguage.Code, out system);
        if (!converted || !PlayerPrefs.HasKey(PrefSystemLanguage) || PlayerPrefs.GetString(PrefSystemLanguage) == system) return (system, false);
        // Storing the new code makes a change count once; the next check finds the two equal.
        PlayerPrefs.SetString(PrefSystemLanguage, system);
        PlayerPrefs.Save();
        return (system, true);
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        // The check runs as focus comes back, not as it goes, and only once initialization is
        // done.
        if (!hasFocus || Config is not { CheckLanguageChangeAtFocusLoss: true } || !IsReady) return;
        var (system, changed) = CheckSystemLanguage();
        if (!changed) return;
        ChangeLanguageByCode(system);
        Log.Info("Language is set to new System Language " + system + " on focus lost.");
    }

    public static string Get(string key, string fallback) => _mainService?.Get(key, fallback) ?? fallback;

    /// <summary>
    /// Without a service the fallback comes back as it is, with placeholders such as {0} unfilled.
    /// </summary>
    public static string GetFormatted(string key, object? a0, string fallback) =>
        _mainService?.GetFormatted(key, a0, fallback) ?? fallback;

    public static string GetFormatted(string key, object? a0, object? a1, string fallback) =>
        _mainService?.GetFormatted(key, a0, a1, fallback) ?? fallback;

    public static string GetFormatted(string key, object? a0, object? a1, object? a2, string fallback) =>
        _mainService?.GetFormatted(key, a0, a1, a2, fallback) ?? fallback;

    /// <summary>The config's own font for the language; when it has none, the default font and false.</summary>
    public static bool TryGetSpecialFontAsset(string? code, out SerializedFontData? font)
    {
        if (code is not null && Config?.SpecialFonts.TryGetValue(code, out font) == true) return true;
        font = Config?.DefaultFont;
        return false;
    }

    internal static void RaiseLanguageChange(string code) => _onLanguageChange?.Invoke(code);
}
