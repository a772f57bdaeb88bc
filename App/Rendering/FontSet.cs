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
    private Font _regular;
    private Font _bold;
    // The next build's glyphs, made ahead for this many characters; a build for more makes them again.
    private Raster? _regularRaster;
    private Raster? _boldRaster;
    private int _rasterizedFor = -1;

    /// <summary>The glyphs of one face file set, packed into an atlas image that is not a texture yet.</summary>
    private struct Raster
    {
        public GlyphInfo* Glyphs;
        public Rectangle* Recs;
        public int Count;
        public Raylib_cs.Image Atlas;
    }

    /// <summary>The regular font; the first use builds the set, with every character asked for by then.</summary>
    public Font Regular
    {
        get
        {
            if (!_built) Build();
            return _regular;
        }
    }

    public Font Bold
    {
        get
        {
            if (!_built) Build();
            return _bold;
        }
    }

    /// <summary>Counts the builds, so measured widths can tell they are out of date.</summary>
    public int Generation { get; private set; }

    private FontSet(string[] regularFiles, string[] boldFiles)
    {
        _regularFiles = regularFiles;
        _boldFiles = boldFiles;
        for (var c = 32; c < 256; c++) Add(c);
    }

    /// <summary>The set of the faces found on the system, built on first use; none when its first face is missing.</summary>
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
        return new FontSet(regular, bold);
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
        if (_rasterizedFor != _ordered.Count) Rasterize();
        var regular = Upload(_regularRaster!.Value);
        var bold = _boldRaster is { } boldRaster ? Upload(boldRaster) : regular;
        _regularRaster = _boldRaster = null;
        _rasterizedFor = -1;
        Unload();
        _regular = regular;
        _bold = bold;
        _built = true;
        Generation++;
    }

    /// <summary>
    /// Makes the next build's glyphs and atlases, the part that needs no window, on any thread; the build then only
    /// makes their textures. Characters asked for afterwards make the build do it again.
    /// </summary>
    public void Rasterize()
    {
        DropRasters();
        _regularRaster = RasterOf(_regularFiles);
        _boldRaster = _boldFiles.SequenceEqual(_regularFiles) ? null : RasterOf(_boldFiles);
        _rasterizedFor = _ordered.Count;
    }

    private void Add(int codepoint)
    {
        _codepoints.Add(codepoint);
        _ordered.Add(codepoint);
        _dirty = true;
    }

    private Raster RasterOf(string[] files)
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
        // Drawing and measuring read the atlas, each glyph's rectangle and its metrics; the bitmaps it was packed from are done with.
        for (var i = 0; i < count; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        return new Raster { Glyphs = glyphs, Recs = recs, Count = count, Atlas = atlas };
    }

    private static Font Upload(Raster raster)
    {
        var font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = raster.Count,
            GlyphPadding = Padding,
            Texture = Raylib.LoadTextureFromImage(raster.Atlas),
            Recs = raster.Recs,
            Glyphs = raster.Glyphs,
        };
        Raylib.UnloadImage(raster.Atlas);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    private void DropRasters()
    {
        foreach (var raster in (ReadOnlySpan<Raster?>)[_regularRaster, _boldRaster])
        {
            if (raster is not { } dropped) continue;
            Raylib.UnloadImage(dropped.Atlas);
            Raylib.MemFree(dropped.Glyphs);
            Raylib.MemFree(dropped.Recs);
        }
        _regularRaster = _boldRaster = null;
        _rasterizedFor = -1;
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
        if (_bold.Texture.Id != _regular.Texture.Id) Raylib.UnloadFont(_bold);
        Raylib.UnloadFont(_regular);
        _built = false;
    }

    public void Dispose()
    {
        Unload();
        DropRasters();
    }
}
