namespace EmberQuest.Engine.Raylib;

/// <summary>
/// Cuts an upright quad down to the part of its source that can be seen: the source rectangle
/// is cut to the visible box and the destination by the same mapping (mirrored ones mirrored),
/// so every pixel still drawn shows the same texel; what is cut away was fully transparent.
/// </summary>
public static class QuadTrim
{
    /// <summary>A cut must save at least this share of the quad's area to be made.</summary>
    public const float MinSaving = 0.15f;

    /// <summary>False when nothing of the source can be seen (the quad can be dropped);
    /// otherwise the source and destination to draw (unchanged when cutting saves little).</summary>
    public static bool Cut(RectF source, RectF dest, RectF visible, bool flipX, bool flipY, out RectF cutSource, out RectF cutDest)
    {
        cutSource = source;
        cutDest = dest;
        if (source.Width <= 0f || source.Height <= 0f) return true;
        float x0 = MathF.Max(source.X, visible.X), y0 = MathF.Max(source.Y, visible.Y);
        float x1 = MathF.Min(source.Right, visible.Right), y1 = MathF.Min(source.Bottom, visible.Bottom);
        if (x1 <= x0 || y1 <= y0) return false;
        float kept = (x1 - x0) * (y1 - y0) / (source.Width * source.Height);
        if (kept > 1f - MinSaving) return true;

        float kx = dest.Width / source.Width, ky = dest.Height / source.Height;
        // Distances from the source's left and top edges to the kept part, mirrored when flipped.
        float left = flipX ? source.Right - x1 : x0 - source.X;
        float top = flipY ? source.Bottom - y1 : y0 - source.Y;
        cutSource = new RectF(x0, y0, x1 - x0, y1 - y0);
        cutDest = new RectF(dest.X + left * kx, dest.Y + top * ky, (x1 - x0) * kx, (y1 - y0) * ky);
        return true;
    }
}
