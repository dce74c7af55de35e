using Raylib_cs;
using static Raylib_cs.Raylib;

namespace EmberQuest.Engine.Raylib;

/// <summary>
/// The off-screen picture the game draws into: the 1280×720 view at a scale that matches the
/// window (so text and edges stay sharp on large windows), never below the reference size, so
/// that a screenshot is never upscaled from fewer pixels.
/// </summary>
public sealed class RenderTarget : IDisposable
{
    public const float MinScale = 1f;
    public const float MaxScale = 4f;

    RenderTexture2D _texture;

    public RenderTarget(float scale) => Resize(scale);

    public RenderTexture2D Texture
    {
        get
        {
            if (_texture.Id == 0)
            {
                _texture = LoadRenderTexture(Width, Height);
                SetTextureFilter(_texture.Texture, TextureFilter.Bilinear);
            }
            return _texture;
        }
    }
    public int Width { get; private set; }
    public int Height { get; private set; }
    /// <summary>Target pixels per reference pixel.</summary>
    public float Scale => Width / (float)IRenderer.ReferenceWidth;

    /// <summary>The target size for a window scale: the view's size times the scale, clamped.</summary>
    public static (int Width, int Height) SizeFor(float windowScale)
    {
        float s = Math.Clamp(float.IsFinite(windowScale) ? windowScale : MinScale, MinScale, MaxScale);
        return ((int)MathF.Round(IRenderer.ReferenceWidth * s), (int)MathF.Round(IRenderer.ReferenceHeight * s));
    }

    /// <summary>Makes the target fit a window scale; true when its size changed (the texture is
    /// then made anew when next asked for).</summary>
    public bool Resize(float windowScale)
    {
        var (w, h) = SizeFor(windowScale);
        if (w == Width && h == Height) return false;
        if (_texture.Id != 0) UnloadRenderTexture(_texture);
        _texture = default;
        Width = w;
        Height = h;
        return true;
    }

    public void Dispose()
    {
        if (_texture.Id != 0) UnloadRenderTexture(_texture);
        _texture = default;
    }
}
