/*
 * Paints a skill button's picture straight onto a canvas the caller supplies. Paint first lays
 * down a dark rim, a coloured disc and a pale ring, then draws a white mark chosen by the skill
 * number. Every coordinate is a fraction of the canvas width, so the marks scale with it, and the
 * width serves both axes, which presumes a square canvas.
 */
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>Plain pictures of the skill buttons until the art has its own: a coloured disc per
/// skill with a simple white mark, so the eight can be told apart at a glance.</summary>
public static class SkillGlyphs
{
    /// <summary>
    /// Position is the skill number minus one, so the order must follow the cases in Paint.
    /// </summary>
    static readonly Rgba[] Discs =
    {
        new(0.85f, 0.35f, 0.20f), // 1 slash
        new(0.90f, 0.62f, 0.15f), // 2 dash
        new(0.25f, 0.62f, 0.90f), // 3 ring
        new(0.55f, 0.35f, 0.85f), // 4 spikes
        new(0.85f, 0.22f, 0.45f), // 5 meteor
        new(0.30f, 0.75f, 0.40f), // 6 buff
        new(0.20f, 0.75f, 0.75f), // 7 diamond
        new(0.95f, 0.80f, 0.25f), // 8 burst
        new(0.95f, 0.45f, 0.10f), // 9 upgraded slash
    };

    static readonly Rgba Mark = Rgba.White;
    static readonly Rgba Rim = new(0f, 0f, 0f, 0.35f);

    public static void Paint(PixelCanvas c, int number)
    {
        float s = c.Width, m = s / 2f;
        // Clamping keeps the lookup in range: 0 takes the first disc and 12 the last. The switch
        // below uses the unclamped number.
        var disc = Discs[Math.Clamp(number, 1, Discs.Length) - 1];
        c.Circle(m, m, m, Rim).Circle(m, m, m - 3f, disc).CircleOutline(m, m, m - 3f, new Rgba(1f, 1f, 1f, 0.5f), 2f);
        // Stroke thickness is a twelfth of the width, 8 on a 96-pixel canvas, and stays at 3 on
        // small ones.
        int t = Math.Max(3, (int)(s / 12f));
        switch (number)
        {
            case 1:
                c.Line((int)(s * 0.3f), (int)(s * 0.72f), (int)(s * 0.72f), (int)(s * 0.28f), Mark, t);
                break;
            case 2:
                c.Triangle(s * 0.3f, s * 0.3f, s * 0.55f, m, s * 0.3f, s * 0.7f, Mark);
                c.Triangle(s * 0.5f, s * 0.3f, s * 0.75f, m, s * 0.5f, s * 0.7f, Mark);
                break;
            case 3:
                c.CircleOutline(m, m, s * 0.24f, Mark, t);
                break;
            case 4:
                for (int i = 0; i < 3; i++)
                {
                    // At width 100 the spikes centre on 30, 50 and 70, each 16 wide, leaving gaps
                    // of 4.
                    float x = s * (0.3f + 0.2f * i);
                    c.Triangle(x, s * 0.28f, x - s * 0.08f, s * 0.72f, x + s * 0.08f, s * 0.72f, Mark);
                }
                break;
            case 5:
                c.Circle(s * 0.58f, s * 0.6f, s * 0.16f, Mark);
                // The tail ends inside the ball, about 0.13 of the width from its centre against a
                // radius of 0.16, so the two join.
                c.Line((int)(s * 0.28f), (int)(s * 0.26f), (int)(s * 0.5f), (int)(s * 0.5f), Mark, t);
                break;
            case 6:
                c.Triangle(m, s * 0.22f, s * 0.28f, s * 0.5f, s * 0.72f, s * 0.5f, Mark);
                c.Triangle(m, s * 0.42f, s * 0.28f, s * 0.7f, s * 0.72f, s * 0.7f, Mark);
                break;
            case 7:
                c.Triangle(m, s * 0.22f, s * 0.26f, m, s * 0.74f, m, Mark);
                c.Triangle(m, s * 0.78f, s * 0.26f, m, s * 0.74f, m, Mark);
                break;
            case 8:
                c.Line((int)(s * 0.26f), (int)m, (int)(s * 0.74f), (int)m, Mark, t);
                c.Line((int)m, (int)(s * 0.26f), (int)m, (int)(s * 0.74f), Mark, t);
                // The diagonals stop at 0.33 and 0.67 so that they come out about as long as the
                // straight strokes, 0.48 of the width.
                c.Line((int)(s * 0.33f), (int)(s * 0.33f), (int)(s * 0.67f), (int)(s * 0.67f), Mark, t);
                c.Line((int)(s * 0.67f), (int)(s * 0.33f), (int)(s * 0.33f), (int)(s * 0.67f), Mark, t);
                break;
            default:
                // Number 9 lands here, as does any number outside 1 to 8.
                c.Line((int)(s * 0.26f), (int)(s * 0.7f), (int)(s * 0.7f), (int)(s * 0.26f), Mark, t + 2);
                c.Line((int)(s * 0.4f), (int)(s * 0.76f), (int)(s * 0.76f), (int)(s * 0.4f), Mark, t);
                break;
        }
    }
}
