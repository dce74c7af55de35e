/*
 * Paints the relic icons, choosing the drawing by relic number. AddTo registers a job for each
 * number, and Paint draws the relic on a separate canvas, either directly or through SoulStone,
 * Shard and Cross, which let relics share a shape in different colours. The item is then outlined
 * and placed over a soft gold glow, with one sparkle on top. Shapes are layered from dark to
 * light, so the order of calls matters.
 */
using EmberQuest.Engine;

namespace EmberQuest.Game.Art;

/// <summary>
/// The thirteen relics, "Image/Relics/1…13", in draw order: red soul stone, blue soul stone,
/// serum crystal, spell stone, deadly stone, swift stone, wing piece, invisible book, treasure
/// map, black crystal, gold bar, red cross, blue cross.
/// </summary>
public static class RelicArt
{
    public const string Root = "Image/Relics";
    /// <summary>
    /// Raising this is not enough to add a relic: a number without a case in Paint lands in the
    /// default and comes out as a blue cross.
    /// </summary>
    public const int Count = 13;
    public const int Size = 22;

    public static void AddTo(ArtBook book)
    {
        for (int n = 1; n <= Count; n++)
        {
            // Each lambda needs its own copy, because the loop variable is shared and stands at 14
            // once the loop ends. Every job would then take the default branch.
            int relic = n;
            book.Add($"{Root}/{relic}", Size, Size, c => Paint(c, relic));
        }
    }

    static void Paint(PixelCanvas c, int relic)
    {
        var item = new PixelCanvas(Size, Size);
        switch (relic)
        {
            case 1: SoulStone(item, Ramps.Red); break;
            case 2: SoulStone(item, Ramps.Blue); break;
            case 3: // serum crystal: a cluster of blood-red shards
                // The tall middle shard comes first, so the side shards overlap its flanks. The
                // stone slab is last and hides the lower ends of all three.
                Shard(item, 11, 19, 4, 15, Ramps.Red);
                Shard(item, 6, 19, 3, 9, Ramps.Red);
                Shard(item, 16, 19, 3, 10, Ramps.Pink);
                item.Rect(3, 18, 16, 2, Palette.StoneDark);
                break;
            case 4: // spell stone: a rune tablet
                // The inner tablet leaves one pixel of dark border at the top and left but two at
                // the right and bottom, which gives the slab its thickness.
                item.RoundedRect(4, 3, 14, 17, 4, Palette.VioletDark).RoundedRect(5, 4, 11, 14, 3, Palette.Violet);
                item.Line(8, 7, 13, 7, Palette.VioletLight).Line(10, 7, 10, 15, Palette.VioletLight).Line(8, 11, 13, 14, Palette.VioletLight);
                item.Set(6, 5, Palette.PinkLight);
                break;
            case 5: // deadly stone: dark stone with a red fang mark
                item.Oval(11, 12, 8, 7, Palette.NightDeep).Oval(10, 11, 6.5f, 5.5f, Palette.Night);
                item.FillPolygon(Palette.Red, [7, 8, 9, 8, 8, 15]).FillPolygon(Palette.Red, [12, 8, 14, 8, 13, 15]);
                item.Set(8, 9, Palette.RedLight).Set(13, 9, Palette.RedLight).Rect(7, 6, 3, 1, Palette.NightLight);
                break;
            case 6: // swift stone: green with wind streaks
                item.Oval(12, 12, 7, 6, Palette.LeafDark).Oval(11, 11, 5.5f, 4.6f, Palette.Leaf).Oval(9.5f, 9.5f, 2, 1.6f, Palette.LeafLight);
                // The streaks lie to the left of the stone, whose body starts at x 5. They are
                // part of the item, so they receive the ink outline too.
                item.Rect(1, 9, 5, 1, Palette.MintLight).Rect(2, 13, 4, 1, Palette.MintLight).Rect(0, 16, 5, 1, Palette.MintLight);
                break;
            case 7: // wing piece: a white feathered wing
                item.FillPolygon(Palette.BoneDark, [4, 18, 8, 6, 14, 2, 19, 4, 18, 9, 14, 14, 8, 18]);
                item.FillPolygon(Palette.BoneLight, [5, 16, 9, 7, 14, 3, 17, 5, 15, 9, 11, 13]);
                // Dark lines drawn over the pale area divide it into feathers.
                item.Line(6, 17, 15, 5, Palette.BoneDark).Line(9, 16, 16, 9, Palette.BoneDark);
                break;
            case 8: // invisible book: a pale see-through tome
                item.Rect(4, 4, 14, 15, Palette.SkyLight.WithAlpha(0.75f)).Rect(4, 4, 3, 15, Palette.Sky.WithAlpha(0.9f));
                item.Rect(8, 7, 8, 1, Palette.White.WithAlpha(0.8f)).Rect(8, 10, 7, 1, Palette.White.WithAlpha(0.8f)).Rect(17, 5, 1, 13, Palette.BlueLight);
                break;
            case 9: // treasure map: parchment with a red X
                // The top and bottom edges zigzag at x 2, 8, 14 and 20, which reads as three
                // folded panels. Only the first is lightened, so the folds seem to catch light
                // from the left.
                item.FillPolygon(Palette.Sand, [2, 5, 8, 3, 14, 5, 20, 3, 20, 17, 14, 19, 8, 17, 2, 19]);
                item.FillPolygon(Palette.SandLight, [3, 6, 8, 4, 8, 16, 3, 18]);
                // The route runs in two legs and ends at x 13, where the red X begins.
                item.Line(5, 9, 10, 12, Palette.SandDark).Line(10, 12, 13, 10, Palette.SandDark);
                item.Line(13, 11, 17, 15, Palette.Red).Line(17, 11, 13, 15, Palette.Red);
                break;
            case 10: // black crystal
                Shard(item, 11, 19, 5, 16, Ramps.Night);
                Shard(item, 6, 19, 3, 10, Ramps.Night);
                Shard(item, 16, 19, 3, 11, Ramps.Violet);
                break;
            case 11: // gold bar
                // A dark trapezoid, a smaller gold one and a light strip along its top edge form
                // the bar. The deep gold base then covers the bottom rows.
                item.FillPolygon(Palette.GoldDark, [2, 16, 6, 8, 18, 8, 20, 16]);
                item.FillPolygon(Palette.Gold, [4, 15, 7, 9, 17, 9, 18, 15]);
                item.FillPolygon(Palette.GoldLight, [7, 9, 17, 9, 16, 11, 7, 11]);
                item.Rect(2, 16, 19, 2, Palette.GoldDeep);
                break;
            case 12: Cross(item, Ramps.Red); break;
            default: Cross(item, Ramps.Blue); break;
        }
        // The outline is added before the item meets the glow, so it follows the relic's edge. The
        // glow is painted on c first and therefore stays behind the relic.
        item.Outline(Palette.Ink);
        c.Glow(Size / 2f, Size / 2f, Size / 2f, Palette.GoldLight.WithAlpha(0.25f), 2);
        c.Draw(item, 0, 0);
        c.Twinkle(Size - 4, 4, 1, Palette.White);
    }

    static void SoulStone(PixelCanvas c, Ramp r)
    {
        c.Oval(11, 11, 8, 8, r.Dark).Oval(10.5f, 10.5f, 6.8f, 6.8f, r.Mid);
        // The arc fades along its length from full light to 0.3 alpha, so it looks like a wisp
        // turning inside the stone.
        c.ArcBand(11, 11, 2f, 4.5f, 30f, 250f, r.Light, r.Light.WithAlpha(0.3f));
        c.Oval(8, 7.5f, 2, 1.6f, Palette.White);
    }

    /// <summary>
    /// Draws an upright crystal standing on bottom, with its shoulders at 70% of the height. For x
    /// 11, bottom 19, half 4 and height 15 it spans x 7 to 15, with shoulders at y 8.5 and the tip
    /// at y 4. The half width should stay above 2, or the highlight at x - half + 2 would no longer
    /// lie left of the middle.
    /// </summary>
    static void Shard(PixelCanvas c, float x, float bottom, float half, float height, Ramp r)
    {
        c.FillPolygon(r.Dark, [x - half, bottom, x - half, bottom - height * 0.7f, x, bottom - height, x + half, bottom - height * 0.7f, x + half, bottom]);
        // Only the left facet gets the mid tone; it stops at the centre line, so the right facet
        // stays dark.
        c.FillPolygon(r.Mid, [x - half + 1, bottom - 1, x - half + 1, bottom - height * 0.7f, x, bottom - height + 1.5f, x, bottom - 1]);
        c.Line((int)(x - half + 2), (int)(bottom - height * 0.65f), (int)(x - half + 2), (int)(bottom - 3), r.Light);
    }

    static void Cross(PixelCanvas c, Ramp r)
    {
        // Both dark bars are painted before either mid bar. Finishing one bar at a time would draw
        // the second bar's dark border across the first at the crossing.
        c.Rect(8, 3, 6, 17, r.Dark).Rect(3, 8, 16, 6, r.Dark);
        c.Rect(9, 4, 4, 15, r.Mid).Rect(4, 9, 14, 4, r.Mid);
        // Light runs down the left edge of the upper arm and along the top of the left arm, and
        // the white square marks the exact centre.
        c.Rect(9, 4, 1, 5, r.Light).Rect(4, 9, 5, 1, r.Light).Rect(10, 10, 2, 2, Palette.White);
    }
}
