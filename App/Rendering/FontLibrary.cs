using Raylib_cs;

namespace App.Rendering;

/// <summary>The UI fonts: DejaVu from the system when present, Raylib's built-in font otherwise.</summary>
public sealed class FontLibrary : IDisposable
{
    private const int BaseSize = 64;

    private static readonly string[] RegularCandidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/Library/Fonts/DejaVuSans.ttf",
        @"C:\Windows\Fonts\DejaVuSans.ttf",
    };

    private readonly bool _owned;

    public Font Regular { get; }
    public Font Bold { get; }

    private FontLibrary(Font regular, Font bold, bool owned)
    {
        Regular = regular;
        Bold = bold;
        _owned = owned;
    }

    public static FontLibrary Load()
    {
        var regularPath = RegularCandidates.FirstOrDefault(File.Exists);
        if (regularPath is null)
        {
            Console.Error.WriteLine("DejaVu fonts not found (Debian package fonts-dejavu-core); using the built-in font.");
            var fallback = Raylib.GetFontDefault();
            return new FontLibrary(fallback, fallback, owned: false);
        }
        var boldPath = regularPath.Replace("DejaVuSans.ttf", "DejaVuSans-Bold.ttf");
        var regular = LoadSmooth(regularPath);
        var bold = File.Exists(boldPath) ? LoadSmooth(boldPath) : regular;
        return new FontLibrary(regular, bold, owned: true);
    }

    private static Font LoadSmooth(string path)
    {
        // Latin-1 covers the texts and the currency signs the screens use.
        var codepoints = Enumerable.Range(32, 224).ToArray();
        var font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    public void Dispose()
    {
        if (!_owned) return;
        Raylib.UnloadFont(Regular);
        if (Bold.Texture.Id != Regular.Texture.Id) Raylib.UnloadFont(Bold);
    }
}
