using System.Numerics;

namespace EmberQuest.Engine;

/// <summary>
/// A picture (or, without one, a plain colour) filling its rectangle, tinted by
/// <see cref="Color"/> and by the state of a button on the same object. A
/// <see cref="FillAmount"/> below 1 shows only that share of it, from the side given by
/// <see cref="Direction"/> (cooldown and progress images). An outline can be drawn round it.
/// With <see cref="SliceBorder"/> set the picture is drawn in nine parts: corners unscaled,
/// edges and middle stretched.
/// </summary>
public sealed class UiImage : UiElement
{
    float _fill = 1f;

    public UiImage() : base(blocksPointer: true) { }

    public Picture? Picture { get; set; }

    /// <summary>The part of the picture to draw, in its own pixels (origin top left); null: all of it.</summary>
    public RectF? Source { get; set; }

    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Share of the image shown, 0 to 1 (values outside are clamped).</summary>
    public float FillAmount
    {
        get => _fill;
        set => _fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public FillDirection Direction { get; set; } = FillDirection.LeftToRight;

    public Rgba OutlineColor { get; set; } = Rgba.Black;

    /// <summary>Outline thickness in the image's own units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Nine-slice borders in picture pixels: X left, Y bottom, Z right, W top; zero: no slicing.</summary>
    public Vector4 SliceBorder { get; set; }

    internal override void Paint(UiPainter painter, in UiFrame frame)
    {
        RectF rect = frame.Rect;
        Rgba tint = Color;
        var button = Object.Get<UiButton>();
        if (button != null) tint = tint.Times(button.StateTint);

        if (_fill > 0f && rect.Width > 0f && rect.Height > 0f)
        {
            RectF shown = FillPart(rect, _fill, Direction);
            if (Picture == null) painter.FillRect(shown, tint);
            else if (SliceBorder != Vector4.Zero) PaintSliced(painter, frame, rect, shown, tint);
            else
            {
                RectF source = Source ?? new RectF(0f, 0f, Picture.Width, Picture.Height);
                painter.DrawPicture(Picture, FillSource(source, _fill, Direction), shown, tint);
            }
        }
        if (OutlineWidth > 0f) painter.OutlineRect(rect, OutlineWidth * frame.Scale.Y, OutlineColor);
    }

    /// <summary>The kept share of a canvas rectangle (y up).</summary>
    public static RectF FillPart(RectF r, float fill, FillDirection direction)
    {
        if (fill >= 1f) return r;
        return direction switch
        {
            FillDirection.LeftToRight => r with { Width = r.Width * fill },
            FillDirection.RightToLeft => new RectF(r.X + r.Width * (1f - fill), r.Y, r.Width * fill, r.Height),
            FillDirection.BottomToTop => r with { Height = r.Height * fill },
            _ => new RectF(r.X, r.Y + r.Height * (1f - fill), r.Width, r.Height * fill),
        };
    }

    /// <summary>The matching share of a picture rectangle (y down).</summary>
    static RectF FillSource(RectF s, float fill, FillDirection direction)
    {
        if (fill >= 1f) return s;
        return direction switch
        {
            FillDirection.LeftToRight => s with { Width = s.Width * fill },
            FillDirection.RightToLeft => new RectF(s.X + s.Width * (1f - fill), s.Y, s.Width * fill, s.Height),
            FillDirection.BottomToTop => new RectF(s.X, s.Y + s.Height * (1f - fill), s.Width, s.Height * fill),
            _ => s with { Height = s.Height * fill },
        };
    }

    /// <summary>Cuts a piece (canvas rectangle, y up) to the shown part and its picture rectangle
    /// (y down) by the same mapping; false when nothing of it is shown.</summary>
    static bool CutToShown(ref RectF d, ref RectF s, RectF shown)
    {
        float x0 = MathF.Max(d.X, shown.X), x1 = MathF.Min(d.Right, shown.Right);
        float y0 = MathF.Max(d.Y, shown.Y), y1 = MathF.Min(d.Bottom, shown.Bottom);
        if (x1 <= x0 || y1 <= y0) return false;
        float kx = s.Width / d.Width, ky = s.Height / d.Height;
        s = new RectF(s.X + (x0 - d.X) * kx, s.Y + (d.Bottom - y1) * ky, (x1 - x0) * kx, (y1 - y0) * ky);
        d = new RectF(x0, y0, x1 - x0, y1 - y0);
        return true;
    }

    void PaintSliced(UiPainter painter, in UiFrame frame, RectF rect, RectF shown, Rgba tint)
    {
        var picture = Picture!;
        RectF src = Source ?? new RectF(0f, 0f, picture.Width, picture.Height);
        Vector4 b = SliceBorder;
        // Columns left to right and rows bottom to top, in canvas units and in picture pixels.
        Span<float> dx = stackalloc float[4];
        Span<float> dy = stackalloc float[4];
        Span<float> sx = stackalloc float[4];
        Span<float> sy = stackalloc float[4];
        float scaleX = frame.Scale.X, scaleY = frame.Scale.Y;
        float left = MathF.Min(b.X * scaleX, rect.Width / 2f), right = MathF.Min(b.Z * scaleX, rect.Width / 2f);
        float bottom = MathF.Min(b.Y * scaleY, rect.Height / 2f), top = MathF.Min(b.W * scaleY, rect.Height / 2f);
        dx[0] = rect.X; dx[1] = rect.X + left; dx[2] = rect.Right - right; dx[3] = rect.Right;
        float upper = rect.Y + rect.Height;
        dy[0] = rect.Y; dy[1] = rect.Y + bottom; dy[2] = upper - top; dy[3] = upper;
        sx[0] = src.X; sx[1] = src.X + b.X; sx[2] = src.Right - b.Z; sx[3] = src.Right;
        // Picture rows run downward: the canvas's bottom row is the picture's last row.
        sy[0] = src.Bottom; sy[1] = src.Bottom - b.Y; sy[2] = src.Y + b.W; sy[3] = src.Y;

        // A partial fill cuts each piece to the shown part (the same pixels as clipping to it,
        // without a clip area, which would make the renderer draw what waits before it).
        bool clip = _fill < 1f;
        for (int row = 0; row < 3; row++)
        for (int col = 0; col < 3; col++)
        {
            var d = new RectF(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
            var s = new RectF(sx[col], sy[row + 1], sx[col + 1] - sx[col], sy[row] - sy[row + 1]);
            if (d.Width <= 0f || d.Height <= 0f || s.Width <= 0f || s.Height <= 0f) continue;
            if (clip && !CutToShown(ref d, ref s, shown)) continue;
            painter.DrawPicture(picture, s, d, tint);
        }
    }
}
