/*
 * Paints each icon into the caller's canvas from a few overlapping triangles, bars, lines and
 * circles. The methods are independent and share only the white ink. Coordinates are fractions of
 * the canvas width, and the height is not read, so the canvas has to be square. Pieces that join
 * overlap slightly to leave no seam, and dark details come last so the white does not cover them.
 * The pixel figures in the comments below are for a width of 100.
 */
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>Plain white icons for the controls, painted on a square canvas (y down) until the art
/// has its own.</summary>
public static class IconGlyphs
{
    static readonly Rgba Ink = Rgba.White;

    /// <summary>A thick arrow pointing along (dx, dy): one of the four directions.</summary>
    public static void Arrow(PixelCanvas c, int dx, int dy)
    {
        // At width 100 an up arrow has its tip at y 14 and its base at y 62, running from x 16 to
        // 84.
        float s = c.Width, m = s / 2f, tip = s * 0.14f, back = s * 0.62f, half = s * 0.34f;
        // A non-zero dy wins and dx is then ignored; with both zero the other branch draws a right
        // arrow.
        if (dy != 0)
        {
            float y0 = dy < 0 ? tip : s - tip, y1 = dy < 0 ? back : s - back;
            c.Triangle(m, y0, m - half, y1, m + half, y1, Ink);
            // The stem starts one pixel inside the head: at 61 for up, against a base at 62. For
            // down it runs from 14 to 39, against a base at 38.
            int stemTop = (int)(dy < 0 ? back - 1 : s - s * 0.86f), stemHeight = (int)(s * 0.25f);
            c.Rect((int)(m - s * 0.11f), stemTop, (int)(s * 0.22f), stemHeight, Ink);
        }
        else
        {
            float x0 = dx < 0 ? tip : s - tip, x1 = dx < 0 ? back : s - back;
            c.Triangle(x0, m, x1, m - half, x1, m + half, Ink);
            int stemLeft = (int)(dx < 0 ? back - 1 : s - s * 0.86f), stemWidth = (int)(s * 0.25f);
            c.Rect(stemLeft, (int)(m - s * 0.11f), stemWidth, (int)(s * 0.22f), Ink);
        }
    }

    public static void Sword(PixelCanvas c)
    {
        int s = c.Width;
        // Whole-number division, multiplying first to lose less: the blade runs from (75, 16) to
        // (33, 60). The point, the crossguard and the grip follow.
        c.Line(s * 3 / 4, s / 6, s / 3, s * 3 / 5, Ink, s / 9);
        c.Triangle(s * 0.86f, s * 0.08f, s * 0.62f, s * 0.2f, s * 0.8f, s * 0.38f, Ink);
        c.Line(s / 5, s / 2, s / 2, s * 4 / 5, Ink, s / 12);
        c.Line(s / 3, s * 2 / 3, s / 6, s * 5 / 6, Ink, s / 10);
    }

    public static void Jump(PixelCanvas c)
    {
        int s = c.Width;
        float m = s / 2f;
        c.Triangle(m, s * 0.1f, m - s * 0.32f, s * 0.45f, m + s * 0.32f, s * 0.45f, Ink);
        c.Rect((int)(m - s * 0.1f), (int)(s * 0.44f), (int)(s * 0.2f), (int)(s * 0.26f), Ink);
        // The ground bar; Max keeps it at least 2 pixels thick on canvases narrower than 24.
        c.Rect((int)(s * 0.2f), (int)(s * 0.8f), (int)(s * 0.6f), Math.Max(2, s / 12), Ink);
    }

    public static void ForwardJump(PixelCanvas c)
    {
        int s = c.Width;
        c.Line(s / 6, s * 4 / 5, s / 2, s / 3, Ink, s / 9);
        c.Triangle(s * 0.86f, s * 0.16f, s * 0.42f, s * 0.2f, s * 0.7f, s * 0.56f, Ink);
        // The ground lies only under the take-off side, from 10 to 55, while the arrow leans up to
        // the right.
        c.Rect((int)(s * 0.1f), (int)(s * 0.84f), (int)(s * 0.45f), Math.Max(2, s / 12), Ink);
    }

    public static void Bubble(PixelCanvas c)
    {
        int s = c.Width;
        c.RoundedRect(s / 10, s / 6, s * 4 / 5, s / 2, s / 6, Ink);
        // The tail starts at y 60, inside the body, which ends at 66, and points down to (26, 86).
        c.Triangle(s * 0.3f, s * 0.6f, s * 0.5f, s * 0.6f, s * 0.26f, s * 0.86f, Ink);
        var dot = new Rgba(0f, 0f, 0f, 0.55f);
        // Dots at x 32, 50 and 68, on the body's middle line at y 41.
        for (int i = 0; i < 3; i++) c.Circle(s * (0.32f + 0.18f * i), s * 0.41f, s * 0.055f, dot);
    }

    /// <summary>An arrow to a platform bar above (up) or below.</summary>
    public static void Teleport(PixelCanvas c, bool up)
    {
        int s = c.Width, bar = Math.Max(3, s / 9);
        float m = s / 2f;
        if (up)
        {
            c.Rect(s / 8, s / 10, s * 3 / 4, bar, Ink);
            c.Triangle(m, s * 0.26f, m - s * 0.26f, s * 0.55f, m + s * 0.26f, s * 0.55f, Ink);
            c.Rect((int)(m - s * 0.09f), (int)(s * 0.54f), (int)(s * 0.18f), (int)(s * 0.34f), Ink);
        }
        else
        {
            // Mirrors the up case: the bar's lower edge is at 90, so its thickness is subtracted
            // to get the top, 79. The arrow tip at 74 stops 5 short of it.
            c.Rect(s / 8, s * 9 / 10 - bar, s * 3 / 4, bar, Ink);
            c.Triangle(m, s * 0.74f, m - s * 0.26f, s * 0.45f, m + s * 0.26f, s * 0.45f, Ink);
            c.Rect((int)(m - s * 0.09f), (int)(s * 0.12f), (int)(s * 0.18f), (int)(s * 0.34f), Ink);
        }
    }

    public static void Flask(PixelCanvas c)
    {
        int s = c.Width;
        c.Circle(s / 2f, s * 0.62f, s * 0.3f, Ink);
        // The neck reaches down to 42, well into the bulb, whose top is at 32.
        c.Rect((int)(s * 0.39f), (int)(s * 0.12f), (int)(s * 0.22f), (int)(s * 0.3f), Ink);
        c.Rect((int)(s * 0.34f), (int)(s * 0.08f), (int)(s * 0.32f), Math.Max(2, s / 12), Ink);
        c.Circle(s * 0.42f, s * 0.56f, s * 0.08f, new Rgba(1f, 1f, 1f, 0.5f));
    }

    public static void Lock(PixelCanvas c)
    {
        int s = c.Width;
        c.CircleOutline(s / 2f, s * 0.4f, s * 0.2f, Ink, Math.Max(3f, s / 10f));
        // The body starts at 45 and covers the lower part of the ring, leaving an arch as the
        // shackle.
        c.RoundedRect(s / 5, s * 9 / 20, s * 3 / 5, s * 9 / 20, s / 12, Ink);
        c.Circle(s / 2f, s * 0.64f, s * 0.06f, new Rgba(0f, 0f, 0f, 0.7f));
    }
}
