using EmberQuest.Engine;

namespace EmberQuest.Game.Art;

/// <summary>Painting steps the art needs beyond the canvas's own shapes: polygons, stars,
/// sparkles, rings, recolouring by height and soft glows.</summary>
public static class CanvasPaint
{
    /// <summary>Fills a polygon (x, y pairs in pixels) by the even-odd rule on pixel centres.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public static PixelCanvas FillPolygon(this PixelCanvas c, Rgba colour, float[] xy)
    {
        int n = xy.Length / 2;
        if (n < 3) return c;
        float minY = float.MaxValue, maxY = float.MinValue;
        for (int i = 0; i < n; i++)
        {
            minY = MathF.Min(minY, xy[2 * i + 1]);
            maxY = MathF.Max(maxY, xy[2 * i + 1]);
        }
        Span<float> cross = stackalloc float[n];
        int y0 = Math.Max(0, (int)MathF.Floor(minY)), y1 = Math.Min(c.Height - 1, (int)MathF.Ceiling(maxY));
        for (int y = y0; y <= y1; y++)
        {
            float cy = y + 0.5f;
            int count = 0;
            for (int i = 0; i < n; i++)
            {
                float ax = xy[2 * i], ay = xy[2 * i + 1];
                int j = (i + 1) % n;
                float bx = xy[2 * j], by = xy[2 * j + 1];
                if ((ay <= cy && by > cy) || (by <= cy && ay > cy))
                    cross[count++] = ax + (cy - ay) / (by - ay) * (bx - ax);
            }
            var row = cross[..count];
            row.Sort();
            for (int k = 0; k + 1 < count; k += 2)
            {
                int xa = (int)MathF.Ceiling(row[k] - 0.5f), xb = (int)MathF.Floor(row[k + 1] - 0.5f);
                if (xb >= xa) SpanFill.Row(c, y, xa, xb, colour);
            }
        }
        return c;
    }

    /// <summary>A star of <paramref name="points"/> points around (cx, cy).</summary>
    public static PixelCanvas Star(this PixelCanvas c, float cx, float cy, float outer, float inner, int points, Rgba colour, float turn = 0f)
    {
        var xy = new float[points * 4];
        for (int i = 0; i < points * 2; i++)
        {
            float a = turn + MathF.PI * i / points - MathF.PI / 2f;
            float r = i % 2 == 0 ? outer : inner;
            xy[2 * i] = cx + MathF.Cos(a) * r;
            xy[2 * i + 1] = cy + MathF.Sin(a) * r;
        }
        return c.FillPolygon(colour, xy);
    }

    /// <summary>A four-pointed twinkle: a plus with long arms and a bright centre.</summary>
    public static PixelCanvas Twinkle(this PixelCanvas c, int x, int y, int arm, Rgba colour)
    {
        c.Rect(x - arm, y, 2 * arm + 1, 1, colour.WithAlpha(colour.A * 0.7f));
        c.Rect(x, y - arm, 1, 2 * arm + 1, colour.WithAlpha(colour.A * 0.7f));
        if (arm >= 2) c.Rect(x - 1, y - 1, 3, 3, colour.WithAlpha(colour.A * 0.6f));
        return c.Set(x, y, RgbaMix.Lighter(colour, 0.6f).WithAlpha(colour.A));
    }

    /// <summary>A ring between two radii.</summary>
    public static PixelCanvas Ring(this PixelCanvas c, float cx, float cy, float outer, float inner, Rgba colour) =>
        c.EllipseOutline(cx, cy, outer, outer, colour, MathF.Max(1f, outer - inner));

    /// <summary>An ellipse band between two radii (for flat glows seen from the side).</summary>
    public static PixelCanvas EllipseRing(this PixelCanvas c, float cx, float cy, float rx, float ry, float thickness, Rgba colour) =>
        c.EllipseOutline(cx, cy, rx, ry, colour, thickness);

    /// <summary>Recolours every visible pixel of a band of rows by a vertical gradient, keeping
    /// its opacity: lettering and metal fills.</summary>
    public static PixelCanvas RecolourVertical(this PixelCanvas c, int top, int height, Rgba from, Rgba to, int bands = 0)
    {
        var px = c.Pixels;
        for (int y = Math.Max(0, top); y < Math.Min(c.Height, top + height); y++)
        {
            float t = height <= 1 ? 0f : (y - top) / (float)(height - 1);
            if (bands >= 2) t = MathF.Round(t * (bands - 1)) / (bands - 1);
            var (r, g, b, _) = RgbaMix.Lerp(from, to, t).ToBytes();
            for (int x = 0; x < c.Width; x++)
            {
                int i = (y * c.Width + x) * 4;
                if (px[i + 3] == 0) continue;
                px[i] = r; px[i + 1] = g; px[i + 2] = b;
            }
        }
        return c;
    }

    /// <summary>A soft round glow: concentric discs fading outwards in a few steps.</summary>
    public static PixelCanvas Glow(this PixelCanvas c, float cx, float cy, float radius, Rgba colour, int steps = 4)
    {
        for (int i = 0; i < steps; i++)
        {
            float f = 1f - i / (float)steps;
            c.Oval(cx, cy, radius * f, radius * f, colour.WithAlpha(colour.A / steps));
        }
        return c;
    }

    /// <summary>Like <see cref="Glow"/> but flattened (a halo seen from the side).</summary>
    public static PixelCanvas GlowEllipse(this PixelCanvas c, float cx, float cy, float rx, float ry, Rgba colour, int steps = 4)
    {
        for (int i = 0; i < steps; i++)
        {
            float f = 1f - i / (float)steps;
            c.Oval(cx, cy, rx * f, ry * f, colour.WithAlpha(colour.A / steps));
        }
        return c;
    }

    /// <summary>Lights the visible pixels of the upper-left edge of a shape and darkens those of
    /// its lower-right edge: a quick rim shading for a shape painted in one flat colour.</summary>
    public static PixelCanvas RimShade(this PixelCanvas c, Rgba light, Rgba dark, int x = 0, int y = 0, int width = int.MaxValue, int height = int.MaxValue)
    {
        int x1 = Math.Min(c.Width, x + Math.Min(width, c.Width)), y1 = Math.Min(c.Height, y + Math.Min(height, c.Height));
        var solid = new bool[c.Width * c.Height];
        for (int i = 0; i < solid.Length; i++) solid[i] = c.Pixels[i * 4 + 3] >= 128;
        bool At(int px, int py) => (uint)px < (uint)c.Width && (uint)py < (uint)c.Height && solid[py * c.Width + px];
        for (int py = Math.Max(0, y); py < y1; py++)
        for (int px = Math.Max(0, x); px < x1; px++)
        {
            if (!At(px, py)) continue;
            if (!At(px + 1, py + 1) || !At(px, py + 1)) c.Plot(px, py, dark);
            else if (!At(px - 1, py - 1) || !At(px, py - 1)) c.Plot(px, py, light);
        }
        return c;
    }

    /// <summary>A band of a ring between two angles (degrees, 0 pointing right, 90 up), painted
    /// from <paramref name="tail"/> at <paramref name="fromDegrees"/> to <paramref name="head"/>
    /// at <paramref name="toDegrees"/>: sword trails and crescents.</summary>
    public static PixelCanvas ArcBand(this PixelCanvas c, float cx, float cy, float inner, float outer,
        float fromDegrees, float toDegrees, Rgba tail, Rgba head)
    {
        float a0 = MathF.Min(fromDegrees, toDegrees), a1 = MathF.Max(fromDegrees, toDegrees);
        bool forward = toDegrees >= fromDegrees;
        int x0 = Math.Max(0, (int)(cx - outer - 1)), x1 = Math.Min(c.Width - 1, (int)(cx + outer + 1));
        int y0 = Math.Max(0, (int)(cy - outer - 1)), y1 = Math.Min(c.Height - 1, (int)(cy + outer + 1));
        for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++)
        {
            float dx = x + 0.5f - cx, dy = cy - (y + 0.5f);
            float d = MathF.Sqrt(dx * dx + dy * dy);
            if (d < inner || d > outer) continue;
            float a = MathF.Atan2(dy, dx) * 180f / MathF.PI;
            while (a < a0) a += 360f;
            while (a > a0 + 360f) a -= 360f;
            if (a > a1) continue;
            float t = a1 == a0 ? 1f : (a - a0) / (a1 - a0);
            if (!forward) t = 1f - t;
            c.Plot(x, y, RgbaMix.Lerp(tail, head, t));
        }
        return c;
    }

    /// <summary>A copy turned by <paramref name="degrees"/> (counter-clockwise on screen) about
    /// (cx, cy), sampled nearest so the pixels stay whole.</summary>
    public static PixelCanvas Rotated(this PixelCanvas c, float degrees, float cx, float cy)
    {
        var turned = new PixelCanvas(c.Width, c.Height);
        float r = degrees * MathF.PI / 180f, cos = MathF.Cos(r), sin = MathF.Sin(r);
        for (int y = 0; y < c.Height; y++)
        for (int x = 0; x < c.Width; x++)
        {
            float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
            // Inverse turn: screen y grows downward, so a counter-clockwise turn uses -degrees.
            float sx = cx + dx * cos - dy * sin, sy = cy + dx * sin + dy * cos;
            int ix = (int)MathF.Floor(sx), iy = (int)MathF.Floor(sy);
            if ((uint)ix >= (uint)c.Width || (uint)iy >= (uint)c.Height) continue;
            int s = (iy * c.Width + ix) * 4, d = (y * c.Width + x) * 4;
            c.Pixels.AsSpan(s, 4).CopyTo(turned.Pixels.AsSpan(d, 4));
        }
        return turned;
    }

    /// <summary>Multiplies the opacity of every pixel (fades).</summary>
    public static PixelCanvas Fade(this PixelCanvas c, float alpha)
    {
        var px = c.Pixels;
        for (int i = 3; i < px.Length; i += 4) px[i] = (byte)Math.Clamp((int)MathF.Round(px[i] * alpha), 0, 255);
        return c;
    }

    /// <summary>A straight line of <paramref name="thickness"/> pixels between two pixels, as a
    /// filled band with square ends (the canvas's own line stamps a square per pixel, which is
    /// slow on large sheets).</summary>
    public static PixelCanvas Stroke(this PixelCanvas c, float x0, float y0, float x1, float y1, Rgba colour, int thickness)
    {
        if (thickness <= 1 && colour.A >= 1f)
            return c.Line((int)MathF.Round(x0), (int)MathF.Round(y0), (int)MathF.Round(x1), (int)MathF.Round(y1), colour);
        float ax = MathF.Round(x0) + 0.5f, ay = MathF.Round(y0) + 0.5f, bx = MathF.Round(x1) + 0.5f, by = MathF.Round(y1) + 0.5f;
        float dx = bx - ax, dy = by - ay, len = MathF.Sqrt(dx * dx + dy * dy);
        float h = MathF.Max(0.5f, thickness / 2f);
        if (len < 0.01f)
            return c.Rect((int)MathF.Floor(ax - h + 0.5f), (int)MathF.Floor(ay - h + 0.5f), Math.Max(1, thickness), Math.Max(1, thickness), colour);
        float ux = dx / len, uy = dy / len, nx = -uy * h, ny = ux * h;
        float ex = ux * h * 0.7f, ey = uy * h * 0.7f;
        return c.FillPolygon(colour, [ax - ex + nx, ay - ey + ny, bx + ex + nx, by + ey + ny, bx + ex - nx, by + ey - ny, ax - ex - nx, ay - ey - ny]);
    }

    /// <summary>A filled ellipse covering the same pixels as the canvas's own (pixel centres
    /// inside), filled row by row.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public static PixelCanvas Oval(this PixelCanvas c, float cx, float cy, float rx, float ry, Rgba colour)
    {
        if (rx <= 0f || ry <= 0f) return c;
        int y0 = Math.Max(0, (int)MathF.Floor(cy - ry)), y1 = Math.Min(c.Height - 1, (int)MathF.Ceiling(cy + ry));
        for (int y = y0; y <= y1; y++)
        {
            float dy = (y + 0.5f - cy) / ry;
            float k = 1f - dy * dy;
            if (k < 0f) continue;
            float half = rx * MathF.Sqrt(k);
            int xa = (int)MathF.Ceiling(cx - half - 0.5f), xb = (int)MathF.Floor(cx + half - 0.5f);
            if (xb >= xa) SpanFill.Row(c, y, xa, xb, colour);
        }
        return c;
    }

    /// <summary>The canvas's vertical gradient on the art's fast path (see <see cref="SpanFill"/>).</summary>
    public static PixelCanvas Gradient(this PixelCanvas c, int x, int y, int width, int height, Rgba top, Rgba bottom, int bands = 0)
    {
        SpanFill.Gradient(c, x, y, width, height, top, bottom, bands);
        return c;
    }
}
