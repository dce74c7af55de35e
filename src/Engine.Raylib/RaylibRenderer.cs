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
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    // OpenGL blend constants (raylib takes them as plain integers).
    const int GlOne = 1;
    const int GlSrcAlpha = 0x0302;
    const int GlOneMinusSrcAlpha = 0x0303;
    const int GlFuncAdd = 0x8006;

    /// <summary>Colour of a picture whose pixels cannot be found, so missing art is seen.</summary>
    static readonly Rgba MissingPicture = new(1f, 0f, 1f, 0.6f);

    readonly RenderTarget _target;
    readonly FontLoad? _fontLoad;
    FontFace? _font;
    readonly TextureCache _textures = new();
    readonly ClipStack _clips = new();
    readonly QuadQueue _quads = new();
    Texture2D _whiteTexture;
    Rectangle _whiteSource;
    bool _drawing;

    public RaylibRenderer(RenderTarget target, FontFace font, IPictureLocator? pictures = null)
    {
        _target = target;
        _font = font;
        Pictures = pictures ?? new NoPictures();
    }

    /// <summary>A renderer whose font is still loading: the first text drawn or measured
    /// waits for it.</summary>
    public RaylibRenderer(RenderTarget target, FontLoad font, IPictureLocator? pictures = null)
    {
        _target = target;
        _fontLoad = font;
        Pictures = pictures ?? new NoPictures();
    }

    /// <summary>Where pictures' pixels are found (the atlas pages once they exist).</summary>
    public IPictureLocator Pictures { get; set; }
    public FontFace Font => _font ??= _fontLoad!.Finish();
    public TextureCache Textures => _textures;
    public bool IsDrawing => _drawing;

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

    /// <summary>Starts a frame; calls outside Begin/End draw nothing (measuring always works).</summary>
    public void Begin(Rgba clear)
    {
        if (_drawing) End();
        _clips.Clear();
        // A page's texture may be made anew between frames (a grown page): find the white
        // pixel again from the first picture drawn.
        _whiteTexture = default;
        BeginTextureMode(_target.Texture);
        ClearBackground(RaylibColor.From(clear));
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        BeginBlendMode(BlendMode.CustomSeparate);
        BeginMode2D(new Camera2D(Vector2.Zero, Vector2.Zero, 0f, _target.Scale));
        _drawing = true;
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
        }
        EndMode2D();
        EndBlendMode();
        EndTextureMode();
        _drawing = false;
    }

    public void DrawPicture(Picture picture, RectF source, RectF dest, Rgba tint, float rotationDegrees = 0f, bool flipX = false, bool flipY = false)
    {
        if (!_drawing) return;
        if (!Pictures.TryLocate(picture, out var placement))
        {
            FillRect(dest, MissingPicture.Times(tint));
            return;
        }
        var texture = _textures.Get(placement.Page);
        if (placement.WhitePixel.Width > 0f && texture.Id != _whiteTexture.Id)
        {
            _whiteTexture = texture;
            _whiteSource = new Rectangle(placement.WhitePixel.X, placement.WhitePixel.Y, placement.WhitePixel.Width, placement.WhitePixel.Height);
        }
        var from = new Rectangle(placement.Region.X + source.X, placement.Region.Y + source.Y,
            flipX ? -source.Width : source.Width, flipY ? -source.Height : source.Height);
        var half = new Vector2(dest.Width / 2f, dest.Height / 2f);
        var to = new Rectangle(dest.X + half.X, dest.Y + half.Y, dest.Width, dest.Height);
        // raylib turns clockwise on screen; our angles turn counter-clockwise.
        _quads.Add(texture, from, to, half, -rotationDegrees, RaylibColor.From(tint));
    }

    public void FillRect(RectF dest, Rgba color)
    {
        if (!_drawing) return;
        Solid(dest.X, dest.Y, dest.Width, dest.Height, RaylibColor.From(color));
    }

    /// <summary>Four strips inside the rectangle (top and bottom across its width, the sides
    /// between them), a thickness larger than the rectangle cut to it.</summary>
    public void OutlineRect(RectF dest, float thickness, Rgba color)
    {
        if (!_drawing) return;
        var c = RaylibColor.From(color);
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
        var glyphs = font.Layout(text, new Vector2(x, y), size);
        while (glyphs.MoveNext()) _quads.Add(font.Texture, glyphs.Source, glyphs.Dest, Vector2.Zero, 0f, tint);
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
        if (_clips.Depth == 0) EndScissorMode();
        else ApplyClip();
    }

    void ApplyClip()
    {
        var px = ClipStack.ToPixels(_clips.Current!.Value, _target.Scale, _target.Width, _target.Height);
        BeginScissorMode(px.X, px.Y, px.Width, px.Height);
    }

    public void Dispose()
    {
        End();
        _textures.Dispose();
    }
}
