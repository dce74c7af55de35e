using System.Numerics;

namespace EmberQuest.Engine.Raylib;

/// <summary>Where the 1280×720 view sits in a window of any size: scaled uniformly to fit and
/// centred, with bars on the two sides that do not fit.</summary>
public readonly struct Letterbox
{
    Letterbox(float scale, float offsetX, float offsetY)
    {
        Scale = scale;
        OffsetX = offsetX;
        OffsetY = offsetY;
    }

    /// <summary>Window pixels per reference pixel.</summary>
    public float Scale { get; }
    /// <summary>Left edge of the view in window pixels.</summary>
    public float OffsetX { get; }
    /// <summary>Top edge of the view in window pixels.</summary>
    public float OffsetY { get; }
    public float Width => IRenderer.ReferenceWidth * Scale;
    public float Height => IRenderer.ReferenceHeight * Scale;

    /// <summary>Fits the view into a window; a window with no area (minimised) keeps scale 1.</summary>
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new Letterbox(1f, 0f, 0f);
        float scale = MathF.Min(windowWidth / (float)IRenderer.ReferenceWidth, windowHeight / (float)IRenderer.ReferenceHeight);
        return new Letterbox(scale,
            (windowWidth - IRenderer.ReferenceWidth * scale) / 2f,
            (windowHeight - IRenderer.ReferenceHeight * scale) / 2f);
    }

    /// <summary>A window point in reference pixels; points on the bars fall outside 0–1280 × 0–720.</summary>
    public Vector2 WindowToReference(Vector2 window) =>
        new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);

    public Vector2 ReferenceToWindow(Vector2 reference) =>
        new(OffsetX + reference.X * Scale, OffsetY + reference.Y * Scale);
}
