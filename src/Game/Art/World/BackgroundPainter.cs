/*
 * Turns a look into pixels on a canvas supplied by the caller, one layer at a time. The back layer
 * is built from the sky forwards and ends fully covered by sky, while the middle and near layers
 * are strips that hold just a ridge and its scenery. All three layers share one ridge routine,
 * which asks the wave function for the skyline, stands scenery on it and then fills the ground.
 * Placement comes from a hash of seed and index rather than a random generator, so a look gives
 * the same picture each time and the methods keep no state between calls. Things that overhang a
 * side edge are drawn again one width away, which is what lets ridges, clouds and scenery join at
 * the seam.
 */
using EmberQuest.Engine;

namespace EmberQuest.Game.Art;

/// <summary>
/// Paints a <see cref="BackgroundLook"/>: a banded sky, its sun, moon, stars or cave roof, clouds,
/// then the far and middle ridges with their scenery, and weather over all. Every ridge and
/// scatter repeats exactly over the picture's width, so the picture tiles sideways.
/// </summary>
public static class BackgroundPainter
{
    /// <summary>
    /// A third of the 1281 view columns. The ridge waves and the scatter follow this number, but
    /// the sun, moon and glows in Sky sit at fixed columns and would not move with it.
    /// </summary>
    public const int Width = 427;
    /// <summary>
    /// The ridge base rows in BackgroundLooks are measured against these 240 rows.
    /// </summary>
    public const int Height = 240;
    /// <summary>
    /// The near strip covers view rows 184 to 239. BackgroundArt sizes its canvas by this and
    /// PaintNear takes its row offset from it, so both change together.
    /// </summary>
    public const int NearHeight = 56;
    /// <summary>
    /// Used for the painted sky and again for the sky laid beneath it at the end of PaintBack; the
    /// two must band alike, or filled-in pixels would show.
    /// </summary>
    const int SkyBands = 6;

    /// <summary>The back layer: sky, its sun, moon or stars, clouds, the far ridge and weather.</summary>
    public static void PaintBack(PixelCanvas c, BackgroundLook look)
    {
        // The order is back to front, and each step paints over the one before it.
        c.Gradient(0, 0, Width, Height, look.SkyTop, look.SkyBottom, SkyBands);
        Sky(c, look);
        Clouds(c, look);
        // The back canvas starts at view row 0, so no rows are taken off; 0.7 draws the scenery
        // smaller to set it in the distance.
        RidgeLayer(c, look.Far, look, 0.7f, 0, layer: 0);
        // Comes after the ridge, so that the mist veils its foot, and before the weather, which
        // stays clear of it.
        Haze(c, look.Far.Base + 8f, look.SkyBottom);
        Weather(c, look, Height);
        // The back layer covers everything behind it: whatever is still see-through lies over the sky.
        var sky = new PixelCanvas(Width, Height).Gradient(0, 0, Width, Height, look.SkyTop, look.SkyBottom, SkyBands);
        // The finished layer is drawn over a fresh sky and the merged pixels are copied back into
        // the caller's canvas. The canvas must hold at least Width × Height pixels, since CopyTo
        // throws when the target is shorter.
        sky.Draw(c, 0, 0).Pixels.AsSpan().CopyTo(c.Pixels);
    }

    /// <summary>The middle ridge with its scenery, as the strip of rows from <see cref="MidTop"/> down.</summary>
    public static void PaintMid(PixelCanvas c, BackgroundLook look) => RidgeLayer(c, look.Mid, look, 1f, MidTop(look), layer: 1);

    /// <summary>The near ridge as a strip of the bottom <see cref="NearHeight"/> rows.</summary>
    public static void PaintNear(PixelCanvas c, BackgroundLook look) =>
        RidgeLayer(c, look.Near, look, 1.2f, Height - NearHeight, layer: 2);

    /// <summary>The first row the middle ridge or anything standing on it reaches.</summary>
    public static int MidTop(BackgroundLook look)
    {
        var r = look.Mid;
        // Rows to keep free above the ridge line for each kind of scenery. A kind without an entry
        // gets 16, so a taller one used on a middle ridge needs its own number here or the strip's
        // top edge cuts it off. The type is written Art.Scenery because the bare name would find
        // this class's Scenery method.
        float tallest = r.Scenery switch
        {
            Art.Scenery.Spires => 95, Art.Scenery.Islands => 80, Art.Scenery.Temple => 80, Art.Scenery.Mushrooms => 52,
            Art.Scenery.Pillars or Art.Scenery.Arches or Art.Scenery.Pyramids => 48, Art.Scenery.Pines => 44,
            Art.Scenery.RoundTrees or Art.Scenery.Houses or Art.Scenery.DeadTrees => 40, Art.Scenery.Targets => 34,
            Art.Scenery.Crystals => 30, Art.Scenery.Cacti or Art.Scenery.Reeds => 26, _ => 16,
        };
        // The 1.6 rolls leave room for the waves, which rise by at most 1 roll at jag 1 and 1.3 at
        // jag 2. Village gives 178 - 8 * 1.6 - 40 = 125.2, so row 125 and a strip 115 rows high.
        // The clamp keeps the strip at least 8 rows high and its top inside the view.
        return Math.Clamp((int)(r.Base - r.Roll * 1.6f - tallest), 0, Height - 8);
    }

    // ------------------------------------------------------------ ridges

    static float Hash(int seed, int i)
    {
        // Mixes seed and index into a repeatable number from 0 to 1, both ends included. The
        // products are meant to wrap on overflow, as C# does by default. Callers keep to separate
        // index ranges (1 to 6 for waves, 40 and 60 up for scenery, 1000 up for weather), so that
        // one thing's place does not echo another's.
        uint h = (uint)(seed * 73856093) ^ (uint)(i * 19349663);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
    }

    /// <summary>The ridge's top row at column x: a sum of waves whose periods divide the width.</summary>
    public static float RidgeTop(Ridge r, int seed, float x)
    {
        // One picture width is one full turn, so a wave with a whole multiple of t has the same
        // height at column 0 and at column 427. A fractional multiple would leave a step at the
        // seam.
        float t = x / Width * MathF.PI * 2f;
        // The weights add up to 1, so at jag 1 the line stays within one roll of the base. The
        // hashed phases give each seed its own skyline.
        float f = 0.5f * MathF.Sin(t * 1f + Hash(seed, 1) * 6.28f) + 0.3f * MathF.Sin(t * 2f + Hash(seed, 2) * 6.28f)
                + 0.2f * MathF.Sin(t * 3f + Hash(seed, 3) * 6.28f);
        // Jag 2 and above lays faster, smaller waves over the slow ones for a rougher line.
        if (r.Jag >= 2) f += 0.2f * MathF.Sin(t * 7f + Hash(seed, 4) * 6.28f) + 0.1f * MathF.Sin(t * 11f + Hash(seed, 5) * 6.28f);
        // The term 1 - 2|sin| turns sharply where the sine crosses zero, which makes ten pointed
        // peaks across the width instead of round hills.
        if (r.Jag >= 3) f += 0.35f * (1f - 2f * MathF.Abs(MathF.Sin(t * 5f + Hash(seed, 6) * 6.28f))) + 0.12f * MathF.Sin(t * 17f);
        // Rows count downwards, so a positive wave is subtracted to raise the ridge. Village's far
        // ridge, with base 150 and roll 16, moves between rows 134 and 166.
        return r.Base - r.Roll * f;
    }

    /// <summary>
    /// Draws one ridge for any of the three layers. The top is the view row that lies on the
    /// canvas's row 0, and size scales the scenery, growing from far to near.
    /// </summary>
    static void RidgeLayer(PixelCanvas c, Ridge r, BackgroundLook look, float size, int top, int layer)
    {
        // Gives each layer of a place its own waves: Village, with seed 1, uses 7, 8 and 9, and
        // Lobby, with seed 2, uses 14, 15 and 16.
        int seed = look.Seed * 7 + layer;
        var ramp = Ramp.Around(r.Colour, 0.22f);
        // Scenery standing behind the ridge line first, so the ridge grounds it.
        for (int i = 0; i < r.Count; i++)
        {
            // Splits the width into equal slots and shifts each piece from its slot's middle by at
            // most a quarter slot, so pieces look scattered yet stay in order. With a count of 5 a
            // slot is 85.4 columns, and the first piece lands between about 21 and 64.
            float x = (i + 0.5f) * Width / r.Count + (Hash(seed, 40 + i) - 0.5f) * Width / r.Count * 0.5f;
            // Two rows below the ridge line, so the ground filled in afterwards covers the foot
            // even where the line slopes.
            float y = RidgeTop(r, seed, x) - top + 2f;
            // A piece hanging over one side must reappear on the other. The copies share i and the
            // hashed size, so both halves match; copies more than 80 columns outside are skipped.
            foreach (float wx in new[] { x - Width, x, x + Width })
                if (wx > -80 && wx < Width + 80) Scenery(c, r.Scenery, wx, y, size * (0.85f + 0.3f * Hash(seed, 60 + i)), ramp, i, look);
        }
        for (int x = 0; x < Width; x++)
        {
            // May be negative when the line rises above the canvas.
            int y = (int)MathF.Round(RidgeTop(r, seed, x)) - top;
            // Tells whether any ground shows in this column; a line at or below the canvas's
            // bottom leaves nothing to fill.
            int depth = c.Height - Math.Max(0, y);
            if (depth <= 0) continue;
            c.Gradient(x, y, 1, c.Height - y, ramp.Mid, RgbaMix.Darker(ramp.Mid, 0.18f), 3);
            c.Set(x, y, ramp.Light);
            // A second light pixel in one column out of seven roughens the edge, shifted by the
            // seed. The width is 61 * 7, so this pattern also joins at the seam.
            if (((x * 5 + seed) % 7) == 0) c.Set(x, y + 1, ramp.Light);
        }
        // Has to follow the ground fill, which would otherwise bury the snow. The scenery loop
        // above draws nothing for this kind.
        if (r.Scenery == Art.Scenery.SnowCaps) SnowCaps(c, r, seed, top);
    }

    /// <summary>
    /// Fades from clear to 35% over 40 rows, starting 24 above y. For a far base of 150, y is 158
    /// and the mist spans rows 134 to 173.
    /// </summary>
    static void Haze(PixelCanvas c, float y, Rgba colour) =>
        c.Gradient(0, (int)y - 24, Width, 40, colour.WithAlpha(0f), colour.WithAlpha(0.35f), 4);

    /// <summary>
    /// Whitens the parts of the ridge that rise high enough, following the same wave function and
    /// seed as the ground, so that snow and skyline agree.
    /// </summary>
    static void SnowCaps(PixelCanvas c, Ridge r, int seed, int top)
    {
        for (int x = 0; x < Width; x++)
        {
            float y = RidgeTop(r, seed, x) - top;
            // The snow line, 0.45 roll above the base. Map5 has base 120 and roll 40, so columns
            // whose top lies below row 102 stay bare.
            float peak = r.Base - r.Roll * 0.45f;
            if (y > peak) continue;
            // Snow thickens with height: 2 rows at the snow line, 12 when the top is 12 rows above
            // it, and never more than 14.
            int depth = (int)MathF.Min(14f, (peak - y) * 0.9f + 2f);
            c.Rect(x, (int)y, 1, depth, Palette.White);
            // One extra pixel under some columns breaks up the snow's lower edge.
            if ((x + depth) % 3 == 0) c.Set(x, (int)y + depth, Palette.White);
        }
    }

    // ------------------------------------------------------------ sky

    static void Sky(PixelCanvas c, BackgroundLook look)
    {
        // Celestial.None has no case and leaves the plain gradient. Positions are fixed pixels of
        // the back layer.
        switch (look.Celestial)
        {
            case Celestial.Sun:
                c.Glow(330, 46, 44, Palette.GlowWhite.WithAlpha(0.45f), 4);
                c.Oval(330, 46, 15, 15, Palette.GoldLight);
                c.Oval(328, 44, 11, 11, Palette.White);
                break;
            case Celestial.Sunset:
                c.Glow(300, 140, 110, Palette.EmberLight.WithAlpha(0.4f), 5);
                c.Oval(300, 140, 34, 34, Palette.GoldLight.WithAlpha(0.9f));
                c.Oval(300, 140, 28, 28, Palette.Hex(0xFFF3C8));
                // Each bar starts 9 columns further right and is 18 narrower, so all four stay
                // centred on column 305 while they taper downwards.
                for (int k = 0; k < 4; k++) c.Rect(240 + k * 9, 118 + k * 7, 130 - k * 18, 2, look.SkyTop.WithAlpha(0.35f));
                break;
            case Celestial.Moon:
                Stars(c, look.Seed, 90, 150);
                c.Glow(96, 54, 40, Palette.SkyLight.WithAlpha(0.3f), 4);
                // A crescent: the moon's disc with a bite cut out of it.
                var moon = new PixelCanvas(40, 40).Oval(20, 20, 16, 16, Palette.Cream).Oval(14, 26, 2, 2, Palette.BoneDark).Oval(10, 16, 1.5f, 1.5f, Palette.BoneDark);
                // The moon has a canvas of its own so that the cut removes moon pixels only;
                // cutting on the main canvas would take the sky and stars with it.
                for (int py = 0; py < 40; py++)
                for (int px = 0; px < 40; px++)
                {
                    // Measures from the pixel's middle to the bite's centre at (29, 14), up and to
                    // the right of the disc's centre at (20, 20).
                    float dx = px + 0.5f - 29f, dy = py + 0.5f - 14f;
                    if (dx * dx + dy * dy <= 14f * 14f) moon.Set(px, py, Rgba.Clear);
                }
                // Puts the disc's centre at (96, 54), the centre of the glow drawn before it.
                c.Draw(moon, 76, 34);
                break;
            case Celestial.Stars:
                Stars(c, look.Seed, 160, 200);
                c.GlowEllipse(140, 70, 120, 40, Palette.Violet.WithAlpha(0.25f), 4);
                c.GlowEllipse(330, 110, 90, 30, Palette.Pink.WithAlpha(0.18f), 4);
                break;
            case Celestial.Cave:
                // Faint specks in the cave air, drawn first so that the roof covers those near the
                // top.
                Stars(c, look.Seed, 30, 120);
                // The cave roof with hanging stalactites.
                var rock = Ramp.Around(RgbaMix.Lighter(look.SkyTop, 0.12f), 0.25f);
                c.Gradient(0, 0, Width, 18, rock.Dark, rock.Mid, 3);
                for (int i = 0; i < 14; i++)
                {
                    // Fourteen slots of 30.5 columns, each shifted by up to 6. Lengths run from 16
                    // to 50 rows and half-widths from 5 to 11.
                    float x = (i + 0.5f) * Width / 14f + (Hash(look.Seed, 90 + i) - 0.5f) * 12f, len = 16f + Hash(look.Seed, 110 + i) * 34f, w = 5f + Hash(look.Seed, 130 + i) * 6f;
                    foreach (float wx in new[] { x - Width, x, x + Width })
                    {
                        // Starts at row 14, inside the 18-row roof, so no gap shows between them.
                        c.FillPolygon(rock.Mid, [wx - w, 14, wx + w, 14, wx + 1, 14 + len]);
                        c.FillPolygon(rock.Light, [wx - w * 0.6f, 14, wx - w * 0.2f, 14, wx, 14 + len * 0.8f]);
                    }
                }
                break;
        }
    }

    /// <summary>
    /// Scatters specks over the full width down to about maxY. One hash value per star sets its
    /// brightness.
    /// </summary>
    static void Stars(PixelCanvas c, int seed, int count, int maxY)
    {
        for (int i = 0; i < count; i++)
        {
            int x = (int)(Hash(seed, 200 + i) * Width), y = (int)(Hash(seed, 500 + i) * maxY);
            float b = Hash(seed, 800 + i);
            // About 7 in 100 stars become twinkles; the others get an alpha from 0.35 to about
            // 0.91.
            if (b > 0.93f) c.Twinkle(x, y, 2, Palette.White);
            else c.Plot(x, y, Palette.White.WithAlpha(0.35f + b * 0.6f));
        }
    }

    static void Clouds(PixelCanvas c, BackgroundLook look)
    {
        for (int i = 0; i < look.Clouds; i++)
        {
            // One slot per cloud with up to 20 columns of shift. A count of 0 never enters the
            // loop.
            float x = (i + 0.5f) * Width / look.Clouds + (Hash(look.Seed, 300 + i) - 0.5f) * 40f;
            float y = 26f + Hash(look.Seed, 320 + i) * 70f, s = 0.7f + Hash(look.Seed, 340 + i) * 0.8f;
            // Copies on both sides carry a cloud across the seam.
            foreach (float wx in new[] { x - Width, x, x + Width }) Cloud(c, wx, y, s, look.CloudColour, look.SkyBottom);
        }
    }

    static void Cloud(PixelCanvas c, float x, float y, float s, Rgba colour, Rgba shade)
    {
        // Mixes 45% of the horizon colour into the underside, so clouds take on the light of their
        // place.
        var under = RgbaMix.Lerp(colour, shade, 0.45f);
        c.Oval(x, y + 3f * s, 24f * s, 6f * s, under);
        // Each entry holds a puff's offset from the cloud's middle and its radius, flattened to
        // 85% in height. They cover the upper part of the underside oval.
        foreach (var (dx, dy, r) in new[] { (-14f, 1f, 7f), (-4f, -4f, 10f), (8f, -2f, 8f), (17f, 2f, 6f) })
            c.Oval(x + dx * s, y + dy * s, r * s, r * s * 0.85f, colour);
        // Drawn last to give the puffs a flat, shaded bottom. The minimum of 1 keeps the strip
        // visible when a small scale would round it to 0 rows.
        c.Rect((int)(x - 22f * s), (int)(y + 5f * s), (int)(44f * s), Math.Max(1, (int)(2f * s)), under);
    }

    // ------------------------------------------------------------ scenery

    static void Scenery(PixelCanvas c, Scenery kind, float x, float y, float s, Ramp r, int i, BackgroundLook look)
    {
        // Here x and y are the middle of the piece's foot, so parts are placed by subtracting from
        // y. The index i picks variants such as colour or height, which keeps wrapped copies
        // alike. Scenery.None and Scenery.SnowCaps have no case and draw nothing.
        switch (kind)
        {
            case Art.Scenery.Pines:
                c.Rect((int)(x - 1), (int)(y - 6 * s), 3, (int)(7 * s), r.Dark);
                for (int k = 0; k < 3; k++)
                {
                    // Three tiers, each 7 * s higher and 2.5 * s narrower on each side, drawn
                    // upwards so that they overlap.
                    float ty = y - 5f * s - k * 7f * s, half = (10f - k * 2.5f) * s;
                    c.FillPolygon(r.Dark, [x - half, ty, x + half, ty, x, ty - 11f * s]);
                    c.FillPolygon(r.Mid, [x - half + 2, ty - 1, x, ty - 1, x, ty - 10f * s]);
                }
                // The top tier's point is at 5 + 14 + 11 = 30 times s above the foot, which is
                // where the snow sits.
                if (look.Weather == Art.Weather.Snow) c.FillPolygon(Palette.White, [x - 3f * s, y - 30f * s, x + 3f * s, y - 30f * s, x, y - 35f * s]);
                break;
            case Art.Scenery.RoundTrees:
                c.Rect((int)(x - 1.5f * s), (int)(y - 12 * s), (int)(3 * s), (int)(13 * s), RgbaMix.Darker(r.Dark, 0.3f));
                c.Oval(x, y - 20f * s, 12f * s, 10f * s, r.Dark);
                c.Oval(x - 5f * s, y - 17f * s, 8f * s, 7f * s, r.Dark);
                c.Oval(x - 1.5f * s, y - 22f * s, 9f * s, 7.5f * s, r.Mid);
                c.Oval(x - 4f * s, y - 25f * s, 4f * s, 3f * s, r.Light);
                break;
            case Art.Scenery.Rocks:
                c.Oval(x, y, 9f * s, 6f * s, r.Dark);
                c.Oval(x - 1.5f * s, y - 1.5f * s, 7f * s, 4.5f * s, r.Mid);
                c.Oval(x - 3f * s, y - 3.5f * s, 2.5f * s, 1.5f * s, r.Light);
                break;
            case Art.Scenery.Crystals:
                // Teal marks the cave; crystals elsewhere glow violet.
                var glow = look.Celestial == Celestial.Cave ? Ramps.Teal : Ramps.Violet;
                c.Glow(x, y - 10f * s, 18f * s, glow.Light.WithAlpha(0.3f), 3);
                for (int k = -1; k <= 1; k++)
                {
                    // The middle crystal is 16 * s high and its neighbours 10 * s.
                    float h = (16f - MathF.Abs(k) * 6f) * s, cx = x + k * 5f * s;
                    c.FillPolygon(glow.Dark, [cx - 3f * s, y, cx - 3f * s, y - h * 0.7f, cx, y - h, cx + 3f * s, y - h * 0.7f, cx + 3f * s, y]);
                    c.FillPolygon(glow.Mid, [cx - 2f * s, y, cx - 2f * s, y - h * 0.7f, cx, y - h + 1, cx, y]);
                    c.Set((int)(cx - 1), (int)(y - h * 0.6f), glow.Light);
                }
                break;
            case Art.Scenery.Pyramids:
                float ph = 36f * s;
                c.FillPolygon(r.Dark, [x - ph * 1.2f, y + 2, x + ph * 1.2f, y + 2, x, y - ph]);
                c.FillPolygon(r.Light, [x - ph * 1.2f, y + 2, x - ph * 0.1f, y + 2, x, y - ph]);
                // Lines for the stone courses. Each is as wide as the triangle at that height:
                // with s = 1, the line for k = 2 lies 14.4 rows up and is 86.4 * 0.6 = 51.8 wide.
                for (int k = 1; k < 5; k++) c.Rect((int)(x - ph * 1.2f * (1 - k / 5f)), (int)(y - ph * k / 5f), (int)(ph * 2.4f * (1 - k / 5f)), 1, r.Dark.WithAlpha(0.5f));
                break;
            case Art.Scenery.Cacti:
                var cactus = Ramp.Around(Palette.LeafDark, 0.25f);
                c.RoundedRect((int)(x - 2f * s), (int)(y - 18f * s), (int)(5f * s), (int)(19f * s), 2, cactus.Mid);
                c.RoundedRect((int)(x - 7f * s), (int)(y - 13f * s), (int)(3f * s), (int)(7f * s), 1, cactus.Mid);
                c.Rect((int)(x - 7f * s), (int)(y - 7f * s), (int)(6f * s), (int)(2f * s), cactus.Mid);
                c.RoundedRect((int)(x + 4f * s), (int)(y - 15f * s), (int)(3f * s), (int)(8f * s), 1, cactus.Mid);
                c.Rect((int)(x + 2f * s), (int)(y - 8f * s), (int)(4f * s), (int)(2f * s), cactus.Mid);
                c.Rect((int)(x - 1f * s), (int)(y - 17f * s), 1, (int)(15f * s), cactus.Light);
                break;
            case Art.Scenery.Reeds:
                for (int k = 0; k < 4; k++)
                {
                    // Heights vary by arithmetic on k and i: for i = 0 the stalks are 10, 14, 18
                    // and 12 times s. Every second stalk leans right and carries a head.
                    float rx = x + (k - 1.5f) * 3f * s, h = (10f + ((k * 7 + i) % 5) * 2f) * s;
                    c.Line((int)rx, (int)y, (int)(rx + (k % 2 == 0 ? 1 : -1)), (int)(y - h), r.Dark);
                    if (k % 2 == 0) c.Oval(rx + 1, y - h, 1.2f, 2.5f, Palette.WoodDark);
                }
                break;
            case Art.Scenery.DeadTrees:
                var bark = RgbaMix.Darker(r.Dark, 0.25f);
                // The trunk keeps at least 2 pixels, however small the scale.
                c.Stroke(x, y, x + 1, y - 26f * s, bark, (int)MathF.Max(2, 3 * s));
                c.Stroke(x, y - 14f * s, x - 9f * s, y - 24f * s, bark, 2);
                c.Stroke(x + 1, y - 19f * s, x + 10f * s, y - 28f * s, bark, 2);
                c.Stroke(x - 9f * s, y - 24f * s, x - 12f * s, y - 23f * s, bark, 1);
                c.Stroke(x + 1, y - 26f * s, x - 3f * s, y - 32f * s, bark, 1);
                break;
            case Art.Scenery.Volcano:
                float vh = 70f * s;
                // A cone lit from the left, a glowing crater and lava zigzagging down its flanks.
                c.FillPolygon(r.Dark, [x - vh * 1.4f, y + 10, x + vh * 1.4f, y + 10, x + vh * 0.22f, y - vh, x - vh * 0.22f, y - vh]);
                c.FillPolygon(r.Mid, [x - vh * 1.4f, y + 10, x - vh * 0.3f, y + 10, x - vh * 0.05f, y - vh, x - vh * 0.22f, y - vh]);
                c.Glow(x, y - vh, 36f * s, Palette.Ember.WithAlpha(0.55f), 4);
                c.Oval(x, y - vh + 1, vh * 0.2f, 2f, Palette.EmberLight);
                foreach (var (dir, len) in new[] { (-1f, 0.55f), (1f, 0.42f) })
                {
                    float px = x + dir * vh * 0.12f, py = y - vh + 1;
                    for (int k = 0; k < 4; k++)
                    {
                        // Sideways steps alternate between 0.1 and 0.16 of the height, which makes
                        // the zigzag. The four steps fall 1.4 * len heights in total, so the left
                        // stream runs longer than the right.
                        float nx = px + dir * vh * (0.1f + 0.06f * (k % 2)), ny = py + vh * len / 4f * 1.4f;
                        c.Stroke(px, py, nx, ny, k < 2 ? Palette.EmberLight : Palette.Ember, 2);
                        px = nx; py = ny;
                    }
                }
                // Smoke puffs grow as they rise, each 10 rows higher and 5 columns further right.
                for (int k = 0; k < 5; k++) c.Oval(x - 6 + k * 5, y - vh - 12 - k * 10, 8 + k * 2, 6 + k, Palette.StoneDeep.WithAlpha(0.55f));
                break;
            case Art.Scenery.Pillars:
                // Heights cycle through 26, 34 and 42 times s.
                float colH = (26f + (i % 3) * 8f) * s;
                c.Rect((int)(x - 5f * s), (int)(y - colH), (int)(10f * s), (int)colH, r.Dark);
                c.Rect((int)(x - 4f * s), (int)(y - colH), (int)(4f * s), (int)colH, r.Light);
                c.Rect((int)(x - 7f * s), (int)(y - colH - 3), (int)(14f * s), 3, r.Light);
                c.Rect((int)(x - 7f * s), (int)(y - 3), (int)(14f * s), 3, r.Dark);
                // Every second pillar has a clear triangle laid over its top right corner. On the
                // back layer, PaintBack's last step puts sky under see-through pixels.
                if (i % 2 == 1) c.FillPolygon(Rgba.Clear, [x + 5f * s, y - colH - 4, x - 2, y - colH - 4, x + 5f * s, y - colH + 6]);
                break;
            case Art.Scenery.Tombstones:
                c.RoundedRect((int)(x - 4f * s), (int)(y - 11f * s), (int)(8f * s), (int)(12f * s), 3, r.Light);
                c.RoundedRect((int)(x - 3f * s), (int)(y - 10f * s), (int)(7f * s), (int)(11f * s), 3, r.Mid);
                c.Rect((int)(x - 0.5f), (int)(y - 8f * s), 1, (int)(5f * s), r.Dark).Rect((int)(x - 2f * s), (int)(y - 6.5f * s), (int)(4f * s), 1, r.Dark);
                break;
            case Art.Scenery.Spires:
                for (int k = -1; k <= 1; k++)
                {
                    float tx = x + k * 18f * s, th = (k == 0 ? 60f : 42f) * s, tw = (k == 0 ? 9f : 7f) * s;
                    c.Rect((int)(tx - tw), (int)(y - th), (int)(2 * tw), (int)th, r.Mid);
                    c.Rect((int)(tx - tw), (int)(y - th), (int)(tw * 0.6f), (int)th, r.Light);
                    c.FillPolygon(r.Dark, [tx - tw - 2, y - th, tx + tw + 2, y - th, tx, y - th - tw * 2.4f]);
                    c.Rect((int)tx, (int)(y - th - tw * 2.4f - 7), 1, 7, r.Dark);
                    c.FillPolygon(Palette.Red.WithAlpha(0.9f), [tx + 1, y - th - tw * 2.4f - 7, tx + 6, y - th - tw * 2.4f - 5, tx + 1, y - th - tw * 2.4f - 3]);
                    for (int w = 0; w < 3; w++) c.Rect((int)(tx - 1), (int)(y - th + 6 + w * 10 * s), 2, 3, Palette.GoldLight.WithAlpha(0.8f));
                }
                // The wall comes after the towers so that it hides their feet and joins them into
                // one castle.
                c.Rect((int)(x - 26f * s), (int)(y - 22f * s), (int)(52f * s), (int)(22f * s), r.Mid);
                for (int k = 0; k < 9; k++) c.Rect((int)(x - 26f * s + k * 6f * s), (int)(y - 25f * s), (int)(3f * s), 3, r.Mid);
                c.RoundedRect((int)(x - 4f * s), (int)(y - 12f * s), (int)(8f * s), (int)(12f * s), 3, r.Dark);
                break;
            case Art.Scenery.Islands:
                // Floats 30 rows above the ridge, or 48 for odd i. This lift does not scale with
                // s.
                float iw = 22f * s, iy = y - 30f - (i % 2) * 18f;
                c.FillPolygon(r.Dark, [x - iw, iy, x + iw, iy, x + iw * 0.3f, iy + iw * 0.8f, x - iw * 0.2f, iy + iw * 0.9f]);
                c.FillPolygon(r.Mid, [x - iw, iy, x, iy, x - iw * 0.2f, iy + iw * 0.85f]);
                // Under a starry sky the island is topped in violet and has no tree.
                c.Rect((int)(x - iw), (int)(iy - 3), (int)(2 * iw), 4, look.Celestial == Celestial.Stars ? Palette.VioletDark : Palette.Leaf);
                c.Rect((int)(x - iw), (int)(iy - 3), (int)(2 * iw), 1, look.Celestial == Celestial.Stars ? Palette.Violet : Palette.LeafLight);
                if (look.Celestial != Celestial.Stars)
                {
                    c.Oval(x + iw * 0.4f, iy - 9, 6, 6, Palette.LeafDark);
                    c.Rect((int)(x + iw * 0.4f), (int)(iy - 4), 2, 4, Palette.WoodDark);
                }
                c.Line((int)(x - iw * 0.1f), (int)(iy + iw * 0.85f), (int)(x - iw * 0.15f), (int)(iy + iw * 1.1f), r.Dark);
                break;
            case Art.Scenery.Houses:
                float hw = 13f * s, hh = 14f * s;
                // Neighbouring houses alternate between red and blue roofs.
                var roof = i % 2 == 0 ? Ramps.Red : Ramps.Blue;
                c.Rect((int)(x - hw), (int)(y - hh), (int)(2 * hw), (int)hh, Palette.Cream);
                c.Rect((int)(x + hw * 0.5f), (int)(y - hh), (int)(hw * 0.5f), (int)hh, Palette.SandLight);
                c.FillPolygon(roof.Dark, [x - hw - 4, y - hh, x + hw + 4, y - hh, x, y - hh - 13f * s]);
                c.FillPolygon(roof.Mid, [x - hw - 4, y - hh, x, y - hh, x, y - hh - 13f * s]);
                c.Rect((int)(x - 3), (int)(y - 8f * s), (int)(6), (int)(8f * s), Palette.WoodDark);
                c.Rect((int)(x - hw + 3), (int)(y - hh + 3), 4, 4, Palette.GoldLight);
                c.Rect((int)(x + hw - 7), (int)(y - hh + 3), 4, 4, Palette.GoldLight);
                c.Rect((int)(x + hw * 0.4f), (int)(y - hh - 12f * s), 3, 6, Palette.StoneDark);
                break;
            case Art.Scenery.Fence:
                // Fixed in size, ignoring s. Rails go first so that the posts stand in front.
                c.Rect((int)(x - 14), (int)(y - 8), 28, 2, Palette.WoodDark).Rect((int)(x - 14), (int)(y - 4), 28, 2, Palette.WoodDark);
                for (int k = -1; k <= 1; k++) c.Rect((int)(x + k * 12 - 1), (int)(y - 11), 3, 12, Palette.Wood).Set((int)(x + k * 12 - 1), (int)(y - 11), Palette.WoodLight);
                break;
            case Art.Scenery.Arches:
                float aw = 18f * s, ah = 34f * s;
                // The tint depends on the look's name, so renaming the Lobby entry would turn its
                // glow gold.
                c.Glow(x, y - ah * 0.5f, aw, look.Name == "Lobby" ? Palette.Mint.WithAlpha(0.35f) : Palette.GoldLight.WithAlpha(0.2f), 3);
                c.Rect((int)(x - aw), (int)(y - ah), (int)(6 * s), (int)ah, r.Mid);
                c.Rect((int)(x + aw - 6 * s), (int)(y - ah), (int)(6 * s), (int)ah, r.Dark);
                // The band is 6 * s thick, the same as the posts, so it meets them at both sides.
                c.ArcBand(x, y - ah, aw - 6 * s, aw, 0f, 180f, r.Light, r.Mid);
                break;
            case Art.Scenery.Mushrooms:
                float mh = (24f + (i % 3) * 8f) * s;
                c.Rect((int)(x - 3 * s), (int)(y - mh), (int)(6 * s), (int)mh, Palette.BoneDark);
                c.Rect((int)(x - 3 * s), (int)(y - mh), (int)(2 * s), (int)mh, Palette.Bone);
                var cap = i % 2 == 0 ? Ramps.Red : Ramps.Violet;
                c.Oval(x, y - mh, 16f * s, 9f * s, cap.Dark);
                c.Oval(x - 1, y - mh - 1, 14f * s, 7.5f * s, cap.Mid);
                c.Rect((int)(x - 17f * s), (int)(y - mh), (int)(34f * s), (int)(4 * s), Rgba.Clear);
                c.Oval(x - 6 * s, y - mh - 4 * s, 2.5f * s, 2f * s, Palette.Cream).Oval(x + 5 * s, y - mh - 3 * s, 2f * s, 1.5f * s, Palette.Cream);
                break;
            case Art.Scenery.Targets:
                c.Rect((int)(x - 1), (int)(y - 18), 3, 18, Palette.WoodDark);
                // Rings are painted from the largest down, each leaving a rim of the one before.
                c.Oval(x, y - 22, 9, 9, Palette.Cream).Oval(x, y - 22, 7, 7, Palette.Red).Oval(x, y - 22, 4.5f, 4.5f, Palette.Cream).Oval(x, y - 22, 2, 2, Palette.Red);
                break;
            case Art.Scenery.Temple:
                float tw2 = 60f * s, th2 = 46f * s;
                c.Rect((int)(x - tw2), (int)(y - 8), (int)(2 * tw2), 8, r.Dark);
                c.Rect((int)(x - tw2 + 6), (int)(y - 14), (int)(2 * tw2 - 12), 6, r.Mid);
                // Six columns spread evenly: the first starts 12 in from the left end and the
                // last, 6 wide, ends 12 in from the right.
                for (int k = 0; k < 6; k++) c.Rect((int)(x - tw2 + 12 + k * (2 * tw2 - 30) / 5f), (int)(y - th2), 6, (int)(th2 - 14), r.Light);
                c.FillPolygon(r.Dark, [x - tw2 + 4, y - th2, x + tw2 - 4, y - th2, x, y - th2 - 22]);
                c.FillPolygon(Palette.Gold, [x - 10, y - th2 - 2, x + 10, y - th2 - 2, x, y - th2 - 10]);
                c.Glow(x, y - th2 - 6, 20, Palette.GoldLight.WithAlpha(0.4f), 3);
                break;
            case Art.Scenery.Flowers:
                for (int k = 0; k < 5; k++)
                {
                    float fx = x + (k - 2) * 5f, fy = y - 2 - (k % 2) * 2;
                    // Adding i shifts the colour cycle, so neighbouring clumps start with
                    // different petals.
                    var petal = (k + i) % 3 == 0 ? Palette.PinkLight : (k + i) % 3 == 1 ? Palette.GoldLight : Palette.White;
                    c.Set((int)fx, (int)fy + 1, r.Light).Set((int)fx - 1, (int)fy, petal).Set((int)fx + 1, (int)fy, petal).Set((int)fx, (int)fy - 1, petal).Set((int)fx, (int)fy, Palette.Gold);
                }
                c.Oval(x + 12, y, 7, 4, r.Dark).Oval(x + 11, y - 1, 5, 3, r.Light);
                break;
            case Art.Scenery.Clouds:
                Cloud(c, x, y - 4, 1.3f * s, Palette.White, look.SkyBottom);
                break;
        }
    }

    // ------------------------------------------------------------ weather

    static void Weather(PixelCanvas c, BackgroundLook look, int height)
    {
        // None gives 0, so the default case below serves only the drifting motes.
        int count = look.Weather switch { Art.Weather.Snow => 140, Art.Weather.None => 0, _ => 40 };
        for (int i = 0; i < count; i++)
        {
            int x = (int)(Hash(look.Seed, 1000 + i) * Width), y = (int)(Hash(look.Seed, 2000 + i) * height);
            float b = Hash(look.Seed, 3000 + i);
            switch (look.Weather)
            {
                case Art.Weather.Snow:
                    // About one flake in five is a large 2 × 2 one; the rest are single pixels of
                    // varying strength.
                    if (b > 0.8f) c.Rect(x, y, 2, 2, Palette.White.WithAlpha(0.9f));
                    else c.Plot(x, y, Palette.White.WithAlpha(0.6f + b * 0.4f));
                    break;
                case Art.Weather.Embers:
                    c.Plot(x, y, (b > 0.5f ? Palette.EmberLight : Palette.Ember).WithAlpha(0.7f + b * 0.3f));
                    if (b > 0.7f) c.Plot(x, y + 1, Palette.EmberDark.WithAlpha(0.6f));
                    break;
                case Art.Weather.Fireflies:
                    c.Glow(x, y, 3f, Palette.LeafLight.WithAlpha(0.5f), 2);
                    c.Set(x, y, Palette.GoldLight);
                    break;
                case Art.Weather.Bubbles:
                    // Keeps bubbles to the lower part of the view. This leaves the switch, not the
                    // loop, so fewer than 40 may be drawn.
                    if (y < 150) break;
                    c.EllipseOutline(x, y, 1.5f + b * 1.5f, 1.5f + b * 1.5f, Palette.MintLight.WithAlpha(0.6f));
                    break;
                default:
                    // Motes take a lightened horizon colour, so they suit each place without a
                    // setting of their own.
                    if (b > 0.85f) c.Twinkle(x, y, 1, RgbaMix.Lighter(look.SkyBottom, 0.6f).WithAlpha(0.8f));
                    else c.Plot(x, y, RgbaMix.Lighter(look.SkyBottom, 0.7f).WithAlpha(0.4f + b * 0.4f));
                    break;
            }
        }
    }
}
