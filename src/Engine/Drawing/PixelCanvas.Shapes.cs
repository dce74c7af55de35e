/*
 * Paints rectangles, rounded rectangles, ellipses, lines and triangles into the canvas's pixel
 * bytes. Each call converts its colour to ink bytes once, clips to the sheet and hands the
 * surviving pixels to Blend, so translucent colours mix with what is already there. Ellipses,
 * rounded shapes and triangles pass a bounding box and a coverage test to ForEachIn, while plain
 * rectangles and lines run their own loops. The calls share no state but the pixels, so their
 * order decides only what lies on top.
 */
namespace EmberQuest.Engine;

// Filled and outlined shapes. Round shapes test pixel centres, so a circle of radius 4 centred
// at (4, 4) covers exactly the 8×8 pixels from 0 to 7.
public sealed partial class PixelCanvas
{
    public PixelCanvas Rect(int x, int y, int width, int height, Rgba color)
    {
        var ink = new Ink(color);
        // Clipping the bounds up front replaces a test per pixel; a zero or negative size, or a
        // rectangle off the sheet, leaves the loops empty.
        int x0 = Math.Max(0, x), y0 = Math.Max(0, y);
        int x1 = Math.Min(Width, x + width), y1 = Math.Min(Height, y + height);
        for (int py = y0; py < y1; py++)
        for (int px = x0; px < x1; px++)
            Blend(IndexOf(px, py), ink);
        return this;
    }

    /// <summary>A frame of <paramref name="thickness"/> pixels just inside the rectangle.</summary>
    public PixelCanvas RectOutline(int x, int y, int width, int height, Rgba color, int thickness = 1)
    {
        // The cap keeps a bar from growing far past the middle: a 10×6 frame allows at most 6 / 2
        // + 1 = 4.
        thickness = Math.Max(1, Math.Min(thickness, Math.Min(width, height) / 2 + 1));
        Rect(x, y, width, thickness, color);
        Rect(x, y + height - thickness, width, thickness, color);
        // The side bars run between the top and bottom bars, so corners are not blended again: a
        // 10×6 frame of thickness 1 gets sides 4 high.
        Rect(x, y + thickness, thickness, height - 2 * thickness, color);
        Rect(x + width - thickness, y + thickness, thickness, height - 2 * thickness, color);
        return this;
    }

    public PixelCanvas RoundedRect(int x, int y, int width, int height, int radius, Rgba color)
    {
        var ink = new Ink(color);
        // Half the shorter side is the largest radius at which opposite corners still fit, and
        // InRoundedRect relies on that.
        radius = Math.Clamp(radius, 0, Math.Min(width, height) / 2);
        ForEachIn(x, y, width, height, (px, py) => InRoundedRect(px, py, x, y, width, height, radius), ink);
        return this;
    }

    /// <summary>A rounded frame of <paramref name="thickness"/> pixels just inside the shape.</summary>
    public PixelCanvas RoundedRectOutline(int x, int y, int width, int height, int radius, Rgba color, int thickness = 1)
    {
        var ink = new Ink(color);
        radius = Math.Clamp(radius, 0, Math.Min(width, height) / 2);
        int t = Math.Max(1, thickness);
        // Shrinking the radius by the inset keeps both corner arcs on the same centre, since x + t
        // + (radius - t) = x + radius. Once 2 * t reaches the width or height, the inner shape is
        // empty and the frame fills completely.
        int inner = Math.Max(0, radius - t);
        ForEachIn(x, y, width, height, (px, py) =>
            InRoundedRect(px, py, x, y, width, height, radius) &&
            !InRoundedRect(px, py, x + t, y + t, width - 2 * t, height - 2 * t, inner), ink);
        return this;
    }

    /// <summary>
    /// Clamps the pixel centre to the rectangle inset by r, then compares its distance from that
    /// point with r. Along straight sides the distance stays within r, so only corners are cut. In
    /// an 8×8 shape with r = 4, pixel (0, 0) gives 3.5² + 3.5² = 24.5 &gt; 16 and is left out,
    /// while (1, 1) gives 12.5 and is painted. Here r must not exceed half of w or h, or Math.Clamp
    /// gets crossed bounds and throws.
    /// </summary>
    static bool InRoundedRect(int px, int py, int x, int y, int w, int h, int r)
    {
        if (w <= 0 || h <= 0) return false;
        float fx = px + 0.5f, fy = py + 0.5f;
        if (fx < x || fx > x + w || fy < y || fy > y + h) return false;
        if (r <= 0) return true;
        float cx = Math.Clamp(fx, x + r, x + w - r), cy = Math.Clamp(fy, y + r, y + h - r);
        float dx = fx - cx, dy = fy - cy;
        return dx * dx + dy * dy <= r * r;
    }

    public PixelCanvas Circle(float centerX, float centerY, float radius, Rgba color) =>
        Ellipse(centerX, centerY, radius, radius, color);

    public PixelCanvas CircleOutline(float centerX, float centerY, float radius, Rgba color, float thickness = 1f) =>
        EllipseOutline(centerX, centerY, radius, radius, color, thickness);

    public PixelCanvas Ellipse(float centerX, float centerY, float radiusX, float radiusY, Rgba color)
    {
        var ink = new Ink(color);
        // InEllipse divides by both radii, so they must be positive before it runs.
        if (radiusX <= 0f || radiusY <= 0f) return this;
        // Flooring the start can shift the box left by almost a pixel, and the 2 extra pixels make
        // up for it. With centre 4.5 and radius 4 it spans 0 to 9, past the edge at 8.5; InEllipse
        // rejects the surplus.
        ForEachIn((int)MathF.Floor(centerX - radiusX), (int)MathF.Floor(centerY - radiusY),
            (int)MathF.Ceiling(2 * radiusX) + 2, (int)MathF.Ceiling(2 * radiusY) + 2,
            (px, py) => InEllipse(px, py, centerX, centerY, radiusX, radiusY), ink);
        return this;
    }

    /// <summary>A ring of about <paramref name="thickness"/> pixels just inside the ellipse.</summary>
    public PixelCanvas EllipseOutline(float centerX, float centerY, float radiusX, float radiusY, Rgba color, float thickness = 1f)
    {
        var ink = new Ink(color);
        if (radiusX <= 0f || radiusY <= 0f) return this;
        // The hole is an ellipse with both radii reduced by the thickness; if either drops to zero
        // or below, there is no hole and the ellipse is filled.
        float ix = radiusX - thickness, iy = radiusY - thickness;
        ForEachIn((int)MathF.Floor(centerX - radiusX), (int)MathF.Floor(centerY - radiusY),
            (int)MathF.Ceiling(2 * radiusX) + 2, (int)MathF.Ceiling(2 * radiusY) + 2,
            (px, py) => InEllipse(px, py, centerX, centerY, radiusX, radiusY) &&
                        (ix <= 0f || iy <= 0f || !InEllipse(px, py, centerX, centerY, ix, iy)), ink);
        return this;
    }

    /// <summary>
    /// Scales the offset from the centre by each radius, which turns the ellipse into a unit
    /// circle.
    /// </summary>
    static bool InEllipse(int px, int py, float cx, float cy, float rx, float ry)
    {
        float dx = (px + 0.5f - cx) / rx, dy = (py + 0.5f - cy) / ry;
        return dx * dx + dy * dy <= 1f;
    }

    /// <summary>A straight line between two pixels, both ends included (each step one pixel,
    /// no gaps); a thicker line stamps a square of <paramref name="thickness"/> pixels.</summary>
    public PixelCanvas Line(int x0, int y0, int x1, int y1, Rgba color, int thickness = 1)
    {
        var ink = new Ink(color);
        // An even thickness cannot be centred, so the extra pixel goes right and down: t = 3
        // covers x - 1 to x + 1, t = 2 covers x and x + 1.
        int t = Math.Max(1, thickness), half = (t - 1) / 2;
        // Stamps of a thick line overlap: paint a mask first so that translucent lines stay even.
        bool[]? mask = t > 1 || ink.A < 255 ? new bool[Width * Height] : null;
        int dx = Math.Abs(x1 - x0), dy = -Math.Abs(y1 - y0);
        int sx = x0 < x1 ? 1 : -1, sy = y0 < y1 ? 1 : -1;
        // Bresenham's error term, with dy held negative so that one loop serves every slope. From
        // (0, 0) to (3, 1) it starts at 3 - 1 = 2 and visits (0, 0), (1, 0), (2, 1), (3, 1).
        int err = dx + dy;
        int x = x0, y = y0;
        while (true)
        {
            for (int oy = 0; oy < t; oy++)
            for (int ox = 0; ox < t; ox++)
            {
                int px = x - half + ox, py = y - half + oy;
                // Without this test, an x beyond the edge would mark a pixel in a neighbouring
                // row.
                if (!Inside(px, py)) continue;
                if (mask != null) mask[py * Width + px] = true;
                else Blend(IndexOf(px, py), ink);
            }
            // Testing after the stamp paints the end pixel too, and makes a line of zero length a
            // single stamp.
            if (x == x1 && y == y1) break;
            // Both tests use this one value, taken before err changes; when both pass, the step is
            // diagonal.
            int e2 = 2 * err;
            if (e2 >= dy) { err += dy; x += sx; }
            if (e2 <= dx) { err += dx; y += sy; }
        }
        if (mask != null)
            for (int i = 0; i < mask.Length; i++)
                if (mask[i]) Blend(i * 4, ink);
        return this;
    }

    /// <summary>A filled triangle (pixels whose centre lies inside or on an edge).</summary>
    public PixelCanvas Triangle(float x0, float y0, float x1, float y1, float x2, float y2, Rgba color)
    {
        var ink = new Ink(color);
        // The sign depends on the corner order. Dividing by it below cancels that, so clockwise
        // and anticlockwise triangles both fill; zero means the corners lie on one line.
        float area = Edge(x0, y0, x1, y1, x2, y2);
        if (area == 0f) return this;
        int minX = (int)MathF.Floor(MathF.Min(x0, MathF.Min(x1, x2))), maxX = (int)MathF.Ceiling(MathF.Max(x0, MathF.Max(x1, x2)));
        int minY = (int)MathF.Floor(MathF.Min(y0, MathF.Min(y1, y2))), maxY = (int)MathF.Ceiling(MathF.Max(y0, MathF.Max(y1, y2)));
        ForEachIn(minX, minY, maxX - minX + 1, maxY - minY + 1, (px, py) =>
        {
            float cx = px + 0.5f, cy = py + 0.5f;
            // The three weights sum to 1, and a negative one puts the centre beyond that edge. For
            // (0, 0), (4, 0), (0, 4), pixel (1, 1) gets 4/16, 6/16 and 6/16, so it is painted.
            float w0 = Edge(x1, y1, x2, y2, cx, cy) / area;
            float w1 = Edge(x2, y2, x0, y0, cx, cy) / area;
            float w2 = Edge(x0, y0, x1, y1, cx, cy) / area;
            return w0 >= 0f && w1 >= 0f && w2 >= 0f;
        }, ink);
        return this;
    }

    /// <summary>
    /// Twice the signed area of triangle a, b, p: zero when p is on the line through a and b, with
    /// opposite signs on its two sides.
    /// </summary>
    static float Edge(float ax, float ay, float bx, float by, float px, float py) =>
        (bx - ax) * (py - ay) - (by - ay) * (px - ax);

    /// <summary>
    /// Visits each pixel of the clipped box once, so one shape never blends twice on a pixel. The
    /// test receives sheet coordinates, not offsets into the box.
    /// </summary>
    void ForEachIn(int x, int y, int width, int height, Func<int, int, bool> covers, Ink ink)
    {
        int x0 = Math.Max(0, x), y0 = Math.Max(0, y);
        int x1 = Math.Min(Width, x + width), y1 = Math.Min(Height, y + height);
        for (int py = y0; py < y1; py++)
        for (int px = x0; px < x1; px++)
            if (covers(px, py)) Blend(IndexOf(px, py), ink);
    }
}
