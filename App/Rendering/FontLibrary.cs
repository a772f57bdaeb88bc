using Engine.UI;
using KorvessaGames.Localization;
using Raylib_cs;

namespace App.Rendering;

/// <summary>
/// The UI fonts: one set per font asset, found on the system (DejaVu, and a CJK face for Chinese), Raylib's
/// built-in font when even DejaVu is missing. A text without a font of its own draws with its language's font.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private const string DefaultFace = "DejaVuSans";

    private readonly Dictionary<string, FontSet?> _sets = new(StringComparer.Ordinal);
    private readonly FontSet? _default;
    private string? _languageCode;
    private FontSet? _languageSet;

    private FontLibrary(FontSet? fallback) => _default = fallback;

    /// <summary>The library with its default set's glyphs made, which needs no window (any thread); their textures wait for first use.</summary>
    public static FontLibrary Prepare()
    {
        var set = FontSet.Create([DefaultFace]);
        if (set is null) Console.Error.WriteLine("DejaVu fonts not found (Debian package fonts-dejavu-core); using the built-in font.");
        set?.Rasterize();
        return new FontLibrary(set);
    }

    /// <summary>Changes as often as any font is built again or the language's font changes, so cached widths can tell.</summary>
    public int Generation { get; private set; }

    /// <summary>The set of the player's language, built with every text of the language once it is chosen.</summary>
    public FontSet? LanguageSet
    {
        get
        {
            var code = Elsmarra.ActiveLanguageCode;
            if (ReferenceEquals(code, _languageCode)) return _languageSet;
            _languageCode = code;
            Elsmarra.TryGetSpecialFontAsset(code, out var font);
            _languageSet = SetFor(font?.FontAsset);
            if (_languageSet is not null && Elsmarra.MainService is DefaultLocalizeService service)
                foreach (var text in service.Texts) _languageSet.Request(text);
            Generation++;
            return _languageSet;
        }
    }

    /// <summary>The set a text draws with: its own font's, else its language's.</summary>
    public FontSet? For(FontAsset? font) => font is null ? LanguageSet : SetFor(font);

    public Font Regular(FontSet? set) => set?.Regular ?? Raylib.GetFontDefault();

    public Font Bold(FontSet? set) => set?.Bold ?? Raylib.GetFontDefault();

    /// <summary>Builds the sets that were asked for new characters; once a frame, before anything is measured.</summary>
    public void Update()
    {
        _ = LanguageSet;
        foreach (var set in _sets.Values) Rebuild(set);
        Rebuild(_default);
    }

    private void Rebuild(FontSet? set)
    {
        if (set is null) return;
        var before = set.Generation;
        set.Build();
        if (set.Generation != before) Generation++;
    }

    private FontSet? SetFor(FontAsset? font)
    {
        if (font is null || font.faces.Count == 0 || font.faces is [DefaultFace]) return _default;
        if (!_sets.TryGetValue(font.name, out var set))
        {
            set = FontSet.Create(font.faces) ?? _default;
            _sets[font.name] = set;
        }
        return set;
    }

    public void Dispose()
    {
        foreach (var set in _sets.Values)
            if (set != _default) set?.Dispose();
        _default?.Dispose();
    }
}
