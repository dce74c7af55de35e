using Raylib_cs;
using static Raylib_cs.Raylib;

namespace EmberQuest.Engine.Raylib;

/// <summary>
/// A font being loaded in two halves, so that the slow half does not hold up the window: on a
/// worker thread the font file is found and read, the characters the game needs are collected
/// and their glyphs rasterised and packed into one atlas image with its smaller copies for
/// scaled-down text (pure computation); on the
/// window's thread <see cref="Finish"/> waits for that and uploads the atlas as a texture (the
/// graphics context belongs to that thread). A file that is missing or cannot be read gives
/// raylib's built-in font, with one log line.
/// </summary>
public sealed unsafe class FontLoad
{
    /// <summary>Space kept round each glyph in the atlas, as raylib keeps for its own loads.</summary>
    const int GlyphPadding = 4;
    const int DefaultPacking = 0;

    /// <summary>The worker's result: the glyphs and their atlas, or null with the reason.</summary>
    sealed class Raster
    {
        public string? Path;
        public GlyphInfo* Glyphs;
        public Rectangle* Recs;
        public int Count;
        public Image Atlas;
        public GlyphHalo? Halo;
        public GlyphHalo? Bold;
        public string? Failure;
    }

    readonly Task<Raster> _raster;
    readonly Action<string> _log;
    FontFace? _face;

    /// <param name="findPath">Finds the font file (null: none).</param>
    /// <param name="codepoints">The characters to build glyphs for.</param>
    FontLoad(Func<string?> findPath, Func<int[]> codepoints, Action<string> log)
    {
        _log = log;
        // A thread of its own: the thread pool, not otherwise needed before the first frame,
        // takes milliseconds to start.
        var raster = new TaskCompletionSource<Raster>();
        new Thread(() =>
        {
            try { raster.SetResult(RasteriseOrExplain(findPath, codepoints)); }
            catch (Exception e) { raster.SetException(e); }
        }) { IsBackground = true, Name = "Font" }.Start();
        _raster = raster.Task;
    }

    /// <summary>Starts loading on a worker thread.</summary>
    public static FontLoad Begin(Func<string?> findPath, Func<int[]> codepoints, Action<string> log) =>
        new(findPath, codepoints, log);

    /// <summary>The loaded font; the first call (on the window's thread) waits for the worker
    /// and uploads the glyph atlas.</summary>
    public FontFace Finish()
    {
        if (_face != null) return _face;
        var raster = _raster.GetAwaiter().GetResult();
        if (raster.Failure != null)
        {
            _log(raster.Failure);
            return _face = FontFace.BuiltIn();
        }
        var texture = LoadTextureFromImage(raster.Atlas);
        UnloadImage(raster.Atlas);
        var font = new Font
        {
            BaseSize = FontFace.BaseSize,
            GlyphCount = raster.Count,
            GlyphPadding = GlyphPadding,
            Texture = texture,
            Recs = raster.Recs,
            Glyphs = raster.Glyphs,
        };
        if (texture.Id == 0)
        {
            UnloadFont(font);
            _log($"Could not load the font {raster.Path}; Korean text shows as '?'.");
            return _face = FontFace.BuiltIn();
        }
        return _face = FontFace.FromLoaded(font, raster.Path!, raster.Halo, raster.Bold);
    }

    /// <summary>A fault on the worker must not surface as a crash at the first text drawn.</summary>
    static Raster RasteriseOrExplain(Func<string?> findPath, Func<int[]> codepoints)
    {
        try { return Rasterise(findPath, codepoints); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return new Raster { Failure = $"Could not prepare the font ({e.Message}); Korean text shows as '?'." };
        }
    }

    static Raster Rasterise(Func<string?> findPath, Func<int[]> codepoints)
    {
        string? path = findPath();
        if (path == null)
            return new Raster { Failure = "No font with Hangul found (install fonts-nanum); Korean text shows as '?'." };
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new Raster { Path = path, Failure = $"Could not load the font {path}; Korean text shows as '?'." };
        }
        int[] wanted = codepoints();
        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* cps = wanted)
            glyphs = LoadFontData(file, data.Length, FontFace.BaseSize, cps, wanted.Length, FontType.Default);
        if (glyphs == null)
            return new Raster { Path = path, Failure = $"Could not load the font {path}; Korean text shows as '?'." };
        Rectangle* recs = null;
        var atlas = GenImageFontAtlas(glyphs, &recs, wanted.Length, FontFace.BaseSize, GlyphPadding, DefaultPacking);
        var (halo, bold) = GlyphHalo.AppendBothTo(ref atlas, glyphs, wanted.Length);
        // Made here rather than on the graphics card: a software renderer takes long for them.
        ImageMipmaps(&atlas);
        return new Raster { Path = path, Glyphs = glyphs, Recs = recs, Count = wanted.Length, Atlas = atlas, Halo = halo, Bold = bold };
    }
}
