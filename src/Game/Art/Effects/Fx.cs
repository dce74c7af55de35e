/*
 * Paints reusable light shapes directly onto a canvas, along with the glow ramps that colour them.
 * Each helper layers from wide and dark to narrow and bright, so the order of its calls matters: a
 * later, smaller shape must land on top of the earlier one. The helpers keep no state between
 * calls. Sparks and Bolt derive their scatter from the seed passed in, which makes pictures
 * repeatable. AuraArt and FlashArt pick their ramps from the fields at the end and pass them back
 * in as the glow.
 */
using EmberQuest.Engine;

namespace EmberQuest.Game.Art;

/// <summary>Shared strokes of the light effects: crescents, bursts of rays, rings and sparks,
/// painted from a glow ramp (outer colour, core colour, white-hot centre).</summary>
public static class Fx
{
    /// <summary>A crescent of light between two angles, brightest at its leading edge.</summary>
    public static void Crescent(PixelCanvas c, float cx, float cy, float radius, float thickness, float from, float to, Ramp glow, float alpha = 1f)
    {
        // With radius 13 and thickness 4 the four bands cover 7 to 15, 9 to 13, 11.2 to 13 and
        // 11.5 to 13. The inner three share the outer edge, so the light gathers there.
        c.ArcBand(cx, cy, radius - thickness - 2f, radius + 2f, from, to, glow.Dark.WithAlpha(0f), glow.Dark.WithAlpha(0.45f * alpha));
        c.ArcBand(cx, cy, radius - thickness, radius, from, to, glow.Mid.WithAlpha(0.1f * alpha), glow.Mid.WithAlpha(0.95f * alpha));
        c.ArcBand(cx, cy, radius - thickness * 0.45f, radius, from, to, glow.Light.WithAlpha(0.05f * alpha), glow.Light.WithAlpha(alpha));
        c.ArcBand(cx, cy, radius - 1.5f, radius, from, to, Palette.White.WithAlpha(0f), Palette.White.WithAlpha(alpha));
    }

    /// <summary>Rays from a centre, every other one shorter.</summary>
    public static void Burst(PixelCanvas c, float cx, float cy, float radius, int rays, Ramp glow, float turn = 0f, float alpha = 1f)
    {
        for (int i = 0; i < rays; i++)
        {
            // Angles are in radians. With an odd number of rays the first and last are both long
            // and stand next to each other; an even number alternates all the way round.
            float a = turn + i * MathF.PI * 2f / rays, r = i % 2 == 0 ? radius : radius * 0.6f;
            float ex = cx + MathF.Cos(a) * r, ey = cy + MathF.Sin(a) * r;
            // This is the ray's direction turned by a quarter, scaled to half the width of its
            // base. The minimum of 1 keeps rays of small bursts from thinning away; radius 13
            // gives 1.56.
            float nx = -MathF.Sin(a) * MathF.Max(1f, radius * 0.12f), ny = MathF.Cos(a) * MathF.Max(1f, radius * 0.12f);
            c.FillPolygon(glow.Mid.WithAlpha(alpha), [cx + nx, cy + ny, ex, ey, cx - nx, cy - ny]);
            c.FillPolygon(glow.Light.WithAlpha(alpha), [cx + nx * 0.4f, cy + ny * 0.4f, cx + (ex - cx) * 0.7f, cy + (ey - cy) * 0.7f, cx - nx * 0.4f, cy - ny * 0.4f]);
        }
    }

    /// <summary>A bright disc with a soft halo.</summary>
    public static void Orb(PixelCanvas c, float cx, float cy, float radius, Ramp glow, float alpha = 1f)
    {
        c.Glow(cx, cy, radius * 1.8f, glow.Dark.WithAlpha(0.6f * alpha), 4);
        c.Oval(cx, cy, radius, radius, glow.Mid.WithAlpha(alpha));
        c.Oval(cx - radius * 0.15f, cy - radius * 0.15f, radius * 0.65f, radius * 0.65f, glow.Light.WithAlpha(alpha));
        c.Oval(cx - radius * 0.2f, cy - radius * 0.2f, radius * 0.3f, radius * 0.3f, Palette.White.WithAlpha(alpha));
    }

    /// <summary>A thin ring of light, flattened by <paramref name="squash"/> (1 round).</summary>
    public static void Halo(PixelCanvas c, float cx, float cy, float radius, float squash, float thickness, Ramp glow, float alpha = 1f)
    {
        // The vertical radius is radius × squash, so a caller wanting a given height passes height
        // / radius, as AuraArt does. The glow's extra 1.5 is added after squashing and stays
        // equally wide on both axes.
        c.EllipseOutline(cx, cy, radius + 1.5f, radius * squash + 1.5f, glow.Dark.WithAlpha(0.5f * alpha), thickness + 2f);
        c.EllipseOutline(cx, cy, radius, radius * squash, glow.Mid.WithAlpha(alpha), thickness);
        c.EllipseOutline(cx, cy, radius - thickness * 0.3f, radius * squash - thickness * 0.3f, glow.Light.WithAlpha(alpha), MathF.Max(1f, thickness * 0.4f));
    }

    /// <summary>A scatter of twinkles, the same for the same seed.</summary>
    public static void Sparks(PixelCanvas c, float cx, float cy, float spread, int count, Ramp glow, int seed, float alpha = 1f)
    {
        // The added constant gives seed 0 a non-zero start. The xorshift below would stay at zero
        // forever if it began there.
        uint h = (uint)seed * 2654435761u + 12345u;
        for (int i = 0; i < count; i++)
        {
            h ^= h << 13; h ^= h >> 17; h ^= h << 5;
            // One number serves three uses: the low ten bits give the angle, the next ten the
            // distance, and bit 20 the size of 1 or 2. Distance is spread evenly, so sparks crowd
            // towards the centre. Raising the count keeps the earlier sparks in place.
            float a = (h & 1023) / 1023f * MathF.PI * 2f, d = ((h >> 10) & 1023) / 1023f * spread;
            c.Twinkle((int)(cx + MathF.Cos(a) * d), (int)(cy + MathF.Sin(a) * d), (int)((h >> 20) % 2) + 1, (i % 2 == 0 ? glow.Light : glow.Mid).WithAlpha(alpha));
        }
    }

    /// <summary>A jagged bolt from one point to another.</summary>
    public static void Bolt(PixelCanvas c, float x0, float y0, float x1, float y1, int segments, float jitter, Ramp glow, int seed, int thickness = 3)
    {
        var pts = new List<(float x, float y)> { (x0, y0) };
        uint h = (uint)seed * 747796405u + 2891336453u;
        for (int i = 1; i < segments; i++)
        {
            h ^= h << 13; h ^= h >> 17; h ^= h << 5;
            // Only x is shifted, by at most jitter either way, while y advances evenly; mostly
            // vertical bolts therefore look the most jagged. Both end points stay exact, and one
            // segment gives a straight line.
            float t = i / (float)segments, off = ((h & 1023) / 1023f * 2f - 1f) * jitter;
            pts.Add((x0 + (x1 - x0) * t + off, y0 + (y1 - y0) * t));
        }
        pts.Add((x1, y1));
        // Each pass covers the whole path before the next begins, otherwise the dark border of one
        // segment would cover the bright core of its neighbour at the joint. Thickness 3 gives
        // strokes of 7, 4 and 2; thickness 1 gives 5, 2 and 1.
        for (int pass = 0; pass < 3; pass++)
        for (int i = 0; i + 1 < pts.Count; i++)
        {
            var colour = pass == 0 ? glow.Dark.WithAlpha(0.6f) : pass == 1 ? glow.Mid : Palette.White;
            int t = pass == 0 ? thickness + 4 : pass == 1 ? thickness + 1 : Math.Max(1, thickness - 1);
            c.Stroke(pts[i].x, pts[i].y, pts[i + 1].x, pts[i + 1].y, colour, t);
        }
    }

    /// <summary>
    /// Some names also occur in Ramps with other tones: Steel here runs from blue to white, and
    /// Ember ends in light gold, so the two sets are not interchangeable.
    /// </summary>
    public static readonly Ramp Steel = new(Palette.Blue.WithAlpha(1f), Palette.SkyLight, Palette.White);
    public static readonly Ramp Ember = new(Palette.EmberDark, Palette.Ember, Palette.GoldLight);
    public static readonly Ramp Gold = new(Palette.GoldDark, Palette.Gold, Palette.GoldLight);
    public static readonly Ramp Azure = new(Palette.BlueDark, Palette.Blue, Palette.SkyLight);
    public static readonly Ramp Cyan = new(Palette.TealDark, Palette.Teal, Palette.TealLight);
    public static readonly Ramp Crimson = new(Palette.RedDark, Palette.Red, Palette.RedLight);
    public static readonly Ramp Storm = new(Palette.VioletDark, Palette.Violet, Palette.VioletLight);
    public static readonly Ramp Wind = new(Palette.MintDark, Palette.Mint, Palette.MintLight);
    public static readonly Ramp Lightning = new(Palette.GoldDark, Palette.GoldLight, Palette.White);
}
