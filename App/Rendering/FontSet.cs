using Raylib_cs;

namespace App.Rendering;

/// <summary>
/// The regular and bold Raylib fonts of one font asset. It holds glyphs only for Latin-1 and the characters texts
/// asked for, so a script with thousands of characters costs only the ones the game shows; asking for new ones
/// builds the fonts again at the next frame. Characters from U+2E80 on (the East Asian scripts) come from the
/// asset's last face, the rest from its first.
/// </summary>
public sealed unsafe class FontSet : IDisposable
{
    private const int BaseSize = 64;
    private const int Padding = 4;
    private const int FirstEastAsian = 0x2E80;

    private readonly string[] _regularFiles;
    private readonly string[] _boldFiles;
    private readonly HashSet<int> _codepoints = new();
    private readonly List<int> _ordered = new();
    private bool _dirty = true;
    private bool _built;

    public Font Regular { get; private set; }
    public Font Bold { get; private set; }

    /// <summary>Counts the builds, so measured widths can tell they are out of date.</summary>
    public int Generation { get; private set; }

    private FontSet(string[] regularFiles, string[] boldFiles)
    {
        _regularFiles = regularFiles;
        _boldFiles = boldFiles;
        for (var c = 32; c < 256; c++) Add(c);
    }

    /// <summary>The set of the faces found on the system; none when its first face is missing.</summary>
    public static FontSet? Create(IReadOnlyList<string> faces)
    {
        if (faces.Count == 0) return null;
        var regular = new string[faces.Count];
        var bold = new string[faces.Count];
        for (var i = 0; i < faces.Count; i++)
        {
            var found = FontFaces.Regular(faces[i]);
            if (found is null)
            {
                Console.Error.WriteLine($"Font face {faces[i]} not found (see the README's set-up).");
                if (i == 0) return null;
                found = regular[0];
            }
            regular[i] = found;
            bold[i] = FontFaces.Bold(faces[i]) ?? found;
        }
        var set = new FontSet(regular, bold);
        set.Build();
        return set;
    }

    /// <summary>Makes the characters of <paramref name="text"/> drawable from the next build on; allocates nothing when they already are.</summary>
    public void Request(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            int codepoint = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                codepoint = char.ConvertToUtf32(text[i], text[++i]);
            if (codepoint >= 32 && !_codepoints.Contains(codepoint)) Add(codepoint);
        }
    }

    /// <summary>Builds the fonts again when characters were asked for since the last build.</summary>
    public void Build()
    {
        if (!_dirty) return;
        _dirty = false;
        var regular = Compose(_regularFiles);
        var bold = _boldFiles.SequenceEqual(_regularFiles) ? regular : Compose(_boldFiles);
        Unload();
        Regular = regular;
        Bold = bold;
        _built = true;
        Generation++;
    }

    private void Add(int codepoint)
    {
        _codepoints.Add(codepoint);
        _ordered.Add(codepoint);
        _dirty = true;
    }

    private Font Compose(string[] files)
    {
        var western = new List<int>();
        var eastern = new List<int>();
        foreach (var c in _ordered) (c >= FirstEastAsian && files.Length > 1 ? eastern : western).Add(c);
        var total = western.Count + eastern.Count;
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(sizeof(GlyphInfo) * total));
        var count = LoadGlyphs(files[0], files[0], western, glyphs);
        if (eastern.Count > 0) count += LoadGlyphs(files[^1], files[0], eastern, glyphs + count);
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, count, BaseSize, Padding, 0);
        CropToRows(ref atlas, recs, count);
        var font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = count,
            GlyphPadding = Padding,
            Texture = Raylib.LoadTextureFromImage(atlas),
            Recs = recs,
            Glyphs = glyphs,
        };
        Raylib.UnloadImage(atlas);
        // Drawing and measuring read the atlas, each glyph's rectangle and its metrics; the bitmaps it was packed from are done with.
        for (var i = 0; i < count; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    /// <summary>
    /// The atlas is sized up to a power of two and filled row by row from the top: the rows below the last glyph
    /// hold nothing, and a software renderer keeps every texture in main memory.
    /// </summary>
    private static void CropToRows(ref Raylib_cs.Image atlas, Rectangle* recs, int count)
    {
        var used = 0f;
        for (var i = 0; i < count; i++) used = MathF.Max(used, recs[i].Y + recs[i].Height);
        var height = Math.Min(atlas.Height, (int)MathF.Ceiling(used) + Padding);
        if (height >= atlas.Height) return;
        Raylib.ImageCrop(ref atlas, new Rectangle(0, 0, atlas.Width, height));
    }

    /// <summary>
    /// Renders the codepoints from <paramref name="file"/> into <paramref name="into"/> with the em and baseline of
    /// <paramref name="lineOf"/>'s face; how many it wrote. Raylib sizes a face by its line height, and the Chinese
    /// face's taller line would draw its characters a tenth smaller than the letters beside them.
    /// </summary>
    public static int LoadGlyphs(string file, string lineOf, List<int> codepoints, GlyphInfo* into)
    {
        var data = File.ReadAllBytes(file);
        var line = FaceLine.Of(data);
        var matched = file == lineOf ? line : FaceLine.Of(File.ReadAllBytes(lineOf));
        var size = BaseSize;
        var drop = 0;
        if (line is { } own && matched is { } wanted && own != wanted)
        {
            var emPixels = BaseSize / wanted.Height;
            size = (int)MathF.Round(emPixels * own.Height);
            drop = (int)MathF.Round((own.Ascent - wanted.Ascent) * emPixels);
        }
        var points = codepoints.ToArray();
        GlyphInfo* loaded;
        fixed (byte* bytes = data)
        fixed (int* cps = points)
            loaded = Raylib.LoadFontData(bytes, data.Length, size, cps, points.Length, FontType.Default);
        if (loaded == null) return 0;
        // Raylib gives a glyph without ink no advance unless it is the plain space: a no-break space (French "5 000") vanished.
        var pixelsPerEm = line is { } face ? size / face.Height : 0f;
        for (var i = 0; i < points.Length; i++)
        {
            loaded[i].OffsetY -= drop;
            if (loaded[i].AdvanceX == 0 && loaded[i].Image.Width == 0 && FaceAdvance.Of(data, points[i]) is { } advance)
                loaded[i].AdvanceX = (int)MathF.Round(advance * pixelsPerEm);
        }
        // The glyph images move into the combined array; only the loader's own array is freed.
        Buffer.MemoryCopy(loaded, into, sizeof(GlyphInfo) * points.Length, sizeof(GlyphInfo) * points.Length);
        Raylib.MemFree(loaded);
        return points.Length;
    }

    private void Unload()
    {
        if (!_built) return;
        if (Bold.Texture.Id != Regular.Texture.Id) Raylib.UnloadFont(Bold);
        Raylib.UnloadFont(Regular);
        _built = false;
    }

    public void Dispose() => Unload();
}
