/*
 * Paints the village's market stalls, one still picture each, and registers them in an art book.
 * AddTo walks the Stalls table and hands the book a painter for each row; Paint then puts the
 * wooden frame, awning and goods on a scratch canvas, outlines that as one shape, and draws the
 * sign and any glow over it. SignIcon works the same way on a smaller scratch canvas, with Clear
 * cutting out the crescent moon. Positions are fixed pixels for a 76 by 80 canvas, so a change to
 * Width or Height means redoing the coordinates too.
 */
using EmberQuest.Engine;

namespace EmberQuest.Game.Art;

/// <summary>
/// The village stalls, "Image/World/Stall/{Name}": a wooden market stall with a striped awning,
/// a hanging sign showing its trade and goods on the counter; placed by the middle of its ground line.
/// </summary>
public static class StallArt
{
    public const string Root = "Image/World/Stall";
    public const int Width = 76, Height = 80;

    /// <summary>
    /// A value without its own case in SignIcon is drawn as the gift box; Anvil and Moon also get a
    /// glow in Paint.
    /// </summary>
    public enum Sign { Anvil, Star, Relic, Potion, Coin, Moon, Scroll, Gift }

    /// <summary>
    /// Name ends the art key, Awning colours the canopy, and Goods is either the special word
    /// "Equip" or a name handed to ItemArt.Find.
    /// </summary>
    public sealed record StallLook(string Name, Ramp Awning, Sign Sign, string Goods);

    public static IReadOnlyList<StallLook> Stalls { get; } =
    [
        new("Forge", Ramps.Red, Sign.Anvil, "Equip"),
        new("Miracle", Ramps.Violet, Sign.Star, "Miracle"),
        new("Relics", Ramps.Teal, Sign.Relic, "Relics"),
        new("Shop", Ramps.Leaf, Sign.Potion, "HpPotion"),
        new("CoinShop", Ramps.Gold, Sign.Coin, "Coin"),
        new("BlackTrader", Ramps.Night, Sign.Moon, "Stone"),
        new("Quest", Ramps.Blue, Sign.Scroll, "Enchant"),
        new("Ads", Ramps.Pink, Sign.Gift, "Cash"),
    ];

    public static void AddTo(ArtBook book)
    {
        foreach (var stall in Stalls)
        {
            var s = stall;
            book.Add($"{Root}/{s.Name}", Width, Height, Width / 2f, Height, c => Paint(c, s));
        }
    }

    static void Paint(PixelCanvas c, StallLook s)
    {
        // The stall is built apart from c so that the outline below runs round frame, awning and
        // goods together and leaves the sign out.
        var body = new PixelCanvas(Width, Height);
        // Back wall, posts, counter.
        body.Rect(10, 30, 56, 30, Palette.WoodDark);
        for (int x = 12; x < 66; x += 6) body.Rect(x, 30, 1, 30, Palette.WoodDeep);
        body.Rect(7, 24, 4, 56, Palette.Wood).Rect(7, 24, 1, 56, Palette.WoodLight);
        body.Rect(65, 24, 4, 56, Palette.Wood).Rect(65, 24, 1, 56, Palette.WoodLight);
        body.Rect(4, 58, 68, 6, Palette.Wood).Rect(4, 58, 68, 1, Palette.WoodLight).Rect(4, 63, 68, 1, Palette.WoodDark);
        body.Rect(6, 64, 64, 15, Palette.WoodDark);
        for (int x = 8; x < 70; x += 8) body.Rect(x, 64, 1, 15, Palette.WoodDeep);
        body.Rect(6, 64, 64, 1, Palette.WoodDeep);
        // Striped awning with a scalloped hem.
        for (int k = 0; k < 8; k++)
        {
            var stripe = k % 2 == 0 ? s.Awning.Mid : Palette.Cream;
            // Each stripe is 8 pixels wide at the top and 14 at the hem, but hems step by only
            // 8.5, so a stripe covers the right edge of the one before it. Stripe 0 spans 2 to 16
            // at the hem and stripe 7 ends at 75.5, just inside the 76-pixel canvas. The oval sits
            // at the hem's middle, 9 for stripe 0.
            body.FillPolygon(stripe, [6 + k * 8f, 14, 14 + k * 8f, 14, 16 + k * 8.5f, 26, 2 + k * 8.5f, 26]);
            body.Oval(9 + k * 8.5f, 26, 4.5f, 3.5f, stripe);
        }
        body.Rect(6, 12, 64, 3, s.Awning.Dark);
        body.Rect(8, 15, 60, 1, RgbaMix.Lighter(s.Awning.Light, 0.3f).WithAlpha(0.6f));
        body.Rect(2, 26, 72, 1, s.Awning.Dark.WithAlpha(0.5f));
        // Goods on the counter: three of the stall's wares.
        if (s.Goods == "Equip")
        {
            // The forge shows its work: a sword and a shield.
            var sword = new PixelCanvas(EquipmentArt.Size, EquipmentArt.Size);
            EquipmentArt.Paint(sword, "Weapon", EquipmentArt.Grades[1]);
            var shield = new PixelCanvas(EquipmentArt.Size, EquipmentArt.Size);
            EquipmentArt.Paint(shield, "Shield", EquipmentArt.Grades[0]);
            body.Draw(sword, 14, 37).Draw(shield, 40, 37);
        }
        else
        {
            var ware = new PixelCanvas(13, 13);
            // The ware is painted once and stamped three times, 17 pixels apart. Its 13 rows run
            // from 46 to 58, so the last one meets the counter's top edge.
            ItemPainter.Paint(ware, ItemArt.Find(s.Goods), 10f);
            foreach (int wx in new[] { 14, 31, 48 }) body.Draw(ware, wx, 46);
        }
        body.Outline(Palette.Ink);
        c.Draw(body, 0, 0);
        // The hanging sign above the awning.
        c.Line(30, 2, 30, 6, Palette.Ink).Line(46, 2, 46, 6, Palette.Ink);
        c.RoundedRect(24, 3, 28, 14, 3, Palette.Ink);
        c.RoundedRect(25, 4, 26, 12, 2, Palette.WoodLight);
        c.Rect(25, 14, 26, 2, Palette.Wood);
        SignIcon(c, s.Sign, 38, 10);
        // Glows go straight onto c after the outline, so their soft edges get no ink around them.
        if (s.Sign == Sign.Anvil) c.GlowEllipse(62, 54, 10, 8, Palette.Ember.WithAlpha(0.5f), 3);
        if (s.Sign == Sign.Moon) c.GlowEllipse(38, 40, 26, 12, Palette.Violet.WithAlpha(0.35f), 3);
    }

    static void SignIcon(PixelCanvas c, Sign sign, int x, int y)
    {
        var icon = new PixelCanvas(20, 12);
        switch (sign)
        {
            case Sign.Anvil:
                icon.FillPolygon(Palette.StoneDark, [3, 4, 17, 4, 15, 7, 12, 7, 13, 10, 7, 10, 8, 7, 5, 7]).Rect(3, 4, 14, 1, Palette.Stone);
                icon.Stroke(12, 1, 16, 3, Palette.WoodDark, 1).Rect(11, 0, 3, 2, Palette.Steel);
                break;
            case Sign.Star: icon.Star(10, 6, 5.5f, 2.4f, 5, Palette.Gold).Twinkle(16, 2, 1, Palette.VioletLight); break;
            case Sign.Relic: icon.FillPolygon(Palette.Teal, [9, 1, 14, 5, 11, 11, 6, 7]).Set(9, 4, Palette.TealLight); break;
            case Sign.Potion: icon.Oval(10, 7, 4, 3.5f, Palette.Red).Rect(9, 1, 3, 3, Palette.StoneLight).Set(8, 6, Palette.RedLight); break;
            case Sign.Coin: icon.Oval(10, 6, 5, 5, Palette.GoldDark).Oval(9.5f, 5.5f, 4, 4, Palette.Gold).Rect(9, 3, 1, 5, Palette.GoldLight); break;
            // The moon is a disc with a bite taken out up and to the right; the cut comes before
            // the shared outline, so the ink follows the crescent.
            case Sign.Moon: icon.Oval(10, 6, 5, 5, Palette.GoldLight).Oval(12, 4.5f, 4.5f, 4.5f, Rgba.Clear); Clear(icon, 12.5f, 4.5f, 4.2f); break;
            case Sign.Scroll: icon.Rect(6, 2, 8, 8, Palette.Cream).Rect(5, 1, 10, 2, Palette.Sand).Rect(5, 9, 10, 2, Palette.Sand).Rect(9, 3, 2, 4, Palette.Red).Rect(9, 8, 2, 1, Palette.Red); break;
            default: icon.Rect(5, 4, 10, 7, Palette.Pink).Rect(9, 4, 2, 7, Palette.GoldLight).Rect(4, 3, 12, 2, Palette.PinkDark).Oval(8, 2, 2, 1.5f, Palette.Gold).Oval(12, 2, 2, 1.5f, Palette.Gold); break;
        }
        icon.Outline(Palette.Ink);
        // Centres the 20 by 12 icon on the given point: (38, 10) puts its corner at (28, 4), the
        // first row of the sign's inner board.
        c.Draw(icon, x - 10, y - 6);
    }

    static void Clear(PixelCanvas c, float x, float y, float r)
    {
        for (int py = 0; py < c.Height; py++)
        for (int px = 0; px < c.Width; px++)
        {
            float dx = px + 0.5f - x, dy = py + 0.5f - y;
            // Distance is measured from the pixel's middle. For the moon, x 12.5, y 4.5 and r 4.2
            // give a limit of 17.64: on row 4, pixel 8 is 4 away (16) and is cleared, while pixel
            // 7 is 5 away (25) and stays.
            if (dx * dx + dy * dy <= r * r) c.Set(px, py, Rgba.Clear);
        }
    }
}
