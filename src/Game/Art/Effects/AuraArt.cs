/*
 * Registers one painted picture per aura number with the art book and derives each look from that
 * number alone. TierOf picks the colour and whether flames are drawn; Paint then works out an
 * overall strength and a position within the tier, which set sizes, opacities and counts. Layers
 * go from back to front: ground glow, light column, rings, motes, flames and finally sparks or the
 * crown. No random source is used, so a number gives the same picture each time.
 */
using EmberQuest.Engine;

namespace EmberQuest.Game.Art;

/// <summary>
/// The seventeen auras, "Image/Aura/1…17": a glow on the ground under the player with light
/// rising from it, placed by the middle of its ground line. Tiers share a colour (1–4 soft
/// green, 5–7 sky blue, 8–10 violet, 11–13 gold, 14–16 ember flames, 17 a rainbow crown of
/// light) and grow brighter within a tier.
/// </summary>
public static class AuraArt
{
    public const string Root = "Image/Aura";
    public const int Count = 17;
    public const int Width = 56, Height = 40;
    const float GroundY = 32f;

    public sealed record AuraTier(int First, int Last, Ramp Glow, bool Flames);

    public static IReadOnlyList<AuraTier> Tiers { get; } =
    [
        new(1, 4, Fx.Wind, false),
        new(5, 7, Fx.Azure, false),
        new(8, 10, Fx.Storm, false),
        new(11, 13, Fx.Gold, false),
        new(14, 16, Fx.Ember, true),
        new(17, 17, Fx.Gold, true),
    ];

    /// <summary>
    /// Numbers outside the tiers, such as 0 or 18, fall back to the first tier.
    /// </summary>
    public static AuraTier TierOf(int aura) => Tiers.FirstOrDefault(t => aura >= t.First && aura <= t.Last) ?? Tiers[0];

    public static void AddTo(ArtBook book)
    {
        for (int n = 1; n <= Count; n++)
        {
            // The lambda needs its own copy: a for loop has one shared variable, which would read
            // 18 in a painter run after the loop.
            int aura = n;
            book.Add($"{Root}/{aura}", Width, Height, Width / 2f, GroundY, c => Paint(c, aura));
        }
    }

    static void Paint(PixelCanvas c, int aura)
    {
        var tier = TierOf(aura);
        // Aura 6 has strength 5/16 and step (6 − 5) / (7 − 5) = 0.5. A tier of one aura takes step
        // 1, which avoids dividing by zero.
        int tierIndex = Tiers.ToList().IndexOf(tier);
        // Strength from 0 (first of the first tier) to 1 (the grandest).
        float strength = (aura - 1) / (Count - 1f), step = tier.Last == tier.First ? 1f : (aura - tier.First) / (float)(tier.Last - tier.First);
        float cx = Width / 2f, rx = 16f + strength * 10f, ry = 4f + strength * 2.5f;
        var g = tier.Glow;
        c.GlowEllipse(cx, GroundY, rx + 4f, ry + 3f, g.Dark.WithAlpha(0.35f + 0.3f * step), 4);
        c.Gradient((int)(cx - rx * 0.8f), (int)(GroundY - 8f - strength * 22f), (int)(rx * 1.6f), (int)(8f + strength * 22f),
            g.Light.WithAlpha(0f), g.Mid.WithAlpha(0.25f + 0.25f * step));
        Fx.Halo(c, cx, GroundY, rx, ry / rx, 1.5f + tierIndex * 0.3f, g, 0.7f + 0.3f * step);
        if (tierIndex >= 2) Fx.Halo(c, cx, GroundY, rx * 0.65f, ry / rx, 1.2f, g, 0.6f + 0.4f * step);
        // Aura 1 gets 2 motes, aura 9 gets 2 + 4 + 1 = 7 and aura 17 gets 14.
        int motes = 2 + tierIndex * 2 + (int)(step * 2f);
        for (int k = 0; k < motes; k++)
        {
            float x = cx - rx + 3f + (k * 2f * rx - 6f) / Math.Max(1, motes - 1) * 1f, h = 3f + (k * 7) % 5 + tierIndex;
            // The remainders scatter heights without randomness. For aura 1, mote 0 has lift 3 % 6
            // = 3, so its foot is at 32 − 4 − 3 = 25.
            float y = GroundY - 4f - ((k * 11 + aura * 3) % (int)(6 + strength * 20f));
            c.Rect((int)x, (int)(y - h), 1, (int)h, g.Light.WithAlpha(0.75f));
            c.Set((int)x, (int)(y - h) - 1, Palette.White);
        }
        if (tier.Flames)
        {
            // Tongues number 5, 6 and 7 for auras 14 to 16, so the division by tongues − 1 below
            // is never by zero.
            int tongues = aura == Count ? 9 : 5 + (int)(step * 2f);
            for (int k = 0; k < tongues; k++)
            {
                float x = cx - rx * 0.8f + k * rx * 1.6f / (tongues - 1), h = 6f + ((k * 5 + aura) % 4) * 2f + strength * 4f;
                var flame = aura == Count ? Rainbow(k / (float)(tongues - 1)) : g.Mid;
                c.FillPolygon(flame.WithAlpha(0.75f), [x - 2.5f, GroundY, x, GroundY - h, x + 2.5f, GroundY]);
                c.FillPolygon(Palette.GoldLight.WithAlpha(0.8f), [x - 1f, GroundY, x, GroundY - h * 0.5f, x + 1f, GroundY]);
            }
        }
        if (aura == Count)
        {
            for (int k = 0; k < 6; k++)
                c.EllipseOutline(cx, GroundY - k * 0.5f, rx + 2f - k * 3f, ry + 1f - k * 0.6f, Rainbow(k / 5f).WithAlpha(0.85f), 1f);
            Fx.Sparks(c, cx, GroundY - 14f, 20f, 8, Fx.Gold, aura);
        }
        else if (tierIndex >= 3) Fx.Sparks(c, cx, GroundY - 8f, rx, 2 + tierIndex, g, aura);
    }

    static Rgba Rainbow(float t)
    {
        Rgba[] hues = [Palette.Red, Palette.Ember, Palette.Gold, Palette.Leaf, Palette.Blue, Palette.Violet];
        float f = Math.Clamp(t, 0f, 1f) * (hues.Length - 1);
        // Capping the index at the last but one hue keeps i + 1 in range: t = 1 gives f = 5, i = 4
        // and a full blend to violet.
        int i = Math.Min(hues.Length - 2, (int)f);
        return RgbaMix.Lerp(hues[i], hues[i + 1], f - i);
    }
}
