using EmberQuest.Engine;

namespace EmberQuest.Game.Art;

/// <summary>
/// A pen over a canvas that draws in design units: a point (x, y) of a design lands on art pixel
/// (<see cref="OriginX"/> + x × <see cref="Scale"/>, <see cref="OriginY"/> + y × <see cref="Scale"/>),
/// mirrored about the origin when <see cref="Mirror"/> is set. One design thus paints a monster
/// and, at a larger scale, its boss; light always falls from the upper left of the design.
/// </summary>
public readonly struct Sketch
{
    public Sketch(PixelCanvas canvas, float originX, float originY, float scale = 1f, bool mirror = false)
    {
        Canvas = canvas;
        OriginX = originX;
        OriginY = originY;
        Scale = scale;
        Mirror = mirror;
    }

    public PixelCanvas Canvas { get; }
    public float OriginX { get; }
    public float OriginY { get; }
    public float Scale { get; }
    public bool Mirror { get; }

    public float X(float x) => OriginX + (Mirror ? -x : x) * Scale;
    public float Y(float y) => OriginY + y * Scale;
    public float Len(float d) => d * Scale;
    int Thick(float t) => Math.Max(1, (int)MathF.Round(t * Scale));

    /// <summary>A pen moved by (dx, dy) design units.</summary>
    public Sketch Moved(float dx, float dy) => new(Canvas, X(dx), Y(dy), Scale, Mirror);

    public Sketch Mirrored() => new(Canvas, OriginX, OriginY, Scale, !Mirror);

    public Sketch Ellipse(float x, float y, float rx, float ry, Rgba c)
    {
        Canvas.Oval(X(x), Y(y), Len(rx), Len(ry), c);
        return this;
    }

    public Sketch Circle(float x, float y, float r, Rgba c) => Ellipse(x, y, r, r, c);

    /// <summary>A shaded ellipse: shadow rim at the lower right, base, a small light spot.
    /// With <paramref name="inked"/> an outline ring of one art pixel surrounds it.</summary>
    public Sketch Blob(float x, float y, float rx, float ry, Ramp r, bool inked = true, bool spot = true)
    {
        float px = 1f / Scale;
        if (inked) Ellipse(x, y, rx + px, ry + px, Palette.Ink);
        Ellipse(x, y, rx, ry, r.Dark);
        Ellipse(x - 0.1f * rx, y - 0.14f * ry, rx * 0.86f, ry * 0.82f, r.Mid);
        if (spot) Ellipse(x - 0.4f * rx, y - 0.45f * ry, MathF.Max(px, rx * 0.28f), MathF.Max(px, ry * 0.22f), r.Light);
        return this;
    }

    public Sketch Rect(float x, float y, float w, float h, Rgba c)
    {
        float x0 = X(x), x1 = X(x + w);
        if (x1 < x0) (x0, x1) = (x1, x0);
        int ix = (int)MathF.Round(x0), iy = (int)MathF.Round(Y(y));
        Canvas.Rect(ix, iy, Math.Max(1, (int)MathF.Round(x1) - ix), Math.Max(1, (int)MathF.Round(Y(y + h)) - iy), c);
        return this;
    }

    /// <summary>A shaded box: shadow on the right and bottom, light on the top, an ink frame.</summary>
    public Sketch Box(float x, float y, float w, float h, Ramp r, bool inked = true)
    {
        float px = 1f / Scale;
        if (inked) Rect(x - px, y - px, w + 2 * px, h + 2 * px, Palette.Ink);
        Rect(x, y, w, h, r.Dark);
        Rect(Mirror ? x + px : x, y, w - px, h - px, r.Mid);
        Rect(x, y, w - px, MathF.Max(px, h * 0.2f), r.Light);
        return this;
    }

    public Sketch Triangle(float x0, float y0, float x1, float y1, float x2, float y2, Rgba c)
    {
        Canvas.Triangle(X(x0), Y(y0), X(x1), Y(y1), X(x2), Y(y2), c);
        return this;
    }

    public Sketch Line(float x0, float y0, float x1, float y1, Rgba c, float thickness = 1f)
    {
        Canvas.Stroke(X(x0), Y(y0), X(x1), Y(y1), c, Thick(thickness));
        return this;
    }

    /// <summary>A line with an ink border one art pixel wide.</summary>
    public Sketch InkedLine(float x0, float y0, float x1, float y1, Rgba c, float thickness = 1f)
    {
        int t = Thick(thickness);
        Canvas.Stroke(X(x0), Y(y0), X(x1), Y(y1), Palette.Ink, t + 2);
        Canvas.Stroke(X(x0), Y(y0), X(x1), Y(y1), c, t);
        return this;
    }

    /// <summary>A filled polygon given as x, y pairs in design units.</summary>
    public Sketch Polygon(Rgba c, params float[] xy)
    {
        var pts = new float[xy.Length];
        for (int i = 0; i < xy.Length; i += 2)
        {
            pts[i] = X(xy[i]);
            pts[i + 1] = Y(xy[i + 1]);
        }
        Canvas.FillPolygon(c, pts);
        return this;
    }

    /// <summary>One art pixel.</summary>
    public Sketch Dot(float x, float y, Rgba c)
    {
        Canvas.Plot((int)MathF.Floor(X(x)), (int)MathF.Floor(Y(y)), c);
        return this;
    }
}
