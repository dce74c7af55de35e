/*
 * Paints a medal for each level from 1 to 100. AddTo registers the jobs, and Paint then looks up
 * the metal, field, points and gems through TierOf and takes the ribbon from a separate ten-level
 * step. The medal is built from back to front: ribbon, star points, discs, gems, number, crown. An
 * ink outline round the whole picture closes the work, so new parts belong before it.
 */
using EmberQuest.Engine;

namespace EmberQuest.Game.Art;

/// <summary>
/// Level medals, "Image/Level/1…100": a medal on two ribbon tails with the level in the middle.
/// The metal climbs with the level (bronze 1–19, silver 20–39, gold 40–59, platinum 60–79,
/// jewelled 80–99, and a crowned rainbow medal at 100); the rim gains points and gems, and the
/// ribbon changes colour every ten levels.
/// </summary>
public static class MedalArt
{
    public const string Root = "Image/Level";
    public const int MaxLevel = 100;
    public const int Width = 26, Height = 28;

    public sealed record MedalTier(int First, Ramp Metal, Ramp Field, int Points, int Gems);

    /// <summary>
    /// These three ramps must be declared before Tiers, which reads them while the static fields
    /// are set in text order.
    /// </summary>
    static readonly Ramp Bronze = new(Palette.Hex(0x7A3E1E), Palette.Hex(0xC0703A), Palette.Hex(0xF0A868));
    static readonly Ramp Silver = new(Palette.Hex(0x6C7590), Palette.Hex(0xC3CAD9), Palette.White);
    static readonly Ramp Platinum = new(Palette.Hex(0x5A8E9E), Palette.Hex(0xBDEFF2), Palette.White);

    public static IReadOnlyList<MedalTier> Tiers { get; } =
    [
        new(1, Bronze, Ramps.Earth, 0, 0),
        new(20, Silver, Ramps.Night, 0, 0),
        new(40, Ramps.Gold, Ramps.Red, 8, 0),
        new(60, Platinum, Ramps.Blue, 12, 4),
        new(80, Ramps.Gold, Ramps.Violet, 12, 8),
        new(100, Ramps.Gold, Ramps.Night, 16, 8),
    ];

    /// <summary>
    /// Indexed by (level - 1) / 10, so colours change at 11, 21 and so on, one level after a metal
    /// changes: level 20 is already silver but still wears the second ribbon, blue.
    /// </summary>
    static readonly Ramp[] Ribbons = [Ramps.Red, Ramps.Blue, Ramps.Leaf, Ramps.Violet, Ramps.Ember, Ramps.Teal, Ramps.Pink, Ramps.Gold, Ramps.Night, Ramps.Red];

    /// <summary>
    /// The last tier whose First is not above the level wins, so Tiers must stay in ascending
    /// order. Level 59 gives the tier of 40, and 60 the next one. A level below 1 gets the first
    /// tier.
    /// </summary>
    public static MedalTier TierOf(int level)
    {
        var tier = Tiers[0];
        foreach (var t in Tiers) if (level >= t.First) tier = t;
        return tier;
    }

    public static void AddTo(ArtBook book)
    {
        for (int level = 1; level <= MaxLevel; level++)
        {
            // The copy is needed because a for loop shares one variable among its lambdas. Without
            // it, jobs run after the loop would all paint level 101.
            int n = level;
            book.Add($"{Root}/{n}", Width, Height, c => Paint(c, n));
        }
    }

    static void Paint(PixelCanvas c, int level)
    {
        var tier = TierOf(level);
        var ribbon = Ribbons[Math.Min(Ribbons.Length - 1, (level - 1) / 10)];
        float cx = Width / 2f, cy = 12.5f, r = 10f;
        bool grand = level >= MaxLevel;

        // Ribbon tails behind the lower half.
        c.FillPolygon(ribbon.Dark, [cx - 7f, cy + 2f, cx - 2f, cy + 4f, cx - 4f, Height - 1f, cx - 6f, Height - 3f, cx - 8f, Height - 1f]);
        c.FillPolygon(ribbon.Mid, [cx + 7f, cy + 2f, cx + 2f, cy + 4f, cx + 4f, Height - 1f, cx + 6f, Height - 3f, cx + 8f, Height - 1f]);
        c.Rect((int)(cx - 6f), (int)(cy + 5f), 1, 6, ribbon.Light);

        if (grand) c.Glow(cx, cy, r + 3f, Palette.GoldLight.WithAlpha(0.7f), 3);
        // The test also avoids dividing by zero points. The tips reach radius 11.5 and the valleys
        // 9, so the disc of radius 10 painted next leaves only the tips showing.
        if (tier.Points > 0)
            c.Star(cx, cy, r + 1.5f, r - 1f, tier.Points, tier.Metal.Dark, MathF.PI / tier.Points);
        c.Oval(cx, cy, r, r, tier.Metal.Dark);
        // A shift up and to the left leaves more of the dark disc visible at the lower right, as
        // shadow.
        c.Oval(cx - 0.5f, cy - 0.5f, r - 1f, r - 1f, tier.Metal.Mid);
        c.ArcBand(cx, cy, r - 2.5f, r - 1f, 100f, 190f, tier.Metal.Light, tier.Metal.Light);
        c.Oval(cx, cy, r - 3f, r - 3f, tier.Metal.Dark);
        c.Oval(cx, cy, r - 3.8f, r - 3.8f, grand ? Palette.NightDeep : tier.Field.Dark);
        c.Oval(cx - 0.6f, cy - 0.6f, r - 5f, r - 5f, grand ? Palette.Night : tier.Field.Mid);

        for (int g = 0; g < tier.Gems; g++)
        {
            // Subtracting a quarter turn puts gem 0 at the top; four gems then sit at top, right,
            // bottom and left. Radius 8.5 is midway between the field's edge at 7 and the rim at
            // 10.
            float a = g * MathF.PI * 2f / tier.Gems - MathF.PI / 2f;
            float gx = cx + MathF.Cos(a) * (r - 1.5f), gy = cy + MathF.Sin(a) * (r - 1.5f);
            var gem = grand ? Rainbow(g) : g % 2 == 0 ? Palette.Red : Palette.Blue;
            c.Set((int)gx, (int)gy, gem);
            c.Set((int)gx - 1, (int)gy, RgbaMix.Darker(gem, 0.3f));
        }

        // The number: light digits with an ink outline, centred in the field.
        string digits = level.ToString();
        // Digits get their own canvas so that the ink surrounds them alone.
        var number = new PixelCanvas(Width, Height);
        int w = PixelFont.Small.Measure(digits);
        PixelFont.Small.Draw(number, digits, (int)MathF.Round(cx - w / 2f), (int)cy - 2, grand ? Palette.GoldLight : Palette.Cream);
        number.Outline(Palette.Ink);
        c.Draw(number, 0, 0);

        if (grand)
        {
            BossArt.Crown(c, cx, 2.5f, 1f, 2);
            c.Twinkle(3, 4, 1, Palette.White);
            c.Twinkle(Width - 3, 6, 1, Palette.GoldLight);
        }
        c.Outline(Palette.Ink);
    }

    static Rgba Rainbow(int i) => (i % 6) switch
    {
        0 => Palette.Red, 1 => Palette.Ember, 2 => Palette.Gold, 3 => Palette.Leaf, 4 => Palette.Blue, _ => Palette.Violet,
    };
}
