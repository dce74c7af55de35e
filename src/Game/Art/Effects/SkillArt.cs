/*
 * Paints the skill animations from one table: a row gives a skill's canvas size, pivot, frame
 * count and painter. AddTo turns the rows into art book frames and hands the painter a progress t
 * from 0 to 1, from which it works out position, size and opacity, mostly through Fade. The
 * painters keep no state between frames, which matters because GameArt runs the jobs in parallel.
 * Shapes are laid down back to front, so the order of calls inside a painter decides what covers
 * what.
 */
using EmberQuest.Engine;

namespace EmberQuest.Game.Art;

/// <summary>
/// The skills' animations, "Image/Skill/Skill1…Skill9/{frame}", facing right, each placed by the
/// point listed in <see cref="Skills"/> (the caster's body centre unless told otherwise).
/// </summary>
public static class SkillArt
{
    public const string Root = "Image/Skill";

    /// <summary>One skill's canvas, its placing point (art pixels from the top left), frames and painter.</summary>
    public sealed record SkillSheet(int Number, int Width, int Height, float PivotX, float PivotY, int Frames, Action<PixelCanvas, float> Paint);

    /// <summary>
    /// Painters use fixed coordinates that fit their row's canvas, so a new width, height or pivot
    /// here needs the painter adjusted as well. The numbers form the paths that GameClips.Skill
    /// asks for.
    /// </summary>
    public static IReadOnlyList<SkillSheet> Skills { get; } =
    [
        new(1, 96, 52, 6, 26, 6, SwordWave),
        new(2, 80, 36, 4, 18, 6, DashTrail),
        new(3, 56, 48, 6, 24, 6, MultiSlash),
        new(4, 48, 64, 8, 48, 6, Rising),
        new(5, 48, 120, 24, 118, 7, Thunder),
        new(6, 48, 60, 24, 44, 8, BuffAura),
        new(7, 128, 64, 6, 32, 7, GreatWave),
        new(8, 72, 64, 36, 40, 6, Whirlwind),
        new(9, 112, 112, 56, 84, 8, Explosion),
    ];

    public static void AddTo(ArtBook book)
    {
        // A sheet of one frame gets t = 0, since i / (Frames - 1) would divide zero by zero.
        foreach (var s in Skills)
            book.AddFrames($"{Root}/Skill{s.Number}", s.Frames, s.Width, s.Height, s.PivotX, s.PivotY,
                (c, i) => s.Paint(c, s.Frames == 1 ? 0f : i / (float)(s.Frames - 1)));
    }

    /// <summary>
    /// Full opacity until from, then a straight fall to 0.15 at t = 1, whatever from is. With the
    /// default 0.7, t = 0.8 gives 1 - 0.333 * 0.85, about 0.72. A from of 1 would make the last
    /// frame divide by zero.
    /// </summary>
    static float Fade(float t, float from = 0.7f) => t < from ? 1f : 1f - (t - from) / (1f - from) * 0.85f;

    static void SwordWave(PixelCanvas c, float t)
    {
        // The centre moves from x 4 to 64 while the radius grows from 19 to 23, so their sum ends
        // at 87, inside the 96-pixel canvas.
        float x = 4f + t * 60f, r = 19f + t * 4f;
        Fx.Crescent(c, x - 7f, 26f, r - 3f, 4f, -60f, 60f, Fx.Azure, Fade(t) * 0.6f);
        Fx.Crescent(c, x, 26f, r, 8f, -72f, 72f, Fx.Steel, Fade(t));
        Fx.Sparks(c, x + 4f, 26f, 14f, 4, Fx.Steel, (int)(t * 10f), Fade(t));
    }

    static void DashTrail(PixelCanvas c, float t)
    {
        // The head runs from x 10 to 74 and arrives at t = 0.625, leaving the later frames to fade
        // in place.
        float head = 10f + MathF.Min(1f, t * 1.6f) * 64f, alpha = Fade(t, 0.5f);
        for (int k = 0; k < 5; k++)
        {
            // (k * 37) % 5 gives 0, 2, 4, 1, 3, an uneven but repeatable order of lengths from 55%
            // to 100%. The longest streak, k = 2, starts at x 4, the pivot column.
            float y = 9f + k * 4.5f, len = (head - 4f) * (0.55f + 0.45f * ((k * 37) % 5) / 4f);
            var ramp = k % 2 == 0 ? Fx.Cyan : Fx.Steel;
            c.HorizontalGradient((int)(head - len), (int)y, (int)len, 2, ramp.Mid.WithAlpha(0f), ramp.Light.WithAlpha(alpha));
            c.Rect((int)(head - len * 0.3f), (int)y, (int)(len * 0.3f), 1, Palette.White.WithAlpha(alpha));
        }
        c.GlowEllipse(head, 18f, 8f, 12f, Fx.Cyan.Mid.WithAlpha(0.7f * alpha), 4);
        Fx.Sparks(c, head - 10f, 18f, 12f, 4, Fx.Cyan, (int)(t * 20f), alpha);
    }

    static void MultiSlash(PixelCanvas c, float t)
    {
        // One cut is added per frame. The count runs on to 6 although only four are drawn, because
        // age is taken from it and the older cuts must keep dimming. The factor 5.99 stops t = 1
        // from giving 7.
        int cuts = 1 + (int)(t * 5.99f);
        for (int k = 0; k < Math.Min(cuts, 4); k++)
        {
            float age = cuts - 1 - k, alpha = MathF.Max(0.2f, 1f - age * 0.25f) * Fade(t, 0.8f);
            float cx = 26f + (k % 2 == 0 ? 4f : -3f) + k * 3f, cy = 24f + (k - 1.5f) * 4f;
            float a = k % 2 == 0 ? 35f : -35f;
            // The sine is negated because y grows downwards, so +35 degrees rises to the right.
            // The three strokes below get shorter and thinner, leaving a crimson edge around a
            // white core.
            float r = 20f, dx = MathF.Cos(a * MathF.PI / 180f) * r, dy = -MathF.Sin(a * MathF.PI / 180f) * r;
            c.Stroke(cx - dx, cy - dy, cx + dx, cy + dy, Fx.Crimson.Mid.WithAlpha(0.6f * alpha), 5);
            c.Stroke(cx - dx * 0.9f, cy - dy * 0.9f, cx + dx * 0.9f, cy + dy * 0.9f, Fx.Crimson.Light.WithAlpha(alpha), 3);
            c.Stroke(cx - dx * 0.8f, cy - dy * 0.8f, cx + dx * 0.8f, cy + dy * 0.8f, Palette.White.WithAlpha(alpha), 1);
        }
        Fx.Sparks(c, 28f, 24f, 18f, 5, Fx.Crimson, cuts, Fade(t));
    }

    static void Rising(PixelCanvas c, float t)
    {
        // The end angle opens from -60 to 110 degrees and stops at t = 2/3. In the first frame it
        // equals the start angle, so the arc has no span yet.
        float sweep = -60f + MathF.Min(1f, t * 1.5f) * 170f;
        Fx.Crescent(c, 12f, 44f, 30f, 8f, -60f, sweep, Fx.Gold, Fade(t));
        Fx.Sparks(c, 30f, 26f, 16f, 4, Fx.Gold, (int)(t * 10f), Fade(t));
    }

    static void Thunder(PixelCanvas c, float t)
    {
        // The bolt reaches its lowest point, y 114, at t = 0.4. The 0.4 in burst below is that
        // same moment (1 / 2.5), so the two numbers must change together.
        float strike = MathF.Min(1f, t * 2.5f), alpha = Fade(t, 0.6f);
        float bottom = 6f + strike * 108f;
        c.GlowEllipse(24f, bottom * 0.5f, 14f, bottom * 0.5f + 6f, Fx.Lightning.Dark.WithAlpha(0.3f * alpha), 3);
        Fx.Bolt(c, 24f, 0f, 24f, bottom, 9, 7f, Fx.Lightning, (int)(t * 7f) + 3, 3);
        // Side bolts and ground burst wait for the landing. With seven frames that is frame 3,
        // where t = 0.5 and burst is 11.
        if (strike >= 1f)
        {
            Fx.Bolt(c, 24f, 60f, 8f, 100f, 4, 4f, Fx.Lightning, 11, 1);
            Fx.Bolt(c, 24f, 70f, 40f, 104f, 4, 4f, Fx.Lightning, 17, 1);
            float burst = 8f + (t - 0.4f) * 30f;
            c.GlowEllipse(24f, 112f, burst + 6f, burst * 0.5f + 3f, Fx.Lightning.Mid.WithAlpha(0.8f * alpha), 4);
            Fx.Burst(c, 24f, 110f, burst, 10, Fx.Lightning, t, alpha);
            Fx.Sparks(c, 24f, 104f, burst + 6f, 6, Fx.Lightning, (int)(t * 9f), alpha);
        }
    }

    static void BuffAura(PixelCanvas c, float t)
    {
        // The aura fades in from 0.4 to 1 by t = 0.15, then holds until Fade takes over at 0.75.
        // The sine completes two full beats over the clip, swelling the lower halo from radius 17
        // to 19.
        float pulse = 0.5f + 0.5f * MathF.Sin(t * MathF.PI * 4f), alpha = t < 0.15f ? 0.4f + 0.6f * t / 0.15f : Fade(t, 0.75f);
        c.GlowEllipse(24f, 44f, 20f, 8f, Fx.Ember.Mid.WithAlpha(0.8f * alpha), 4);
        c.Gradient(9, 4, 30, 40, Fx.Ember.Light.WithAlpha(0f), Fx.Ember.Mid.WithAlpha(0.35f * alpha));
        Fx.Halo(c, 24f, 44f, 17f + pulse * 2f, 0.35f, 2f, Fx.Ember, alpha);
        Fx.Halo(c, 24f, 30f - t * 20f, 12f, 0.35f, 1.5f, Fx.Gold, alpha * 0.8f);
        for (int k = 0; k < 6; k++)
        {
            // Motes start 13 pixels apart in their climb and wrap after 40, which keeps them
            // within the light column painted above.
            float x = 10f + k * 5.5f, y = 44f - ((t * 60f + k * 13f) % 40f);
            c.Rect((int)x, (int)y, 1, 3, Fx.Gold.Light.WithAlpha(alpha));
            c.Set((int)x, (int)y - 1, Palette.White.WithAlpha(alpha));
        }
    }

    static void GreatWave(PixelCanvas c, float t)
    {
        // At the end the centre is at 96 and the radius 30, which reaches 126 of the 128 columns.
        float x = 14f + t * 82f, r = 24f + t * 6f, alpha = Fade(t);
        Fx.Crescent(c, x - 10f, 32f, r - 4f, 6f, -70f, 70f, Fx.Ember, alpha * 0.8f);
        Fx.Crescent(c, x, 32f, r, 10f, -75f, 75f, Fx.Gold, alpha);
        Fx.Sparks(c, x - 12f, 32f, 20f, 7, Fx.Ember, (int)(t * 12f), alpha);
    }

    static void Whirlwind(PixelCanvas c, float t)
    {
        float spin = t * MathF.PI * 6f, alpha = Fade(t, 0.75f);
        c.GlowEllipse(36f, 58f, 26f, 5f, Fx.Wind.Mid.WithAlpha(0.6f * alpha), 3);
        // A funnel of flattened rings, wider towards the top, each swaying on its own beat.
        for (int k = 0; k < 7; k++)
        {
            // Going up, k lifts the ring from y 57 to 12, widens it from 7 to 31 and strengthens
            // its sway from 2 to 5.6.
            float cy = 57f - k * 7.5f, r = 7f + k * 4f, sway = MathF.Sin(spin + k * 0.9f) * (2f + k * 0.6f);
            var ramp = k % 2 == 0 ? Fx.Wind : Fx.Steel;
            c.EllipseOutline(36f + sway, cy, r + 1f, r * 0.3f + 1f, ramp.Dark.WithAlpha(0.45f * alpha), 3f);
            c.EllipseOutline(36f + sway, cy, r, r * 0.3f, ramp.Mid.WithAlpha(0.9f * alpha), 1.6f);
            // The factor 57 turns the spin from radians into roughly the degrees the arc takes.
            c.ArcBand(36f + sway, cy, r * 0.3f - 1.2f, r * 0.3f + 0.2f, spin * 57f + k * 40f, spin * 57f + k * 40f + 120f, Palette.White.WithAlpha(0f), Palette.White.WithAlpha(alpha));
        }
        Fx.Sparks(c, 36f, 30f, 30f, 7, Fx.Wind, (int)(t * 15f), alpha);
    }

    static void Explosion(PixelCanvas c, float t)
    {
        float grow = MathF.Min(1f, t * 2f), alpha = Fade(t, 0.55f);
        // The blast is full size, radius 48, at t = 0.5. The fire's centre is lifted by 0.45 of r,
        // so it climbs as it grows instead of sinking below the ground line at y 84.
        float r = 10f + grow * 38f;
        if (t > 0.3f) Fx.Halo(c, 56f, 84f, r * 1.15f, 0.35f, 3f, Fx.Ember, alpha);
        c.Glow(56f, 84f - r * 0.45f, r * 1.2f, Fx.Ember.Dark.WithAlpha(0.5f * alpha), 4);
        Fx.Burst(c, 56f, 84f - r * 0.45f, r * 1.1f, 14, Fx.Ember, t * 0.8f, alpha);
        // The orb follows r at 0.75 until t = 0.5, then shrinks to 0.25 of it, from 36 pixels to
        // 12. Both branches give 0.75 at the switch, so there is no jump.
        Fx.Orb(c, 56f, 84f - r * 0.45f, r * (t < 0.5f ? 0.75f : 0.75f - (t - 0.5f)), Fx.Ember, alpha);
        if (t > 0.4f)
        {
            // Smoke rings rise as the fire dies.
            for (int k = 0; k < 5; k++)
            {
                // Steps of 1.25 radians spread the five puffs almost evenly round the fire.
                float a = k * 1.25f, d = r * 0.8f;
                c.Oval(56f + MathF.Cos(a) * d, 84f - r * 0.5f + MathF.Sin(a) * d * 0.6f - (t - 0.4f) * 30f, 7f, 6f, Palette.StoneDark.WithAlpha(0.55f * alpha));
            }
        }
        Fx.Sparks(c, 56f, 70f, r * 1.2f, 8, Fx.Gold, (int)(t * 8f), alpha);
    }
}
