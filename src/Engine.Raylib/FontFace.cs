using System.Numerics;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace EmberQuest.Engine.Raylib;

/// <summary>
/// A loaded font with its glyphs looked up by code point. Drawing and measuring share the same
/// metrics, so a measured width is exactly the drawn one. Characters the font lacks are drawn
/// as '?'. Neither drawing nor measuring allocates.
/// </summary>
public sealed unsafe class FontFace : IDisposable
{
    /// <summary>Pixel size the glyphs are rasterised at; larger text is scaled up from it.</summary>
    public const int BaseSize = 48;
    /// <summary>Distance between baselines of two lines, in font sizes.</summary>
    const float LineHeight = 1.25f;
    /// <summary>raylib's built-in font is drawn with one tenth of the size between letters.</summary>
    const float DefaultFontSpacing = 0.1f;

    readonly struct Glyph
    {
        public Glyph(Rectangle source, float offsetX, float offsetY, float advance)
        {
            Source = source; OffsetX = offsetX; OffsetY = offsetY; Advance = advance;
        }
        public Rectangle Source { get; }
        public float OffsetX { get; }
        public float OffsetY { get; }
        public float Advance { get; }
    }

    readonly Font _font;
    readonly bool _owned;
    readonly Dictionary<int, Glyph> _glyphs = new();
    readonly Glyph _fallback;
    readonly float _padding;
    readonly float _spacingPerSize;

    FontFace(Font font, bool owned, string? path, float spacingPerSize, GlyphHalo? halo = null, GlyphHalo? bold = null)
    {
        Halo = halo;
        Bold = bold;
        _font = font;
        _owned = owned;
        Path = path;
        _spacingPerSize = spacingPerSize;
        _padding = font.GlyphPadding;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            float advance = info.AdvanceX != 0 ? info.AdvanceX : rec.Width;
            _glyphs.TryAdd(info.Value, new Glyph(rec, info.OffsetX, info.OffsetY, advance));
        }
        if (!_glyphs.TryGetValue('?', out _fallback) && font.GlyphCount > 0)
            _fallback = new Glyph(font.Recs[0], font.Glyphs[0].OffsetX, font.Glyphs[0].OffsetY, font.Glyphs[0].AdvanceX);
    }

    /// <summary>The font file, or null for raylib's built-in font.</summary>
    public string? Path { get; }
    public bool IsBuiltIn => Path == null;
    public int GlyphCount => _glyphs.Count;
    public bool Has(int codepoint) => _glyphs.ContainsKey(codepoint);

    /// <summary>Loads <paramref name="path"/> with the given code points; falls back to
    /// raylib's built-in font (logging one line) when there is no path or it fails to load.</summary>
    public static FontFace Load(string? path, int[] codepoints, Action<string> log)
    {
        if (path == null)
        {
            log("No font with Hangul found (install fonts-nanum); Korean text shows as '?'.");
            return BuiltIn();
        }
        var font = File.Exists(path) ? LoadFontEx(path, BaseSize, codepoints, codepoints.Length) : default;
        // raylib hands back its built-in font when a file fails to load.
        bool failed = font.Texture.Id == 0 || font.GlyphCount == 0 || font.Glyphs == null
            || font.Texture.Id == GetFontDefault().Texture.Id;
        if (failed)
        {
            log($"Could not load the font {path}; Korean text shows as '?'.");
            return BuiltIn();
        }
        return FromLoaded(font, path);
    }

    /// <summary>Takes over a font loaded from a file: its texture gets mipmaps and smooth
    /// filtering, so text scaled down from the base size stays clean.</summary>
    internal static FontFace FromLoaded(Font font, string path, GlyphHalo? halo = null, GlyphHalo? bold = null)
    {
        if (font.Texture.Mipmaps <= 1) GenTextureMipmaps(ref font.Texture);
        SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new FontFace(font, owned: true, path, spacingPerSize: 0f, halo, bold);
    }

    /// <summary>Grown glyphs for outlines (null for the built-in font).</summary>
    public GlyphHalo? Halo { get; }

    /// <summary>True when every glyph the text shows has a grown copy.</summary>
    public bool HasHalo(ReadOnlySpan<char> text)
    {
        if (Halo == null) return false;
        int i = 0;
        while (i < text.Length)
        {
            int codepoint = Next(text, ref i);
            if (codepoint is ' ' or '\t' or '\n') continue;
            if (!Halo.TryGet(_glyphs.ContainsKey(codepoint) ? codepoint : '?', out _)) return false;
        }
        return true;
    }

    /// <summary>The quads of the text's grown glyphs (see <see cref="HasHalo"/>), placed as
    /// <see cref="Layout"/> places the glyphs, drawn from the same <see cref="Texture"/>.</summary>
    public GlyphQuads HaloLayout(ReadOnlySpan<char> text, Vector2 position, float size) => new(this, text, position, size, Halo);

    /// <summary>The bold face's glyphs: the digits and number signs grown a little (null for the
    /// built-in font).</summary>
    public GlyphHalo? Bold { get; }

    /// <summary>The quads of a text in the bold face, placed as <see cref="Layout"/> places the
    /// glyphs; a glyph the bold face lacks comes as it is.</summary>
    public GlyphQuads BoldLayout(ReadOnlySpan<char> text, Vector2 position, float size) => new(this, text, position, size, Bold);

    public static FontFace BuiltIn() => new(GetFontDefault(), owned: false, null, DefaultFontSpacing);

    public float Measure(ReadOnlySpan<char> text, float size)
    {
        float scale = size / _font.BaseSize, spacing = size * _spacingPerSize;
        float widest = 0f, line = 0f;
        bool lineStarted = false;
        int i = 0;
        while (i < text.Length)
        {
            int codepoint = Next(text, ref i);
            if (codepoint == '\n')
            {
                widest = MathF.Max(widest, line);
                line = 0f;
                lineStarted = false;
                continue;
            }
            if (lineStarted) line += spacing;
            line += GlyphOf(codepoint).Advance * scale;
            lineStarted = true;
        }
        return MathF.Max(widest, line);
    }

    /// <summary>The texture the glyphs are drawn from.</summary>
    public Texture2D Texture => _font.Texture;

    /// <summary>Draws one or more lines straight away (outside the renderer's batching).</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 position, float size, Color tint)
    {
        var glyphs = Layout(text, position, size);
        while (glyphs.MoveNext()) DrawTexturePro(_font.Texture, glyphs.Source, glyphs.Dest, Vector2.Zero, 0f, tint);
    }

    /// <summary>The quads of the visible glyphs of a text, in order: where on <see cref="Texture"/>
    /// each is taken from and where it goes (lines break at '\n').</summary>
    public GlyphQuads Layout(ReadOnlySpan<char> text, Vector2 position, float size) => new(this, text, position, size);

    /// <summary>Walks the glyph quads of one text without allocating.</summary>
    public ref struct GlyphQuads
    {
        readonly FontFace _face;
        readonly GlyphHalo? _halo;
        readonly ReadOnlySpan<char> _text;
        readonly float _left, _size, _scale, _spacing;
        float _x, _y;
        int _index;

        internal GlyphQuads(FontFace face, ReadOnlySpan<char> text, Vector2 position, float size, GlyphHalo? halo = null)
        {
            _face = face;
            _halo = halo;
            _text = text;
            _left = _x = position.X;
            _y = position.Y;
            _size = size;
            _scale = size / face._font.BaseSize;
            _spacing = size * face._spacingPerSize;
            _index = 0;
            Source = Dest = default;
        }

        public Rectangle Source { get; private set; }
        public Rectangle Dest { get; private set; }

        public bool MoveNext()
        {
            while (_index < _text.Length)
            {
                int codepoint = Next(_text, ref _index);
                if (codepoint == '\n')
                {
                    _x = _left;
                    _y += _size * LineHeight;
                    continue;
                }
                var glyph = _face.GlyphOf(codepoint);
                float x = _x;
                _x += glyph.Advance * _scale + _spacing;
                if (codepoint == ' ' || codepoint == '\t') continue;
                if (_halo != null && _halo.TryGet(_face._glyphs.ContainsKey(codepoint) ? codepoint : '?', out var cell))
                {
                    Source = cell.Source;
                    Dest = new Rectangle(x + cell.OffsetX * _scale, _y + cell.OffsetY * _scale,
                        cell.Source.Width * _scale, cell.Source.Height * _scale);
                    return true;
                }
                float pad = _face._padding;
                Source = new Rectangle(glyph.Source.X - pad, glyph.Source.Y - pad,
                    glyph.Source.Width + 2 * pad, glyph.Source.Height + 2 * pad);
                Dest = new Rectangle(x + (glyph.OffsetX - pad) * _scale, _y + (glyph.OffsetY - pad) * _scale,
                    Source.Width * _scale, Source.Height * _scale);
                return true;
            }
            return false;
        }
    }

    Glyph GlyphOf(int codepoint) => _glyphs.TryGetValue(codepoint, out var g) ? g : _fallback;

    static int Next(ReadOnlySpan<char> text, ref int index)
    {
        Rune.DecodeFromUtf16(text[index..], out var rune, out int used);
        index += Math.Max(1, used);
        return rune.Value;
    }

    public void Dispose()
    {
        if (_owned) UnloadFont(_font);
    }
}
