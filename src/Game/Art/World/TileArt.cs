/*
 * Paints the ground, earth, platform and ladder tiles of each look in TileLooks.All. AddTo hands
 * the art book a name, a size and a painter for each tile; a painter receives a canvas and reads
 * its colours and style choices from the look. Ground starts from the same Soil painting that
 * Earth uses, inlay included, and lays the cover over it, while Platform and Ladder build their
 * shapes directly. Nothing is kept between calls, so a picture depends on its look and on drawing
 * order: later strokes cover earlier ones, which is why glows and ink outlines come first.
 */
using EmberQuest.Engine;

namespace EmberQuest.Game.Art;

/// <summary>
/// Level pieces, one set per place look (<see cref="TileLooks"/>): "…/Ground" (one world unit
/// square of covered soil, tiling sideways: repeat the soil under it with "…/Earth", which tiles
/// both ways), "…/Platform" (a two-unit platform, tiling sideways) and "…/Ladder" (one unit of
/// ladder, tiling upwards), under "Image/Tile" for the meadow set and "Image/Tile/{Place}" for
/// the others. All placed by their centre. Every pattern repeats across the tile's edges.
/// </summary>
public static class TileArt
{
    public const string Root = "Image/Tile";
    /// <summary>
    /// Repeating patterns below use steps or wavelengths that divide 24 (3, 6, 8, 12) so that they
    /// meet at the tile's edges. Many coordinates are written for this size too, so changing it
    /// means redrawing the patterns.
    /// </summary>
    public const int Unit = 24;
    const int PlatformWidth = Unit * 2;
    /// <summary>
    /// Bodies start at row 1 or lower, apart from the raised cloud puffs, which leaves row 0 for
    /// Cap; the brackets reach down to the bottom edge.
    /// </summary>
    const int PlatformHeight = 10;
    /// <summary>
    /// Leaves room for the vine's sway: the right rail starts at column 12, and its ink at x + 2
    /// plus a sway of 1 lands on column 15, the last one.
    /// </summary>
    const int LadderWidth = 16;

    public static void AddTo(ArtBook book)
    {
        // The loop variable is new on each pass, so every painter keeps its own look even if it is
        // run after the loop has ended. Look names must differ, since the name is all that
        // separates one set's paths from another's.
        foreach (var look in TileLooks.All)
        {
            string root = RootOf(look.Name);
            book.Add($"{root}/Ground", Unit, Unit, c => Ground(c, look));
            book.Add($"{root}/Earth", Unit, Unit, c => Soil(c, look));
            book.Add($"{root}/Platform", PlatformWidth, PlatformHeight, c => Platform(c, look));
            book.Add($"{root}/Ladder", LadderWidth, Unit, c => Ladder(c, look));
        }
    }

    /// <summary>The folder of a look's tiles: "Image/Tile" for the meadow set, "Image/Tile/{name}" otherwise.</summary>
    public static string RootOf(string name) => name.Length == 0 ? Root : $"{Root}/{name}";

    // ------------------------------------------------------------ soil

    static void Soil(PixelCanvas c, TileLook look)
    {
        var e = look.Earth;
        switch (look.Soil)
        {
            case SoilStyle.Clods:
                c.Fill(e.Mid);
                c.Speckle(e.Dark, 0.12f, 7).Speckle(e.Light, 0.05f, 9);
                // These clods lie wholly inside the tile, so plain ovals will do. One moved nearer
                // an edge would be cut off there and would need Wrapped.
                foreach (var (x, y, r) in new[] { (5, 12, 2f), (17, 18, 2.5f), (11, 21, 1.5f), (20, 9, 1.5f), (2, 20, 1.5f) })
                {
                    c.Oval(x, y, r + 0.5f, r, e.Dark);
                    c.Oval(x - 0.5f, y - 0.5f, r * 0.6f, r * 0.5f, look.Stones.Dark);
                }
                break;
            case SoilStyle.Strata:
                // Bands of lighter and darker rock with wavy seams: the top and bottom band match.
                c.Fill(e.Mid);
                var band = RgbaMix.Lerp(e.Mid, e.Light, 0.45f);
                // The wave makes one full turn in 24 columns and rounds to -1, 0 or 1. The lower
                // band subtracts it, so the bands bulge in opposite directions: at x = 6 the wave
                // is 1, the upper band fills rows 5 to 10 and the lower one rows 15 to 19. Seams
                // stay within rows 2 to 22, leaving plain rock at the top and bottom edges.
                for (int x = 0; x < Unit; x++)
                {
                    int wave = (int)MathF.Round(MathF.Sin(x * MathF.Tau / Unit) * 1.2f);
                    c.Rect(x, 4 + wave, 1, 6, band);
                    c.Rect(x, 16 - wave, 1, 5, band);
                    c.Set(x, 3 + wave, e.Dark).Set(x, 15 - wave, e.Dark).Set(x, 10 + wave, e.Light).Set(x, 21 - wave, e.Light);
                }
                c.Speckle(e.Dark, 0.05f, 11);
                break;
            case SoilStyle.Bricks:
                // The dark fill is the mortar: bricks are 11 by 5 in cells of 12 by 6, so one
                // column and one row of it show between them.
                c.Fill(e.Dark);
                for (int row = 0; row < 4; row++)
                {
                    int y = row * 6, offset = row % 2 * 6;
                    // Odd rows shift by half a brick. Starting a brick early fills the left edge:
                    // in row 1 the brick at 18 is cut off after column 23, and the one at -6
                    // supplies columns 0 to 5. This relies on the canvas ignoring pixels outside
                    // it.
                    for (int bx = offset - 12; bx < Unit; bx += 12)
                    {
                        var face = (row + bx / 12) % 3 == 0 ? RgbaMix.Lerp(e.Mid, e.Dark, 0.3f) : e.Mid;
                        c.Rect(bx + 1, y + 1, 11, 5, face);
                        c.Rect(bx + 1, y + 1, 11, 1, e.Light);
                        c.Rect(bx + 1, y + 1, 1, 5, RgbaMix.Lerp(face, e.Light, 0.5f));
                    }
                }
                c.Speckle(e.Dark, 0.04f, 13);
                break;
            case SoilStyle.Cobbles:
                c.Fill(e.Dark);
                // Some cobbles cross an edge, such as the one centred at x = 22 with radius 3.5,
                // so stone and highlight both go through Wrapped. The highlight sits one pixel up
                // and left, for light from that side.
                foreach (var (x, y, rx, ry) in new[] { (4f, 3f, 4.5f, 3.5f), (14f, 4f, 5f, 3.5f), (22f, 9f, 3.5f, 4f), (8f, 11f, 4.5f, 3.5f),
                             (17f, 14f, 4f, 3.5f), (3f, 18f, 4f, 4f), (12f, 20f, 4.5f, 3.5f), (21f, 21f, 3.5f, 3f) })
                {
                    Wrapped(c, x, y, rx, ry, look.Stones.Mid);
                    Wrapped(c, x - 1f, y - 1f, rx * 0.55f, ry * 0.45f, look.Stones.Light);
                }
                break;
        }
        // Drawn last so that the inlay lies on top of the finished soil, in Earth as well as in
        // Ground. SoilInlay.None matches no case there and adds nothing.
        Inlay(c, look);
    }

    static void Inlay(PixelCanvas c, TileLook look)
    {
        var a = look.Accent;
        switch (look.Inlay)
        {
            case SoilInlay.Gems:
                foreach (var (x, y) in new[] { (6, 15), (18, 7), (13, 21) })
                {
                    // The glow goes down before the gem, or it would wash over the facets.
                    c.Glow(x + 0.5f, y + 0.5f, 3.5f, a.Light.WithAlpha(0.45f), 3);
                    c.FillPolygon(a.Dark, [x - 1.5f, y + 1f, x + 0.5f, y - 2.5f, x + 2.5f, y + 1f, x + 0.5f, y + 3f]);
                    c.Set(x, y, a.Mid).Set(x + 1, y, a.Light).Set(x, y + 1, a.Mid);
                }
                break;
            case SoilInlay.Embers:
                foreach (var (x, y, len) in new[] { (3, 13, 5), (15, 6, 4), (12, 19, 6) })
                {
                    // A vein cools towards its ends: for length 5 at x = 3 the dark line covers
                    // columns 3 to 7, the mid tone 4 to 6, and the hottest pixel is at 3 + 5 / 2 =
                    // 5. A length under 3 would leave no mid tone.
                    c.Rect(x, y, len, 1, a.Dark);
                    c.Rect(x + 1, y, len - 2, 1, a.Mid);
                    c.Set(x + len / 2, y - 1, a.Dark).Set(x + len / 2, y, a.Light);
                }
                c.Speckle(a.Mid, 0.015f, 17);
                break;
            case SoilInlay.Bones:
                // One old bone a tile, half buried: more would read as wallpaper.
                var bone = Palette.BoneDark.WithAlpha(0.75f);
                c.Rect(6, 15, 5, 1, bone).Plot(5, 14, bone).Plot(5, 16, bone).Plot(11, 14, bone).Plot(11, 16, bone);
                break;
            case SoilInlay.Stars:
                c.Speckle(a.Mid.WithAlpha(0.8f), 0.02f, 19);
                foreach (var (x, y) in new[] { (6, 8), (18, 17) })
                {
                    c.Set(x, y, a.Light).Plot(x - 1, y, a.Mid).Plot(x + 1, y, a.Mid).Plot(x, y - 1, a.Mid).Plot(x, y + 1, a.Mid);
                }
                break;
        }
    }

    // ------------------------------------------------------------ the top of the main floor

    static void Ground(PixelCanvas c, TileLook look)
    {
        Soil(c, look);
        var t = look.Top;
        var a = look.Accent;
        // The row of the soft shadow drawn under the cover at the end. Covers that hang lower than
        // the thin crusts set their own value, which must stay below their lowest pixel or the
        // shadow will cut across them.
        int depth = 6;
        switch (look.Cover)
        {
            case CoverStyle.Grass:
                c.Rect(0, 0, Unit, 6, t.Mid);
                c.Rect(0, 0, Unit, 2, t.Light);
                c.Rect(0, 6, Unit, 1, t.Dark);
                for (int x = 0; x < Unit; x++)
                {
                    // Gives uneven blades: multiples of 5 hang 3 pixels, other multiples of 4 hang
                    // 2, and the rest none. Column 20 is both and takes the first, 3. The longest
                    // blade ends on row 8, just above the shadow at 9.
                    int drop = (x * 7 % 5 == 0) ? 3 : (x * 3 % 4 == 0 ? 2 : 0);
                    if (drop > 0) c.Rect(x, 6, 1, drop, t.Dark);
                    if (x % 6 == 2) c.Set(x, 1, a.Light);
                }
                depth = 9;
                break;
            case CoverStyle.Moss:
                for (int x = 0; x < Unit; x++)
                {
                    // The lower edge swells between rows 5 and 8 with a wavelength of 8, so three
                    // swells fit the tile. The strands at x % 8 == 3 start at row 8 and end at row
                    // 9, which is why depth is 10.
                    int lump = 5 + (int)MathF.Round(1.5f + 1.5f * MathF.Sin(x * MathF.Tau / 8f));
                    c.Rect(x, 0, 1, lump, t.Mid);
                    c.Set(x, lump, t.Dark);
                    if (x % 8 == 3) c.Rect(x, lump, 1, 2, t.Dark);
                }
                c.Rect(0, 0, Unit, 1, t.Light);
                c.Speckle(0, 1, Unit, 4, t.Light, 0.2f, 23);
                // Little caps or spores on the moss.
                foreach (int x in new[] { 4, 15 })
                {
                    c.Rect(x, 2, 1, 2, Palette.Bone);
                    c.Rect(x - 1, 1, 3, 1, a.Mid).Set(x, 1, a.Light);
                }
                depth = 10;
                break;
            case CoverStyle.Sand:
                c.Rect(0, 0, Unit, 5, t.Mid);
                c.Rect(0, 0, Unit, 1, t.Light);
                for (int x = 0; x < Unit; x++)
                {
                    // Breaks up the lower edge: odd columns reach row 5 and every third column has
                    // a grain on row 6. At x = 6 that grain hangs loose, while at x = 3 it joins
                    // the sand above.
                    if ((x + 1) % 2 == 0) c.Set(x, 5, t.Mid);
                    if (x % 3 == 0) c.Set(x, 6, t.Mid);
                    // The ripple runs through rows 1 to 3, twice across the tile; leaving out
                    // every fourth column turns the line into dashes.
                    int ripple = 2 + (int)MathF.Round(MathF.Sin(x * MathF.Tau / 12f));
                    if (x % 4 != 3) c.Set(x, ripple, t.Dark);
                }
                c.Set(5, 3, a.Mid).Set(18, 2, a.Mid).Set(18, 1, a.Light);
                depth = 8;
                break;
            case CoverStyle.Snow:
                c.Rect(0, 0, Unit, 4, t.Light);
                for (int x = 0; x < Unit; x++)
                {
                    // Drifts end lower at multiples of 7 (row 7), then at multiples of 5 (row 6),
                    // and otherwise at row 5. The mid tone starts at row 3, over the last row of
                    // the light band.
                    int lump = 4 + (x * 5 % 7 == 0 ? 3 : x * 3 % 5 == 0 ? 2 : 1);
                    c.Rect(x, 3, 1, lump - 3, t.Mid);
                    c.Set(x, lump, t.Dark);
                }
                // Icicles hanging from the drift.
                foreach (int x in new[] { 5, 17 })
                {
                    // Drawn after the drift so that the icicle's bright root replaces the dark
                    // edge at column 5, where the drift also ends on row 6. The tips on row 10 set
                    // the depth of 11.
                    c.Rect(x, 6, 1, 4, a.Mid).Set(x, 6, a.Light).Set(x, 10, a.Dark);
                }
                c.Set(6, 1, a.Mid).Set(15, 2, a.Mid).Set(21, 1, a.Mid);
                depth = 11;
                break;
            case CoverStyle.Crystals:
                // Crust 4 puts its dark edge on rows 3 to 5, so the default depth of 6 falls just
                // below it.
                Crust(c, t, 4);
                foreach (int x in new[] { 5, 16 })
                {
                    c.Glow(x + 1f, 2f, 4f, a.Light.WithAlpha(0.5f), 3);
                    c.FillPolygon(a.Dark, [x - 1f, 5f, x + 0.5f, 0f, x + 2f, 0f, x + 3f, 5f]);
                    c.Rect(x + 1, 1, 1, 4, a.Mid).Set(x + 1, 1, a.Light);
                    c.FillPolygon(a.Dark, [x + 3f, 5f, x + 4f, 2f, x + 5f, 5f]);
                    c.Set(x + 4, 3, a.Mid);
                }
                break;
            case CoverStyle.Lava:
                Crust(c, t, 5);
                // Glowing cracks in the crust; their ends meet across the tile's edges.
                int[] crack = [2, 2, 3, 3, 3, 2, 1, 1, 2, 2, 3, 4, 4, 3, 3, 2, 2, 1, 1, 2, 3, 3, 2, 2];
                for (int x = 0; x < Unit; x++)
                {
                    // Leaves a break in the crack, bridged by the single pixel at column 10 below.
                    // The table needs one entry per column; its first and last are both 2, so the
                    // line carries on into the next tile.
                    if (x is >= 9 and <= 11) continue;
                    c.Set(x, crack[x], a.Mid);
                    if (x % 5 == 1) c.Set(x, crack[x], a.Light);
                    c.Plot(x, crack[x] + 1, a.Dark.WithAlpha(0.7f));
                }
                c.Plot(10, 4, a.Mid).Plot(10, 5, a.Dark);
                break;
            case CoverStyle.Paving:
                c.Rect(0, 0, Unit, 6, t.Mid);
                c.Rect(0, 0, Unit, 1, t.Light);
                c.Rect(0, 6, Unit, 1, t.Dark);
                foreach (int x in new[] { 11, 23 })
                {
                    c.Rect(x, 1, 1, 5, t.Dark);
                    // The lit edge belongs to the flagstone right of the joint. For the joint at
                    // 23 that is column 24, which the remainder brings back to 0, the start of the
                    // next tile's stone.
                    c.Rect((x + 1) % Unit, 1, 1, 5, RgbaMix.Lerp(t.Mid, t.Light, 0.5f));
                }
                c.Set(6, 3, t.Dark).Set(7, 4, t.Dark).Set(17, 2, t.Dark);
                // Tufts or glints in the joints.
                c.Set(11, 0, a.Mid).Set(12, 0, a.Light).Set(23, 0, a.Mid).Set(22, 0, a.Dark);
                depth = 8;
                break;
            case CoverStyle.Cloud:
                c.Rect(0, 0, Unit, 3, t.Light);
                foreach (float x in new[] { 3f, 9f, 15f, 21f })
                {
                    // Puffs stand 6 apart, so the outer ones spill over the sides and must wrap.
                    // The copies above and below miss the canvas, because the puffs stay within
                    // rows 0 to 9. Each puff is finished before the next, so the next one's dark
                    // rim separates the two.
                    Wrapped(c, x, 5f, 4.5f, 4.5f, t.Dark);
                    Wrapped(c, x, 4f, 4f, 4f, t.Mid);
                    Wrapped(c, x - 1f, 3f, 2f, 1.5f, t.Light);
                }
                c.Rect(0, 0, Unit, 1, Palette.White);
                c.Set(7, 1, a.Light).Set(19, 1, a.Light);
                depth = 11;
                break;
            case CoverStyle.Runes:
                Crust(c, t, 4);
                // A glowing edge along the floor, and runes in the crust.
                c.Rect(0, 0, Unit, 1, a.Mid);
                c.Rect(0, 1, Unit, 1, a.Dark.WithAlpha(0.6f));
                foreach (int x in new[] { 4, 16 })
                {
                    c.Glow(x + 1f, 3f, 3f, a.Light.WithAlpha(0.4f), 2);
                    c.Set(x, 2, a.Light).Set(x + 1, 3, a.Light).Set(x + 2, 2, a.Light).Set(x + 1, 4, a.Mid);
                }
                break;
        }
        // Earth's dark tone at part strength, laid over whatever soil or inlay is on that row.
        c.Rect(0, depth, Unit, 1, look.Earth.Dark.WithAlpha(0.6f));
    }

    /// <summary>A crust of rock over the soil, its lower edge jagged.</summary>
    static void Crust(PixelCanvas c, Ramp t, int thickness)
    {
        for (int x = 0; x < Unit; x++)
        {
            // Multiples of 7 reach one row lower and multiples of 8 one row less; at x = 0 the two
            // cancel. For thickness 4 this gives 5 at x = 7 and 3 at x = 8. The dark pixel lies on
            // the edge row itself, one below the crust's body.
            int edge = thickness + (x * 5 % 7 == 0 ? 1 : 0) - (x * 3 % 8 == 0 ? 1 : 0);
            c.Rect(x, 0, 1, edge, t.Mid);
            c.Set(x, edge, t.Dark);
        }
        c.Rect(0, 0, Unit, 1, t.Light);
        c.Speckle(0, 1, Unit, thickness - 1, t.Dark, 0.12f, 29);
    }

    // ------------------------------------------------------------ platforms

    static void Platform(PixelCanvas c, TileLook look)
    {
        int w = c.Width;
        var b = look.Boards;
        switch (look.Plank)
        {
            case PlankStyle.Planks:
                // Ink shows above and below the body but not at the ends, since an outline there
                // would become a bar wherever two platforms join. The other platform styles keep
                // to this as well.
                c.Rect(0, 1, w, 6, Palette.Ink);
                c.Rect(0, 2, w, 4, b.Mid);
                c.Rect(0, 2, w, 1, b.Light);
                c.Rect(0, 5, w, 1, b.Dark);
                // Boards are 12 wide, four to the platform, and the joint at column 0 also closes
                // the last board of the tile on the left.
                for (int x = 0; x < w; x += 12)
                {
                    c.Rect(x, 2, 1, 4, RgbaMix.Darker(b.Dark, 0.35f));
                    c.Set(x + 3, 3, RgbaMix.Darker(b.Dark, 0.35f));
                    c.Set(x + 8, 4, b.Dark);
                }
                Brackets(c, look.Stones);
                break;
            case PlankStyle.Log:
                c.Rect(0, 1, w, 8, Palette.Ink);
                c.Rect(0, 2, w, 6, b.Mid);
                c.Rect(0, 2, w, 1, b.Light);
                c.Rect(0, 6, w, 2, b.Dark);
                for (int x = 0; x < w; x++)
                    if (x % 5 == 2) c.Set(x, 3 + x % 3, b.Dark);
                foreach (int x in new[] { 13, 37 })
                {
                    c.Oval(x, 4.5f, 2f, 1.5f, b.Dark);
                    c.Set(x, 4, b.Light);
                }
                // Moss or weed hanging from the underside.
                foreach (int x in new[] { 6, 22, 30, 44 }) c.Rect(x, 8, 1, 1 + x % 3, look.Top.Dark);
                break;
            case PlankStyle.Slab:
                c.Rect(0, 1, w, 7, Palette.Ink);
                c.Rect(0, 2, w, 5, b.Mid);
                c.Rect(0, 2, w, 1, b.Light);
                c.Rect(0, 6, w, 1, b.Dark);
                // Two slabs of 24, each with its joint on its left edge, so repeated platforms
                // show evenly spaced joints.
                foreach (int x in new[] { 0, 24 })
                {
                    c.Rect(x, 2, 1, 5, Palette.Ink);
                    c.Rect(x + 1, 3, 1, 3, RgbaMix.Lerp(b.Mid, b.Light, 0.5f));
                }
                c.Set(9, 4, b.Dark).Set(10, 5, b.Dark).Set(33, 3, b.Dark).Set(34, 4, b.Dark).Set(40, 4, b.Dark);
                if (look.Cover is CoverStyle.Lava or CoverStyle.Runes or CoverStyle.Crystals)
                {
                    // A seam of the place's glow along the slab; rune slabs glow along the top too,
                    // so they read against the dark.
                    var a = look.Accent;
                    // Runs over columns 2 to 21 and 26 to 45, stopping short of the joints so that
                    // the two slabs still read as separate.
                    c.Rect(2, 5, 20, 1, a.Mid).Rect(26, 5, 20, 1, a.Mid).Set(12, 5, a.Light).Set(36, 5, a.Light);
                    if (look.Cover == CoverStyle.Runes) c.Rect(0, 2, w, 1, a.Mid);
                }
                Brackets(c, look.Stones);
                break;
            case PlankStyle.Cloud:
                // All the ink is laid before any body. The ink ovals are wider than the spacing of
                // 8 allows, so in a single pass each puff's outline would bite into the one before
                // it.
                for (int i = 0; i < 6; i++)
                {
                    float x = 4f + i * 8f, y = 5f - i % 2;
                    c.Oval(x, y, 5f, 4f, Palette.Ink);
                }
                for (int i = 0; i < 6; i++)
                {
                    float x = 4f + i * 8f, y = 5f - i % 2;
                    c.Oval(x, y, 4f, 3f, b.Dark);
                    c.Oval(x, y - 0.5f, 4f, 2.5f, b.Mid);
                    c.Oval(x - 1f, y - 1.5f, 2f, 1f, b.Light);
                }
                break;
        }
        // Comes last because the cap covers the ink line on row 1 and puts dark flecks on the
        // body's top row.
        if (look.Capped) Cap(c, look);
    }

    /// <summary>Stone brackets under each end of the platform.</summary>
    static void Brackets(PixelCanvas c, Ramp stone)
    {
        // The left edges 5 and 37 give equal margins: the inked shapes span columns 4 to 12 and 36
        // to 44 of 48. They start at row 6 and so must be drawn after the body they overlap.
        foreach (int bx in new[] { 5, c.Width - 11 })
        {
            c.FillPolygon(Palette.Ink, [bx - 1, 6, bx + 7, 6, bx + 5, 10, bx + 1, 10]);
            c.FillPolygon(stone.Mid, [bx, 6, bx + 6, 6, bx + 4.5f, 9, bx + 1.5f, 9]);
            c.Set(bx + 1, 7, stone.Light);
        }
    }

    /// <summary>The cover (snow, moss) lying on the platform's top.</summary>
    static void Cap(PixelCanvas c, TileLook look)
    {
        var t = look.Top;
        c.Rect(0, 0, c.Width, 2, t.Mid);
        c.Rect(0, 0, c.Width, 1, t.Light);
        for (int x = 0; x < c.Width; x++)
            if (x * 7 % 5 == 0) c.Set(x, 2, t.Dark);
    }

    // ------------------------------------------------------------ ladders

    static void Ladder(PixelCanvas c, TileLook look)
    {
        var rail = look.Rails;
        var rung = look.Rungs;
        int[] rails = [2, 12];
        // The rungs are 12 apart, and from 16 to the next tile's 4 is 12 again, so the spacing
        // holds when ladders are stacked.
        int[] rungs = [4, 16];
        switch (look.Rail)
        {
            case RailStyle.Wood:
            case RailStyle.Bone:
                foreach (int x in rails) Rail(c, x, rail);
                // Columns 4 to 11 include the inner ink line of both rails. Drawing rungs after
                // the rails opens that line, so rung and rail join.
                foreach (int y in rungs) Rung(c, 4, 8, y, rung);
                // The snow or moss takes the place of the ink line above each rung. Capped thus
                // affects wood and bone ladders too, while the other rail styles ignore it.
                if (look.Capped)
                    foreach (int y in rungs) c.Rect(4, y - 1, 8, 1, look.Top.Light);
                if (look.Rail == RailStyle.Bone)
                    foreach (int x in rails)
                    foreach (int y in rungs)
                    {
                        // Knobbly joints where the rungs meet the rails.
                        c.Rect(x - 1, y - 1, 4, 4, rail.Mid).Set(x - 1, y - 1, rail.Light).Set(x + 2, y + 2, rail.Dark);
                    }
                break;
            case RailStyle.Rope:
                // The reverse of the wooden order: the rungs reach under the ropes, which are
                // drawn over them, and lashings then cover the crossings.
                foreach (int y in rungs) Rung(c, 3, 10, y, rung);
                foreach (int x in rails)
                for (int y = 0; y < Unit; y++)
                {
                    c.Set(x - 1, y, Palette.Ink).Set(x + 2, y, Palette.Ink);
                    bool twist = y % 3 == 0;
                    c.Set(x, y, twist ? rail.Light : rail.Mid).Set(x + 1, y, twist ? rail.Mid : rail.Dark);
                }
                foreach (int x in rails)
                foreach (int y in rungs) c.Rect(x, y - 1, 2, 4, rail.Light).Set(x + 1, y + 2, rail.Dark);
                break;
            case RailStyle.Vine:
                // The vine's rungs use the rail colours; the look's rung colours go to the leaves
                // instead.
                foreach (int y in rungs) Rung(c, 4, 8, y, rail);
                foreach (int x in rails)
                for (int y = 0; y < Unit; y++)
                {
                    // Sways by at most one pixel, twice per tile, so stacked vines meet. Adding x
                    // shifts the phase, which keeps the two vines from moving in step.
                    int sway = (int)MathF.Round(MathF.Sin((y + x) * MathF.Tau / 12f) * 0.8f);
                    c.Set(x - 1 + sway, y, Palette.Ink).Set(x + 2 + sway, y, Palette.Ink);
                    c.Set(x + sway, y, rail.Light).Set(x + 1 + sway, y, rail.Mid);
                }
                // Leaves along the vines.
                foreach (var (x, y, side) in new[] { (2, 1, -1), (12, 7, 1), (2, 13, -1), (12, 19, 1) })
                {
                    int lx = side < 0 ? x - 3 : x + 3;
                    c.Oval(lx, y, 1.5f, 1f, rung.Mid);
                    c.Set(lx, y, rung.Light);
                }
                break;
            case RailStyle.Iron:
                foreach (int x in rails)
                {
                    Rail(c, x, rail);
                    // Rivets every 6 rows, from 2 to 20, keep their spacing into the next tile.
                    for (int y = 2; y < Unit; y += 6) c.Set(x + 1, y, rail.Dark);
                }
                foreach (int y in rungs)
                {
                    // Drawn by hand rather than with Rung, as an iron bar is one row thick where
                    // Rung makes two.
                    c.Rect(4, y - 1, 8, 3, Palette.Ink);
                    c.Rect(4, y, 8, 1, rung.Light);
                    c.Set(4, y, rung.Mid).Set(11, y, rung.Mid);
                }
                break;
        }
    }

    /// <summary>A side rail of a ladder, inked, lit on its left.</summary>
    static void Rail(PixelCanvas c, int x, Ramp r)
    {
        // The ink runs the full height with no cap at either end, so stacked ladders show one
        // unbroken rail.
        c.Rect(x - 1, 0, 4, Unit, Palette.Ink);
        c.Rect(x, 0, 2, Unit, r.Mid);
        c.Rect(x, 0, 1, Unit, r.Light);
    }

    /// <summary>A rung of a ladder, inked, lit on its top.</summary>
    static void Rung(PixelCanvas c, int left, int width, int y, Ramp r)
    {
        c.Rect(left, y - 1, width, 4, Palette.Ink);
        c.Rect(left, y, width, 2, r.Mid);
        c.Rect(left, y, width, 1, r.Light);
    }

    /// <summary>An oval repeated one tile over in every direction, so it wraps round the edges.</summary>
    static void Wrapped(PixelCanvas c, float x, float y, float rx, float ry, Rgba colour)
    {
        // Nine copies are drawn and those outside the canvas are lost. An oval at x = 22 with
        // radius 3.5 reaches 25.5; its copy at -2 reaches 1.5 and so paints the missing part on
        // the left.
        for (int dy = -1; dy <= 1; dy++)
        for (int dx = -1; dx <= 1; dx++)
            c.Oval(x + dx * Unit, y + dy * Unit, rx, ry, colour);
    }
}
