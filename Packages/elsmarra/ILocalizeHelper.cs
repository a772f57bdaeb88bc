namespace KorvessaGames.Localization;

/// <summary>A source of translated texts by key in one active language.</summary>
public interface ILocalizeHelper
{
    string ActiveLanguage { get; }
    void InitializeDefault();
    void Change(string code);
    void ChangeBySystemLanguage(string systemLanguage);
    string Get(string key, string fallback);
    string GetFormatted(string key, object? a0, string fallback);
    string GetFormatted(string key, object? a0, object? a1, string fallback);
    string GetFormatted(string key, object? a0, object? a1, object? a2, string fallback);
    bool TryGet(string key, out string value);
}

/// <summary>The library's main text service; it announces a language change once it can.</summary>
public interface ILocalizeService : ILocalizeHelper
{
    void InvokeLanguageChangeWhenReady();
}
