/*
 * Draws the equipment icons in code, one for each pairing of a slot name with a grade look, and
 * registers them in an art book. AddTo walks Slots and Grades and hands the book a callback per
 * pair; Paint does its work when that callback is invoked, on the canvas it is given. There the
 * slot name picks the shape, while the grade number switches extras on and the look's ramps colour
 * them. Both tables are built once, at type initialization, and Paint changes neither.
 */
using EmberQuest.Engine;

namespace EmberQuest.Game.Art;

/// <summary>
/// Equipment slot pictures, "Image/Equip/{Slot}/{grade}" for the slots Helmet, Armor, Necklace,
/// Shield, Shose, Weapon and Glove and the grades 0 (Normal) to 6 (Ruin). The slot decides the
/// shape; the grade its metal, gem and glow, growing grander from plain iron to a dark
/// glowing relic.
/// </summary>
public static class EquipmentArt
{
    public const string Root = "Image/Equip";
    /// <summary>
    /// The shapes in Paint use literal coordinates on a 22 by 22 grid; only the glow and some
    /// twinkles are placed from Size, so another value would not rescale the drawings.
    /// </summary>
    public const int Size = 22;
    /// <summary>
    /// Kept equal by hand to the highest grade number in Grades.
    /// </summary>
    public const int MaxGrade = 6;

    /// <summary>
    /// Each name serves both as a part of the picture path and as the switch key in Paint, so the
    /// spellings must agree, "Shose" included.
    /// </summary>
    public static IReadOnlyList<string> Slots { get; } = Array.ConvertAll(EquipSlots.Rows, r => r.Name);

    /// <summary>The look of one grade: the metal, a gem (none for grade 0), a trim colour and a glow.</summary>
    public sealed record GradeLook(int Grade, Ramp Metal, Ramp Gem, Ramp Trim, Rgba? Glow);

    /// <summary>
    /// Static initializers run in textual order, so Iron and Obsidian must stay above Grades, which
    /// would otherwise read them before they are set.
    /// </summary>
    static readonly Ramp Iron = new(Palette.StoneDeep, Palette.StoneDark, Palette.Stone);
    static readonly Ramp Obsidian = new(Palette.NightDeep, Palette.VioletDeep, Palette.VioletDark);

    /// <summary>
    /// Grade 0 names Iron as its gem only to fill the place, since Paint reads the gem ramp from
    /// grade 1 up.
    /// </summary>
    public static IReadOnlyList<GradeLook> Grades { get; } =
    [
        new(0, Iron, Iron, Ramps.Leather, null),
        new(1, Ramps.Steel.Towards(Palette.Blue, 0.3f), Ramps.Blue, Ramps.Blue, null),
        new(2, Ramps.Steel.Towards(Palette.Violet, 0.45f), Ramps.Violet, Ramps.Violet, Palette.VioletLight.WithAlpha(0.25f)),
        new(3, Ramps.Gold, Ramps.Red, Ramps.Gold, Palette.GoldLight.WithAlpha(0.4f)),
        new(4, Ramps.Mint, Ramps.Gold, Ramps.Gold, Palette.LeafLight.WithAlpha(0.5f)),
        new(5, Ramps.Red, Ramps.Gold, Ramps.Gold, Palette.Ember.WithAlpha(0.55f)),
        new(6, Obsidian, Ramps.Violet, Ramps.Pink, Palette.Violet.WithAlpha(0.65f)),
    ];

    public static void AddTo(ArtBook book)
    {
        foreach (var slot in Slots)
        foreach (var grade in Grades)
        {
            var (s, g) = (slot, grade);
            book.Add($"{Root}/{s}/{g.Grade}", Size, Size, c => Paint(c, s, g));
        }
    }

    public static void Paint(PixelCanvas c, string slot, GradeLook g)
    {
        // The glow goes down first so that the item covers its middle; grades 0 and 1 have none.
        if (g.Glow is { } glow) c.Glow(Size / 2f, Size / 2f, Size / 2f, glow, 3);
        // The item gets its own canvas so that the ink outline follows its silhouette and not the
        // glow already on the target.
        var item = new PixelCanvas(Size, Size);
        var m = g.Metal;
        // The extras add up: grade 2 has a gem, grade 4 a gem and the fancy trim, and grade 5
        // gains twinkles as well.
        bool gem = g.Grade >= 1, fancy = g.Grade >= 3;
        switch (slot)
        {
            case "Helmet":
                item.Oval(11, 11, 7, 7, m.Dark).Oval(10.5f, 10.5f, 6, 6, m.Mid).Rect(4, 11, 15, 7, Rgba.Clear);
                item.Rect(3, 11, 16, 3, m.Dark).Rect(3, 11, 15, 2, m.Mid).Rect(10, 11, 2, 6, m.Dark);
                item.Rect(7, 6, 3, 1, m.Light).Rect(6, 7, 1, 2, m.Light);
                if (gem) item.Rect(10, 8, 2, 2, g.Gem.Mid).Set(10, 8, g.Gem.Light);
                if (fancy) item.FillPolygon(g.Trim.Mid, [4, 8, 1, 2, 6, 6]).FillPolygon(g.Trim.Mid, [18, 8, 21, 2, 16, 6]);
                if (g.Grade >= 5) item.FillPolygon(g.Gem.Light, [10, 4, 11, 0, 12, 4]);
                break;
            case "Armor":
                item.FillPolygon(m.Dark, [4, 4, 9, 6, 13, 6, 18, 4, 19, 9, 16, 10, 16, 19, 6, 19, 6, 10, 3, 9]);
                item.FillPolygon(m.Mid, [5, 5, 9, 7, 11, 7, 11, 18, 7, 18, 7, 10, 4, 8]);
                item.Rect(6, 15, 10, 1, g.Trim.Dark).Rect(7, 8, 1, 6, m.Light);
                if (gem) item.Oval(11, 11, 1.8f, 1.8f, g.Gem.Mid).Set(10, 10, g.Gem.Light);
                if (fancy) item.Oval(5, 5.5f, 3, 2.2f, g.Trim.Mid).Oval(17, 5.5f, 3, 2.2f, g.Trim.Mid);
                break;
            case "Necklace":
                item.EllipseOutline(11, 7, 7, 6, g.Grade == 0 ? Palette.StoneDark : g.Trim.Mid, 1.2f).Rect(3, 7, 17, 7, Rgba.Clear);
                item.Line(4, 8, 9, 14, g.Grade == 0 ? Palette.StoneDark : g.Trim.Mid).Line(18, 8, 13, 14, g.Grade == 0 ? Palette.StoneDark : g.Trim.Mid);
                item.Oval(11, 15.5f, 3.5f, 4f, m.Dark).Oval(10.8f, 15.2f, 2.7f, 3.2f, gem ? g.Gem.Mid : m.Mid).Set(10, 14, gem ? g.Gem.Light : m.Light);
                // The star covers the pendant's stone, so the stone and its glint are painted
                // again on top.
                if (fancy) item.Star(11, 15.5f, 5.5f, 3.2f, 8, RgbaMix.Lerp(g.Trim.Mid, g.Trim.Light, 0.3f).WithAlpha(0.9f)).Oval(10.8f, 15.2f, 2.7f, 3.2f, g.Gem.Mid).Set(10, 14, g.Gem.Light);
                break;
            case "Shield":
                item.FillPolygon(m.Dark, [3, 3, 19, 3, 19, 11, 11, 20, 3, 11]);
                // The dark margin is 1 pixel on the left (3 to 4) but 3 on the right (16 to 19),
                // which shades the right side.
                item.FillPolygon(m.Mid, [4, 4, 16, 4, 16, 11, 11, 17, 4, 11]);
                item.Rect(10, 4, 2, 13, g.Trim.Mid).Rect(4, 8, 14, 2, g.Trim.Mid).Rect(5, 5, 4, 1, m.Light);
                if (gem) item.Oval(11, 9, 2.2f, 2.2f, g.Gem.Dark).Oval(10.7f, 8.7f, 1.5f, 1.5f, g.Gem.Mid).Set(10, 8, g.Gem.Light);
                if (fancy) item.Rect(3, 3, 17, 1, g.Trim.Light);
                break;
            case "Shose":
                item.FillPolygon(m.Dark, [6, 3, 12, 3, 12, 12, 19, 14, 19, 19, 4, 19, 5, 12]);
                item.FillPolygon(m.Mid, [7, 4, 11, 4, 11, 13, 17, 15, 17, 17, 6, 17, 6, 12]);
                item.Rect(4, 18, 16, 1, g.Trim.Dark).Rect(6, 6, 6, 1, g.Trim.Mid).Rect(8, 5, 1, 6, m.Light);
                if (gem) item.Set(9, 9, g.Gem.Mid).Set(10, 9, g.Gem.Light);
                if (fancy) item.FillPolygon(g.Trim.Mid, [6, 8, 1, 5, 2, 10]);
                break;
            case "Weapon":
                item.Stroke(5, 17, 17, 4, m.Dark, 4).Stroke(6, 16, 17, 4, m.Mid, 2).Stroke(8, 14, 16, 5, m.Light, 1);
                item.Stroke(3, 14, 8, 19, g.Trim.Mid, 2).Stroke(2, 19, 5, 16, Palette.WoodDark, 2);
                item.Set(1, 20, g.Trim.Light);
                // Painted after guard and grip, because it sits where they cross.
                if (gem) item.Rect(5, 16, 2, 2, g.Gem.Mid).Set(5, 16, g.Gem.Light);
                if (fancy) item.FillPolygon(g.Trim.Mid, [13, 9, 15, 4, 19, 2, 18, 7]);
                break;
            // Any slot name without a case of its own is also drawn as a glove.
            default: // Glove
                item.FillPolygon(m.Dark, [5, 10, 6, 4, 15, 4, 18, 9, 18, 15, 14, 19, 7, 19, 5, 15]);
                item.FillPolygon(m.Mid, [6, 10, 7, 5, 14, 5, 16, 9, 16, 14, 13, 17, 8, 17, 6, 14]);
                // Dark lines at x = 8, 11 and 14 part the fingers.
                for (int f = 0; f < 3; f++) item.Rect(8 + f * 3, 5, 1, 5, m.Dark);
                item.Rect(5, 16, 10, 3, g.Trim.Mid).Rect(6, 17, 8, 1, g.Trim.Light);
                item.FillPolygon(m.Mid, [17, 10, 20, 8, 20, 12, 17, 14]);
                if (gem) item.Oval(11, 12, 1.6f, 1.6f, g.Gem.Mid).Set(10, 11, g.Gem.Light);
                if (fancy) item.Rect(7, 6, 1, 2, m.Light).Rect(10, 6, 1, 2, m.Light);
                break;
        }
        item.Outline(Palette.Ink);
        c.Draw(item, 0, 0);
        // Twinkles go on the target after the outlined item, so they lie over it and get no ink
        // ring.
        if (g.Grade >= 5) { c.Twinkle(3, 3, 1, Palette.White); c.Twinkle(Size - 4, Size - 5, 1, g.Gem.Light); }
        if (g.Grade >= 6) { c.Twinkle(Size - 3, 3, 2, Palette.PinkLight); c.Twinkle(2, Size - 6, 1, Palette.VioletLight); }
    }
}
