using Raylib_cs;

namespace EmberQuest.Engine.Raylib;

/// <summary>
/// How the game's pictures are sampled when drawn into the view. The view is drawn at the
/// window's own resolution (so the final copy to the window is one to one); what is scaled is
/// each picture, by the view's scale. At a whole-number scale (1280×720, 2560×1440) every
/// picture pixel covers whole screen pixels and nearest sampling keeps the pixel art sharp; at
/// any other scale (1920×1080 is 1.5) nearest sampling would make some picture pixels a screen
/// pixel wider than others, so they are blended smoothly instead.
/// </summary>
public static class PictureFilter
{
    /// <summary>A scale this close to a whole number counts as one (a window a pixel short of
    /// 2560×1440 still draws sharp).</summary>
    public const float WholeScaleTolerance = 0.01f;

    public static TextureFilter For(float viewScale)
    {
        if (!float.IsFinite(viewScale) || viewScale < 1f - WholeScaleTolerance) return TextureFilter.Bilinear;
        return MathF.Abs(viewScale - MathF.Round(viewScale)) <= WholeScaleTolerance ? TextureFilter.Point : TextureFilter.Bilinear;
    }
}
