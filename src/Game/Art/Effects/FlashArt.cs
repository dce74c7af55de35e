/*
 * Paints short hit animations from a table that pairs each effect number with a shape and a glow
 * ramp. AddTo registers the frames of every entry and hands Paint the frame's position as t from 0
 * to 1. Paint turns t into a radius and an opacity, draws the chosen shape mostly through the Fx
 * helpers, then adds a white core to early frames and sparks to each frame.
 */
using EmberQuest.Engine;

namespace EmberQuest.Game.Art;

/// <summary>
/// Hit flashes shown on a struck monster, "Image/Effect/Effect1…Effect9/{frame}": five frames of
/// a burst that flares and fades, centred on the hit. Each flash is a colour and a shape.
/// </summary>
public static class FlashArt
{
    public const string Root = "Image/Effect";
    public const int Size = 32;
    /// <summary>
    /// Must stay at 2 or more, since AddTo divides by Frames − 1.
    /// </summary>
    public const int Frames = 5;

    /// <summary>
    /// A shape without its own case in Paint is drawn by the default branch, which is how Blast
    /// gets its look.
    /// </summary>
    public enum FlashShape { Spark, Crescent, Splash, Streak, Cross, Bolt, Flame, Swirl, Blast }

    public sealed record FlashLook(int Number, FlashShape Shape, Ramp Glow);

    public static IReadOnlyList<FlashLook> Flashes { get; } =
    [
        new(1, FlashShape.Spark, Fx.Steel),
        new(2, FlashShape.Crescent, Fx.Gold),
        new(3, FlashShape.Splash, Fx.Azure),
        new(4, FlashShape.Streak, Fx.Cyan),
        new(5, FlashShape.Cross, Fx.Crimson),
        new(6, FlashShape.Bolt, Fx.Lightning),
        new(7, FlashShape.Flame, Fx.Ember),
        new(8, FlashShape.Swirl, Fx.Wind),
        new(9, FlashShape.Blast, Fx.Ember),
    ];

    public static void AddTo(ArtBook book)
    {
        foreach (var f in Flashes)
            book.AddFrames($"{Root}/Effect{f.Number}", Frames, Size, Size, (c, i) => Paint(c, f, i / (float)(Frames - 1)));
    }

    static void Paint(PixelCanvas c, FlashLook f, float t)
    {
        // For the five frames t is 0, 0.25, 0.5, 0.75 and 1. Growth runs 0.35, 0.675, 1, 1, 1 and
        // opacity 1, 1, 1, 0.675, 0.35, so the burst reaches full size before it starts to fade.
        float mid = Size / 2f, grow = 0.35f + 0.65f * MathF.Min(1f, t * 2f), alpha = t < 0.5f ? 1f : 1f - (t - 0.5f) * 1.3f;
        float r = 13f * grow;
        var g = f.Glow;
        switch (f.Shape)
        {
            case FlashShape.Spark:
                c.Star(mid, mid, r, r * 0.25f, 4, g.Mid.WithAlpha(alpha), t * 0.6f);
                c.Star(mid, mid, r * 0.6f, r * 0.15f, 4, Palette.White.WithAlpha(alpha), t * 0.6f);
                break;
            case FlashShape.Crescent:
                Fx.Crescent(c, mid - 4f, mid, r, 4f, -80f, 80f, g, alpha);
                break;
            case FlashShape.Splash:
                Fx.Halo(c, mid, mid, r, 1f, 2f, g, alpha);
                Fx.Burst(c, mid, mid, r * 0.8f, 8, g, 0.3f, alpha);
                break;
            case FlashShape.Streak:
                // The stripe spans the whole frame and brightens to the right, forming a tail for
                // the orb drawn ahead of the centre.
                c.HorizontalGradient(0, (int)mid - 2, Size, 4, g.Mid.WithAlpha(0f), g.Light.WithAlpha(alpha));
                c.Rect((int)(mid - r), (int)mid - 1, (int)(r * 2f), 1, Palette.White.WithAlpha(alpha));
                Fx.Orb(c, mid + r * 0.5f, mid, 3f * grow, g, alpha);
                break;
            case FlashShape.Cross:
                c.Stroke(mid - r, mid - r, mid + r, mid + r, g.Mid.WithAlpha(alpha), 3);
                c.Stroke(mid + r, mid - r, mid - r, mid + r, g.Mid.WithAlpha(alpha), 3);
                c.Stroke(mid - r * 0.8f, mid - r * 0.8f, mid + r * 0.8f, mid + r * 0.8f, Palette.White.WithAlpha(alpha), 1);
                c.Stroke(mid + r * 0.8f, mid - r * 0.8f, mid - r * 0.8f, mid + r * 0.8f, Palette.White.WithAlpha(alpha), 1);
                break;
            case FlashShape.Bolt:
                // The seed follows the frame (0, 1, 2, 3, 5), so the bolt takes a new jagged path
                // each time. Bolt has no opacity parameter; just the burst follows alpha.
                Fx.Bolt(c, mid - r * 0.5f, mid - r, mid + r * 0.4f, mid + r, 4, 4f, g, (int)(t * 5f), 1);
                Fx.Burst(c, mid, mid, r * 0.7f, 6, g, t, alpha);
                break;
            case FlashShape.Flame:
                Fx.Orb(c, mid, mid, r * 0.6f, g, alpha);
                Fx.Burst(c, mid, mid, r, 8, g, t, alpha);
                break;
            case FlashShape.Swirl:
                // Both arcs turn with t, and the inner one starts 180 further on, so their bright
                // ends chase each other.
                c.ArcBand(mid, mid, r - 3f, r, t * 300f, t * 300f + 270f, g.Mid.WithAlpha(0f), g.Light.WithAlpha(alpha));
                c.ArcBand(mid, mid, r * 0.5f - 2f, r * 0.5f, t * 300f + 180f, t * 300f + 420f, g.Mid.WithAlpha(0f), Palette.White.WithAlpha(alpha));
                break;
            default:
                Fx.Orb(c, mid, mid, r * 0.7f, g, alpha);
                Fx.Halo(c, mid, mid, r, 1f, 2f, Fx.Gold, alpha);
                break;
        }
        // True for the first two frames only, at t = 0 and 0.25.
        if (t < 0.3f) c.Oval(mid, mid, 3f, 3f, Palette.White);
        // Seeds lie 7 apart per effect and rise by 0 to 4 over the frames, so no two frames in the
        // table share a scatter: effect 1 uses 7 to 11, effect 2 uses 14 to 18.
        Fx.Sparks(c, mid, mid, r, 3, g, f.Number * 7 + (int)(t * 4f), alpha);
    }
}
