using Engine;

namespace KorvessaGames.Localization;

/// <summary>
/// A component that keeps its texts in the player's language: it initializes on its first enabling, follows
/// language changes while enabled, and applies the language's font when the chosen font language changes.
/// </summary>
public abstract class LocalizedViewBase : MonoBehaviour
{
    protected bool isInitialized;
    protected ILocalizeHelper? localizer;
    protected string activeLanguage = "";
    protected string? activeFontLanguage;
    protected readonly Dictionary<string, SerializedFontData?> _overridenSpecialFontData = new(StringComparer.Ordinal);
    private Action<string>? _languageChanged;

    /// <summary>This view's own fonts by language code, over the library's.</summary>
    public Dictionary<string, SerializedFontData?> OverridenSpecialFontData => _overridenSpecialFontData;

    protected abstract void Initialize();

    protected abstract void OnFontChange(SerializedFontData fontData);

    protected abstract void OnLanguageChange();

    protected override void OnEnable()
    {
        if (!isInitialized)
        {
            isInitialized = true;
            Initialize();
        }
        // Made here, not in the constructor: a copy made from a template starts with no delegates.
        Elsmarra.OnLanguageChange += _languageChanged ??= OnLanguageChanged;
        if (localizer is null)
        {
            Debug.LogError("localizer is null. (" + name + ")");
            return;
        }
        activeLanguage = localizer.ActiveLanguage;
        OnLanguageChange();
        CheckFont();
    }

    protected override void OnDisable() => Elsmarra.OnLanguageChange -= _languageChanged;

    private void OnLanguageChanged(string code)
    {
        activeLanguage = code;
        OnLanguageChange();
        CheckFont();
    }

    private void CheckFont()
    {
        string? chosen = activeLanguage;
        if (!_overridenSpecialFontData.TryGetValue(activeLanguage, out var font))
        {
            if (!Elsmarra.TryGetSpecialFontAsset(activeLanguage, out font))
            {
                if (font is null) return;
                chosen = null;
            }
        }
        if (font is null) return;
        if (chosen == activeFontLanguage) return;
        activeFontLanguage = chosen;
        if (font.FontAsset is not null && font.FontMaterial is { Length: > 0 }) OnFontChange(font);
        else Debug.LogError("Font Asset or Material is null. (" + name + ")");
    }
}
