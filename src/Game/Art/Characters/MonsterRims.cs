using EmberQuest.Engine;

namespace EmberQuest.Game.Art;

/// <summary>
/// Monsters whose home backdrop is dark wear a rim of light round their ink outline, so that
/// they stand out from it (the dungeon's dark shades on its dark void). A backdrop is dark when
/// all three of its ridges are; the rim takes the colour of its sky's glow, lightened.
/// </summary>
public static class MonsterRims
{
    /// <summary>Ridges darker than this (0 black, 1 white) hide an ink-outlined monster.</summary>
    public const float DarkBelow = 0.3f;
    const float RimLightening = 0.6f;
    const float RimAlpha = 0.9f;

    /// <summary>The place a kind is met in: field kinds on their hunting map, the shade in the
    /// dungeon, the guardian in the ancient raid, the dummy on the training ground; none for
    /// a kind met nowhere.</summary>
    public static string HomeOf(string kind)
    {
        for (int i = 0; i < MonsterLooks.Field.Count; i++)
            if (MonsterLooks.Field[i].Name == kind) return "Map" + (i + 1);
        return kind switch
        {
            "Shade" => "Infinite",
            "Ancient" => "Ancient",
            "Dummy" => "Training",
            _ => "",
        };
    }

    /// <summary>The rim a kind wears, or none where its home backdrop is light.</summary>
    public static Rgba? Of(string kind)
    {
        string home = HomeOf(kind);
        var backdrop = BackgroundLooks.All.FirstOrDefault(b => b.Name == home);
        if (backdrop == null || !IsDark(backdrop)) return null;
        return RgbaMix.Lerp(backdrop.SkyBottom, Palette.GlowWhite, RimLightening).WithAlpha(RimAlpha);
    }

    public static bool IsDark(BackgroundLook backdrop) =>
        Lightness(backdrop.Far.Colour) < DarkBelow && Lightness(backdrop.Mid.Colour) < DarkBelow && Lightness(backdrop.Near.Colour) < DarkBelow;

    /// <summary>Perceived lightness of a colour, 0 to 1.</summary>
    public static float Lightness(Rgba c) => 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;

    /// <summary>Rings the painted monster with its rim, if it wears one.</summary>
    public static void Apply(PixelCanvas canvas, string kind)
    {
        if (Of(kind) is { } rim) canvas.Outline(rim);
    }
}
