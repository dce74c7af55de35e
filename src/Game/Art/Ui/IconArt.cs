/*
 * Registers and paints two families of interface pictures. AddTo hands the book one painter per
 * icon name and one per skill button, numbered from 1. Icon chooses a drawing by name and outlines
 * it at the end, borrowing ItemPainter for potions and money so that they match the dropped loot.
 * SkillIcon first lays a framed, tinted tile and then puts the skill's effect on it in the same
 * glow colours.
 */
using EmberQuest.Engine;

namespace EmberQuest.Game.Art;

/// <summary>
/// Interface icons, "Image/Ui/Icon/{Name}" (48 screen pixels square, drawn to sit on a round
/// button or beside a number), and the eight skill-button icons "Image/Ui/Skill/1…8" (framed
/// tiles showing the skill each button casts: 7 the explosion, 8 the whirlwind).
/// </summary>
public static class IconArt
{
    public const string IconRoot = "Image/Ui/Icon";
    public const string SkillRoot = "Image/Ui/Skill";
    public const int IconSize = 16, SkillSize = 20;

    public static IReadOnlyList<string> Icons { get; } =
        ["Attack", "Jump", "Jump2", "Talk", "TeleportUp", "TeleportDown", "HpPotion", "MpPotion", "Coin", "Cash", "Settings", "Menu", "Close", "Auto", "Lock"];

    public static void AddTo(ArtBook book)
    {
        foreach (var name in Icons)
        {
            var n = name;
            book.Add($"{IconRoot}/{n}", IconSize, IconSize, c => Icon(c, n));
        }
        for (int k = 1; k <= 8; k++)
        {
            // A for loop has one k for all its rounds, so the painter captures a copy; a painter
            // run after the loop would otherwise see 9.
            int button = k;
            book.Add($"{SkillRoot}/{button}", SkillSize, SkillSize, c => SkillIcon(c, button));
        }
    }

    static void Icon(PixelCanvas c, string name)
    {
        var w = Palette.White;
        // Names are matched as text and anything unlisted falls through to the lock, so a new
        // entry in Icons needs its own case here.
        switch (name)
        {
            case "Attack":
                c.Stroke(3, 13, 12, 3, Palette.Steel, 3).Stroke(4, 12, 12, 3, Palette.SteelLight, 1);
                c.Stroke(2, 10, 6, 14, Palette.Gold, 2).Stroke(1, 15, 3, 13, Palette.WoodDark, 2);
                break;
            case "Jump":
                c.FillPolygon(w, [8, 1, 14, 8, 10, 8, 10, 14, 6, 14, 6, 8, 2, 8]);
                c.Rect(7, 9, 1, 4, Palette.StoneLight);
                break;
            case "Jump2":
                c.FillPolygon(w, [14, 2, 13, 10, 10.5f, 7.5f, 4, 14, 2, 12, 8.5f, 5.5f, 6, 3]);
                break;
            case "Talk":
                c.RoundedRect(1, 2, 14, 10, 3, w).FillPolygon(w, [4, 11, 8, 11, 3, 15]);
                c.Rect(4, 6, 2, 2, Palette.StoneDark).Rect(7, 6, 2, 2, Palette.StoneDark).Rect(10, 6, 2, 2, Palette.StoneDark);
                break;
            case "TeleportUp":
            case "TeleportDown":
                bool up = name == "TeleportUp";
                // Both arrows are drawn pointing up on a canvas of their own, and the down version
                // is mirrored: the tip at y = 1 moves to 15 and the pad at 14 moves to 2.
                var icon = new PixelCanvas(IconSize, IconSize);
                icon.FillPolygon(Palette.MintLight, [8, 1, 14, 7, 2, 7]).FillPolygon(Palette.Mint, [8, 6, 14, 12, 2, 12]);
                icon.Oval(8, 14, 5, 1.5f, Palette.TealLight);
                if (!up) icon.FlipY();
                c.Draw(icon, 0, 0);
                break;
            // Returns instead of breaking because Paint has already outlined the item, and the
            // shared Outline below would run a second time.
            case "HpPotion": ItemPainter.Paint(c, ItemArt.Find("HpPotion"), 13f); return;
            case "MpPotion": ItemPainter.Paint(c, ItemArt.Find("MpPotion"), 13f); return;
            case "Coin": ItemPainter.Paint(c, ItemArt.Find("Coin"), 13f); return;
            case "Cash": ItemPainter.Paint(c, ItemArt.Find("Cash"), 13f); return;
            case "Settings":
                c.Star(8, 8, 7.5f, 5.5f, 8, Palette.StoneLight, MathF.PI / 8f).Oval(8, 8, 5, 5, Palette.StoneLight).Oval(8, 8, 2.2f, 2.2f, Rgba.Clear);
                // The hole is cut before the outline so that its rim can be inked too. The
                // highlight that follows starts at radius 3, outside the 2.2 hole, and does not
                // fill it.
                ClearDisc(c, 8, 8, 2.2f);
                c.ArcBand(8, 8, 3f, 5f, 100f, 190f, w, w);
                break;
            case "Menu":
                for (int k = 0; k < 3; k++) c.RoundedRect(2, 3 + k * 4, 12, 2, 1, w);
                break;
            case "Close":
                c.Stroke(3, 3, 12, 12, Palette.RedLight, 3).Stroke(12, 3, 3, 12, Palette.RedLight, 3);
                // The white cross is thinner and one pixel shorter at each end, so red shows all
                // around it.
                c.Stroke(4, 4, 11, 11, w, 1).Stroke(11, 4, 4, 11, w, 1);
                break;
            case "Auto":
                // Two arcs of 140 degrees leave 40-degree gaps at the left and right, where the
                // arrowheads go.
                c.ArcBand(8, 8, 5f, 7f, 20f, 160f, Palette.Mint, Palette.Mint).ArcBand(8, 8, 5f, 7f, 200f, 340f, Palette.Mint, Palette.Mint);
                c.FillPolygon(Palette.Mint, [1, 6, 5, 6, 3, 9]).FillPolygon(Palette.Mint, [15, 10, 11, 10, 13, 7]);
                PixelFont.Large.Draw(c, "A", 6, 4, w);
                break;
            default: // Lock
                c.EllipseOutline(8, 6, 4.5f, 4.5f, Palette.StoneLight, 1.6f).Rect(3, 6, 11, 2, Rgba.Clear);
                // The lock's body covers the ring from y = 7 down, leaving only the upper part as
                // the shackle.
                c.RoundedRect(2, 7, 12, 8, 2, Palette.Gold).Rect(3, 8, 10, 1, Palette.GoldLight).Rect(7, 10, 2, 3, Palette.GoldDeep);
                break;
        }
        c.Outline(Palette.Ink);
    }

    static void ClearDisc(PixelCanvas c, float x, float y, float r)
    {
        for (int py = 0; py < c.Height; py++)
        for (int px = 0; px < c.Width; px++)
        {
            // Tests pixel centres: for the gear's hole at (8, 8), radius 2.2, columns and rows 6
            // to 9 pass (1.5² + 1.5² = 4.5 against 4.84), giving a 4 by 4 square.
            float dx = px + 0.5f - x, dy = py + 0.5f - y;
            if (dx * dx + dy * dy <= r * r) c.Set(px, py, Rgba.Clear);
        }
    }

    static void SkillIcon(PixelCanvas c, int button)
    {
        // Button 8 takes the last arm, as would any number outside 1 to 7, and the drawing switch
        // below has the same fallback.
        var glow = button switch { 1 => Fx.Azure, 2 => Fx.Cyan, 3 => Fx.Crimson, 4 => Fx.Gold, 5 => Fx.Lightning, 6 => Fx.Ember, 7 => Fx.Ember, _ => Fx.Wind };
        int s = SkillSize;
        // The ink tile, gold rim and backdrop each sit one pixel further in, leaving a 16 by 16
        // field for the effect. The ink edge is part of the frame, so no Outline call follows.
        c.RoundedRect(0, 0, s, s, 3, Palette.Ink);
        c.RoundedRect(1, 1, s - 2, s - 2, 2, Palette.GoldDark);
        c.Rect(2, 1, s - 4, 1, Palette.GoldLight);
        c.Gradient(2, 2, s - 4, s - 4, RgbaMix.Darker(glow.Dark, 0.55f), RgbaMix.Darker(glow.Dark, 0.2f), 4);
        float m = s / 2f;
        switch (button)
        {
            case 1: Fx.Crescent(c, m - 4f, m, 8f, 3.5f, -70f, 70f, glow); break;
            case 2:
                // Speed lines trail the arrowhead on rows 6, 9 and 12, with lengths 10, 8 and 6.
                for (int k = 0; k < 3; k++) c.Rect(3, 6 + k * 3, 10 - k * 2, 1, glow.Light);
                c.FillPolygon(Palette.White, [11, 5, 17, 10, 11, 15]);
                break;
            case 3:
                c.Stroke(4, 4, 15, 15, glow.Light, 2).Stroke(15, 4, 4, 15, glow.Light, 2).Stroke(10, 3, 10, 16, Palette.White, 1);
                break;
            case 4: Fx.Crescent(c, m - 3f, m + 5f, 10f, 3.5f, -20f, 110f, glow); break;
            case 5: Fx.Bolt(c, 11f, 2f, 8f, 17f, 4, 3f, glow, 5, 1); break;
            case 6:
                c.FillPolygon(glow.Mid, [10, 2, 15, 11, 13, 17, 7, 17, 5, 11]).FillPolygon(glow.Light, [10, 7, 12.5f, 12, 11, 16, 9, 16, 7.5f, 12]);
                break;
            case 7: Fx.Orb(c, m, m, 4.5f, glow); Fx.Burst(c, m, m, 8f, 8, glow); break;
            default:
                // Four flat rings stack into a funnel: from y = 5 to 14.6 the half-width grows
                // from 2.5 to 7.3, with light and white taking turns.
                for (int k = 0; k < 4; k++) c.EllipseOutline(m, 5f + k * 3.2f, 2.5f + k * 1.6f, 1.2f, k % 2 == 0 ? glow.Light : Palette.White, 1f);
                break;
        }
    }
}
