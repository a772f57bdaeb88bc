using Engine;
using Engine.UI;
using Utilities;

namespace KorvessaGames.Localization;

/// <summary>Texts bound to keys: each key's text is an observable that its text component and any other subscriber follow.</summary>
public class LocalizedView : LocalizedViewBase
{
    private readonly Dictionary<string, Text> localizedTexts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Subject<string>> subjects = new(StringComparer.Ordinal);

    /// <summary>The texts to fill, by key; set before the view's first enabling.</summary>
    public Dictionary<string, Text> LocalizedTexts => localizedTexts;

    /// <summary>The view's text source; the library's main service when none was set.</summary>
    public ILocalizeHelper? Localizer
    {
        get => localizer ??= Elsmarra.MainService;
        set => localizer = value;
    }

    protected override void Initialize()
    {
        localizer = Elsmarra.MainService;
        BindTexts();
    }

    protected void BindTexts()
    {
        foreach (var (key, text) in localizedTexts)
        {
            var target = text;
            Set(key, (_, value) => target.text = value);
        }
    }

    /// <summary>Makes the key's observable with its current text; the callback, when given, runs at once.</summary>
    public void Set(string key, Subject<string>.SubscriptionCallback? callback)
    {
        if (subjects.ContainsKey(key))
        {
            Debug.LogWarning(key + " already exists. (" + name + ")");
            return;
        }
        var subject = new Subject<string>(Localizer?.Get(key, "") ?? "");
        subjects[key] = subject;
        if (callback is not null) subject.Subscribe(callback);
    }

    public void Subscribe(string key, Subject<string>.SubscriptionCallback callback)
    {
        if (subjects.TryGetValue(key, out var subject)) subject.Subscribe(callback);
        else Debug.LogError(key + " does not exist.");
    }

    public void Unsubscribe(string key, Subject<string>.SubscriptionCallback callback)
    {
        if (subjects.TryGetValue(key, out var subject)) subject.Unsubscribe(callback);
        else Debug.LogError(key + " does not exist.");
    }

    public void Remove(string key)
    {
        if (!subjects.Remove(key)) Debug.LogWarning(key + " does not exist.");
    }

    protected override void OnLanguageChange()
    {
        if (Localizer is not { } source) return;
        // A key the new language lacks shows the default language's text, else keeps the one it has.
        foreach (var (key, subject) in subjects)
            subject.Value = source.Get(key, subject.Value);
    }

    protected override void OnFontChange(SerializedFontData fontData)
    {
        foreach (var text in localizedTexts.Values) text.font = fontData.FontAsset;
    }
}

/// <summary>Also images whose sprite path is a key's translated text.</summary>
public class LocalizedViewWithImage : LocalizedView
{
    private readonly Dictionary<string, Image> localizedImages = new(StringComparer.Ordinal);

    public Dictionary<string, Image> LocalizedImages => localizedImages;

    protected override void Initialize()
    {
        base.Initialize();
        foreach (var (key, image) in localizedImages)
        {
            var target = image;
            Set(key, (_, path) =>
            {
                if (path.Length > 0 && Resources.Exists(path) && Resources.Load<Sprite>(path) is { } sprite) target.sprite = sprite;
            });
        }
    }
}
