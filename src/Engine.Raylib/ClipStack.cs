namespace EmberQuest.Engine.Raylib;

/// <summary>Nested clip rectangles. Each pushed area is cut to the one around it, and the result
/// is turned into a scissor rectangle in render-target pixels.</summary>
public sealed class ClipStack
{
    readonly List<RectF> _areas = new();

    public int Depth => _areas.Count;

    /// <summary>The area in force, in reference pixels, or null when nothing is clipped.</summary>
    public RectF? Current => _areas.Count == 0 ? null : _areas[^1];

    public void Push(RectF area)
    {
        if (_areas.Count > 0) area = Intersect(_areas[^1], area);
        _areas.Add(area);
    }

    /// <summary>Removes the innermost area; false when there was none.</summary>
    public bool Pop()
    {
        if (_areas.Count == 0) return false;
        _areas.RemoveAt(_areas.Count - 1);
        return true;
    }

    public void Clear() => _areas.Clear();

    /// <summary>The current area in pixels of a target <paramref name="scale"/> times the
    /// reference size, rounded to the nearest pixel edge (the pixels a rectangle fill of the
    /// same area covers) and kept inside the target.</summary>
    public static ScissorRect ToPixels(RectF area, float scale, int targetWidth, int targetHeight)
    {
        int x0 = Math.Clamp((int)MathF.Round(area.X * scale), 0, targetWidth);
        int y0 = Math.Clamp((int)MathF.Round(area.Y * scale), 0, targetHeight);
        int x1 = Math.Clamp((int)MathF.Round(area.Right * scale), x0, targetWidth);
        int y1 = Math.Clamp((int)MathF.Round(area.Bottom * scale), y0, targetHeight);
        return new ScissorRect(x0, y0, x1 - x0, y1 - y0);
    }

    static RectF Intersect(RectF a, RectF b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.Right, b.Right), y1 = MathF.Min(a.Bottom, b.Bottom);
        return new RectF(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }
}
