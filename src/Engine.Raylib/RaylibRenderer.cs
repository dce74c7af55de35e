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

    /// <summary>Starts a frame; calls outside Begin/End draw nothing (measuring always works).</summary>
    public void Begin(Rgba clear)
    {
        if (_drawing) End();
        _clips.Clear();
        BeginTextureMode(_target.Texture);
        ClearBackground(RaylibColor.From(clear));
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        BeginBlendMode(BlendMode.CustomSeparate);
        BeginMode2D(new Camera2D(Vector2.Zero, Vector2.Zero, 0f, _target.Scale));
        _drawing = true;
    }

    public void End()
    {
        if (!_drawing) return;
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
        var from = new Rectangle(placement.Region.X + source.X, placement.Region.Y + source.Y,
            flipX ? -source.Width : source.Width, flipY ? -source.Height : source.Height);
        var half = new Vector2(dest.Width / 2f, dest.Height / 2f);
        var to = new Rectangle(dest.X + half.X, dest.Y + half.Y, dest.Width, dest.Height);
        // raylib turns clockwise on screen; our angles turn counter-clockwise.
        DrawTexturePro(texture, from, to, half, -rotationDegrees, RaylibColor.From(tint));
    }

    public void FillRect(RectF dest, Rgba color)
    {
        if (!_drawing) return;
        DrawRectangleRec(new Rectangle(dest.X, dest.Y, dest.Width, dest.Height), RaylibColor.From(color));
    }

    public void OutlineRect(RectF dest, float thickness, Rgba color)
    {
        if (!_drawing) return;
        DrawRectangleLinesEx(new Rectangle(dest.X, dest.Y, dest.Width, dest.Height), thickness, RaylibColor.From(color));
    }

    public void DrawText(ReadOnlySpan<char> text, float x, float y, float size, Rgba color)
    {
        if (!_drawing || text.IsEmpty) return;
        Font.Draw(text, new Vector2(x, y), size, RaylibColor.From(color));
    }

    public float MeasureText(ReadOnlySpan<char> text, float size) => Font.Measure(text, size);

    public void PushClip(RectF area)
    {
        if (!_drawing) return;
        _clips.Push(area);
        ApplyClip();
    }

    public void PopClip()
    {
        if (!_drawing || !_clips.Pop()) return;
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
