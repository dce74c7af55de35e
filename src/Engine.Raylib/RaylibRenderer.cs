using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace EmberQuest.Engine.Raylib;

/// <summary>
/// Draws into the <see cref="RenderTarget"/> in reference pixels: a 2D camera scales the
/// reference view to the target, clip rectangles become scissor rectangles in target pixels.
/// Colour is blended as usual while alpha is accumulated separately, so the target stays opaque
/// where something opaque was drawn (a plain alpha blend would thin it, and the picture shown in
/// the window or saved as a screenshot would come out darker).
/// <para>Everything is drawn as textured quads through a <see cref="QuadQueue"/>: pictures from
/// their atlas pages, glyphs from the font's texture, filled and outlined rectangles from the
/// white pixel of the atlas page drawn last, so that quads of one texture can be drawn together.
/// <see cref="LastFrame"/> tells what the last frame sent.</para>
/// <para>When the view fills the window pixel for pixel (<see cref="DrawsToWindow"/>), the frame
/// is drawn straight into the window instead, which saves copying the whole view once a frame;
/// the frame is kept, so that a screenshot draws it again into the target.</para>
/// <para>A picture is drawn only over the box of its pixels that can be seen, and a fully opaque
/// one, sampled without smoothing, without blending: the same picture for less fill.</para>
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    // OpenGL blend constants (raylib takes them as plain integers).
    const int GlOne = 1;
    const int GlSrcAlpha = 0x0302;
    const int GlOneMinusSrcAlpha = 0x0303;
    const int GlFuncAdd = 0x8006;

    /// <summary>A picture's solid bottom rows are split off as an opaque quad when they cover this
    /// many target pixels.</summary>
    const float MinOpaqueBand = 64f * 64f;

    /// <summary>An outline this close to the grown glyphs' own distance (as a share of it) is drawn
    /// from them as they are.</summary>
    const float MinHaloShare = 0.8f, MaxHaloShare = 1.25f;

    /// <summary>Colour of a picture whose pixels cannot be found, so missing art is seen.</summary>
    static readonly Rgba MissingPicture = new(1f, 0f, 1f, 0.6f);

    readonly RenderTarget _target;
    readonly FontLoad? _fontLoad;
    FontFace? _font;
    readonly TextureCache _textures = new();
    readonly ClipStack _clips = new();
    readonly QuadQueue _quads = new();
    bool _flatTried;
    readonly PictureCoverage _coverage = new();
    Texture2D _whiteTexture;
    Rectangle _whiteSource;
    Color _clear;
    bool _drawing;
    bool _frameInWindow;      // the frame being drawn (or last drawn) went straight to the window
    bool _windowFrameOpen;    // begun in the window and not shown yet

    public RaylibRenderer(RenderTarget target, FontFace font, IPictureLocator? pictures = null)
    {
        _target = target;
        _font = font;
        Pictures = pictures ?? new NoPictures();
        _textures.Unloading = KeepLastFrame;
    }

    /// <summary>A renderer whose font is still loading: the first text drawn or measured
    /// waits for it.</summary>
    public RaylibRenderer(RenderTarget target, FontLoad font, IPictureLocator? pictures = null)
    {
        _target = target;
        _fontLoad = font;
        Pictures = pictures ?? new NoPictures();
        _textures.Unloading = KeepLastFrame;
    }

    /// <summary>Where pictures' pixels are found (the atlas pages once they exist).</summary>
    public IPictureLocator Pictures { get; set; }
    public FontFace Font => _font ??= _fontLoad!.Finish();
    public TextureCache Textures => _textures;
    public bool IsDrawing => _drawing;

    /// <summary>Frames from the next <see cref="Begin"/> on are drawn straight into the window
    /// (set by the backend while the view fills the window exactly); otherwise into the target.</summary>
    public bool DrawsToWindow { get; set; }

    /// <summary>True when the last frame was drawn into the window: the target does not hold it.</summary>
    public bool LastFrameInWindow => _frameInWindow;

    /// <summary>What the last finished frame sent to the driver.</summary>
    public RenderCounts LastFrame { get; private set; }

    /// <summary>Draws quads of one texture together where that changes nothing on screen (on by
    /// default; off draws every quad in the order it was asked for).</summary>
    public bool GroupsByTexture
    {
        get => _quads.GroupsByTexture;
        set
        {
            _quads.Flush();
            _quads.GroupsByTexture = value;
        }
    }

    /// <summary>Leaves out the rows of pictures that opaque pictures drawn later cover from side to
    /// side, and draws a picture's fully opaque bottom rows as an opaque quad of their own (on by
    /// default).</summary>
    public bool CutsCovered
    {
        get => _quads.CutsCovered;
        set => _quads.CutsCovered = value;
    }

    /// <summary>Starts a frame; calls outside Begin/End draw nothing (measuring always works).</summary>
    public void Begin(Rgba clear)
    {
        if (_drawing) End();
        _textures.NextFrame();
        _clips.Clear();
        // A page's texture may be made anew between frames (a grown page): find the white
        // pixel again from the first picture drawn.
        _whiteTexture = default;
        _clear = RaylibColor.From(clear);
        _quads.BeginFrame(_clear, _target.Scale, _target.Width, _target.Height);
        _frameInWindow = DrawsToWindow;
        if (_frameInWindow)
        {
            if (!_windowFrameOpen) BeginDrawing();
            _windowFrameOpen = true;
        }
        else BeginTextureMode(_target.Texture);
        BeginView(clear: false);   // the queue clears before its first drawing
        _drawing = true;
    }

    /// <summary>Clears (if asked) and sets the blending and the reference-to-target scale.</summary>
    void BeginView(bool clear = true)
    {
        if (clear) ClearBackground(_clear);
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        BeginBlendMode(BlendMode.CustomSeparate);
        BeginMode2D(new Camera2D(Vector2.Zero, Vector2.Zero, 0f, _target.Scale));
    }

    /// <summary>True once, after a frame drawn into the window: the backend then shows it.</summary>
    public bool TakeWindowFrame()
    {
        bool open = _windowFrameOpen;
        _windowFrameOpen = false;
        return open;
    }

    /// <summary>Draws the last frame again into the target, so that it holds the picture the
    /// window showed (for a screenshot, or to show it letterboxed after a resize).</summary>
    public void ReplayIntoTarget()
    {
        if (_drawing) End();
        BeginTextureMode(_target.Texture);
        ReplayView();
        EndTextureMode();
        _frameInWindow = false;
    }

    /// <summary>The last frame drawn again, cleared first, into whatever is begun.</summary>
    void ReplayView()
    {
        BeginView();
        _quads.Replay();
        EndMode2D();
        EndBlendMode();
    }

    /// <summary>The last frame's quads as sent, in the order they were added, and its clip changes.</summary>
    public void CopyLastFrame(List<QuadQueue.SentQuad> quads, List<QuadQueue.ClipMark> clips) => _quads.CopyFrame(quads, clips);

    /// <summary>A texture is about to go: if the last window frame drew from it, the target takes
    /// the frame while it can still be drawn.</summary>
    void KeepLastFrame(uint textureId)
    {
        if (_frameInWindow && !_drawing && _quads.Uses(textureId)) ReplayIntoTarget();
    }

    /// <summary>Draws the last frame again into the window, which has been begun by the caller.</summary>
    public void ReplayIntoWindow()
    {
        if (_drawing) End();
        ReplayView();
    }

    /// <summary>Sends the quads waiting so far to the driver (a frame's parts can then be timed
    /// apart); drawing goes on.</summary>
    public void Flush()
    {
        if (_drawing) _quads.Flush();
    }

    public void End()
    {
        if (!_drawing) return;
        _quads.Flush();
        LastFrame = _quads.TakeCounts();
        if (_clips.Depth > 0)
        {
            _clips.Clear();
            EndScissorMode();
            _quads.MarkClip(null);
        }
        EndMode2D();
        EndBlendMode();
        if (!_frameInWindow) EndTextureMode();
        _drawing = false;
    }

    // Whatever is drawn fully transparent (a faded layer, a hidden widget's leftovers) changes no
    // pixel under any of the blendings used, so it is not drawn at all: no quad, no upload.
    public void DrawPicture(Picture picture, RectF source, RectF dest, Rgba tint, float rotationDegrees = 0f, bool flipX = false, bool flipY = false)
    {
        if (!_drawing) return;
        var color = RaylibColor.From(tint);
        if (color.A == 0) return;
        if (!Pictures.TryLocate(picture, out var placement))
        {
            FillRect(dest, MissingPicture.Times(tint));
            return;
        }
        var texture = _textures.Get(placement.Page);
        if (placement.WhitePixel.Width > 0f && texture.Id != _whiteTexture.Id)
        {
            _whiteTexture = texture;
            var white = placement.ToTexels(placement.WhitePixel);
            _whiteSource = new Rectangle(white.X, white.Y, white.Width, white.Height);
        }
        bool opaque = false;
        if (rotationDegrees == 0f)
        {
            var (visible, fullyOpaque, opaqueBottomRows) = _coverage.Of(picture, placement);
            if (!CutToVisible(picture, visible, ref source, ref dest, flipX, flipY)) return;
            bool sharp = color.A == 255 && (_textures.Filter == TextureFilter.Point || placement.Page.SamplesNearest) &&
                         source.X >= 0f && source.Y >= 0f && source.Right <= picture.Width && source.Bottom <= picture.Height;
            opaque = fullyOpaque && sharp;
            if (!opaque && sharp && !flipY && CutsCovered && source.X == 0f && source.Width == picture.Width)
            {
                // A scenery layer's solid foot is drawn as an opaque quad of its own, which also
                // hides what lies under it.
                float bandTop = picture.Height - opaqueBottomRows;
                float k = dest.Height / source.Height, upper = bandTop - source.Y;
                if (bandTop > source.Y && bandTop < source.Bottom &&
                    (source.Bottom - bandTop) * k * dest.Width * _target.Scale * _target.Scale >= MinOpaqueBand)
                {
                    Add(texture, placement, new RectF(source.X, source.Y, source.Width, upper),
                        new RectF(dest.X, dest.Y, dest.Width, upper * k), color, 0f, flipX, false, false);
                    source = new RectF(source.X, bandTop, source.Width, source.Bottom - bandTop);
                    dest = new RectF(dest.X, dest.Y + upper * k, dest.Width, source.Height * k);
                    opaque = true;
                }
            }
        }
        Add(texture, placement, source, dest, color, rotationDegrees, flipX, flipY, opaque);
    }

    /// <summary>Cuts the drawn part down to the picture's visible pixels; false when none of them
    /// is drawn.</summary>
    static bool CutToVisible(Picture picture, PixelRect visible, ref RectF source, ref RectF dest, bool flipX, bool flipY)
    {
        if (visible.Width == 0) return false;
        // One texel of margin keeps every texel a smoothed or rounded sample could reach.
        int left = Math.Max(0, visible.X - 1), top = Math.Max(0, visible.Y - 1);
        var box = new RectF(left, top, Math.Min(picture.Width, visible.Right + 1) - left, Math.Min(picture.Height, visible.Bottom + 1) - top);
        return QuadTrim.Cut(source, dest, box, flipX, flipY, out source, out dest);
    }

    void Add(Texture2D texture, in PicturePlacement placement, RectF source, RectF dest, Color color, float rotationDegrees, bool flipX, bool flipY,
        bool opaque, bool flat = false)
    {
        var from = Texels(placement, source, flipX, flipY);
        var half = new Vector2(dest.Width / 2f, dest.Height / 2f);
        var to = new Rectangle(dest.X + half.X, dest.Y + half.Y, dest.Width, dest.Height);
        // raylib turns clockwise on screen; our angles turn counter-clockwise.
        _quads.Add(texture, from, to, half, -rotationDegrees, color, opaque, flat);
    }

    /// <summary>The part of a picture in texels of its texture, negative sizes flipping it.</summary>
    static Rectangle Texels(in PicturePlacement placement, RectF source, bool flipX, bool flipY)
    {
        var t = placement.ToTexels(new RectF(placement.Region.X + source.X, placement.Region.Y + source.Y, source.Width, source.Height));
        return new Rectangle(t.X, t.Y, flipX ? -t.Width : t.Width, flipY ? -t.Height : t.Height);
    }

    /// <summary>The silhouette's quad, cut to the picture's visible pixels as every picture's is,
    /// drawn through the flat shader (made at the first silhouette).</summary>
    public void DrawSilhouette(Picture picture, RectF source, RectF dest, Rgba color, float rotationDegrees = 0f, bool flipX = false, bool flipY = false)
    {
        if (!_drawing || color.A <= 0f) return;
        if (!Pictures.TryLocate(picture, out var placement)) return;
        if (!_flatTried)
        {
            _flatTried = true;
            _quads.FlatShader = FlatShader.Load();
        }
        if (_quads.FlatShader.Id == 0) return;
        var texture = _textures.Get(placement.Page);
        if (rotationDegrees == 0f && !CutToVisible(picture, _coverage.Of(picture, placement).Visible, ref source, ref dest, flipX, flipY)) return;
        Add(texture, placement, source, dest, RaylibColor.From(color), rotationDegrees, flipX, flipY, opaque: false, flat: true);
    }

    public void FillRect(RectF dest, Rgba color)
    {
        if (!_drawing || RaylibColor.From(color).A == 0) return;
        Solid(dest.X, dest.Y, dest.Width, dest.Height, RaylibColor.From(color));
    }

    /// <summary>Four strips inside the rectangle (top and bottom across its width, the sides
    /// between them), a thickness larger than the rectangle cut to it.</summary>
    public void OutlineRect(RectF dest, float thickness, Rgba color)
    {
        if (!_drawing) return;
        var c = RaylibColor.From(color);
        if (c.A == 0) return;
        float t = thickness > dest.Width || thickness > dest.Height ? MathF.Min(dest.Width, dest.Height) / 2f : thickness;
        if (t <= 0f) return;
        Solid(dest.X, dest.Y, dest.Width, t, c);
        Solid(dest.X, dest.Bottom - t, dest.Width, t, c);
        Solid(dest.X, dest.Y + t, t, dest.Height - 2f * t, c);
        Solid(dest.Right - t, dest.Y + t, t, dest.Height - 2f * t, c);
    }

    void Solid(float x, float y, float width, float height, Color color)
    {
        if (width <= 0f || height <= 0f) return;
        if (_whiteTexture.Id == 0)
        {
            // No atlas page drawn from yet: raylib's own white texture for shapes.
            _whiteTexture = GetShapesTexture();
            _whiteSource = GetShapesTextureRectangle();
        }
        _quads.Add(_whiteTexture, _whiteSource, new Rectangle(x, y, width, height), Vector2.Zero, 0f, color);
    }

    public void DrawText(ReadOnlySpan<char> text, float x, float y, float size, Rgba color)
    {
        if (!_drawing || text.IsEmpty) return;
        var font = Font;
        var tint = RaylibColor.From(color);
        if (tint.A == 0) return;
        var glyphs = font.Layout(text, new Vector2(x, y), size);
        while (glyphs.MoveNext()) _quads.Add(font.Texture, glyphs.Source, glyphs.Dest, Vector2.Zero, 0f, tint);
    }

    /// <summary>The bold face: the slightly grown digits and signs, one quad a glyph as the plain
    /// face (the glyphs it lacks plain).</summary>
    public void DrawTextBold(ReadOnlySpan<char> text, float x, float y, float size, Rgba color)
    {
        if (!_drawing || text.IsEmpty) return;
        var font = Font;
        if (font.Bold == null)
        {
            DrawText(text, x, y, size, color);
            return;
        }
        var tint = RaylibColor.From(color);
        if (tint.A == 0) return;
        var glyphs = font.BoldLayout(text, new Vector2(x, y), size);
        while (glyphs.MoveNext()) _quads.Add(font.Texture, glyphs.Source, glyphs.Dest, Vector2.Zero, 0f, tint);
    }

    /// <summary>An outline at about the grown glyphs' own distance is drawn from them, one quad a
    /// glyph; any other, or text with glyphs that have no grown copy, from eight moved copies of
    /// the text.</summary>
    public void DrawTextOutline(ReadOnlySpan<char> text, float x, float y, float size, float distance, Rgba color)
    {
        if (!_drawing || text.IsEmpty || RaylibColor.From(color).A == 0) return;
        var font = Font;
        float grown = GlyphHalo.Radius * size / FontFace.BaseSize;
        if (distance < grown * MinHaloShare || distance > grown * MaxHaloShare || !font.HasHalo(text))
        {
            IRenderer.DrawOutlineCopies(this, text, x, y, size, distance, color);
            return;
        }
        var texture = font.Texture;
        var tint = RaylibColor.From(color);
        var glyphs = font.HaloLayout(text, new Vector2(x, y), size);
        while (glyphs.MoveNext()) _quads.Add(texture, glyphs.Source, glyphs.Dest, Vector2.Zero, 0f, tint);
    }

    public float MeasureText(ReadOnlySpan<char> text, float size) => Font.Measure(text, size);

    public void PushClip(RectF area)
    {
        if (!_drawing) return;
        _quads.Flush();
        _clips.Push(area);
        ApplyClip();
    }

    public void PopClip()
    {
        if (!_drawing || _clips.Depth == 0) return;
        _quads.Flush();
        _clips.Pop();
        if (_clips.Depth == 0)
        {
            EndScissorMode();
            _quads.MarkClip(null);
        }
        else ApplyClip();
    }

    void ApplyClip()
    {
        var px = ClipStack.ToPixels(_clips.Current!.Value, _target.Scale, _target.Width, _target.Height);
        BeginScissorMode(px.X, px.Y, px.Width, px.Height);
        _quads.MarkClip(px);
    }

    public void Dispose()
    {
        End();
        _textures.Dispose();
    }
}
