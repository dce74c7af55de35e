using EmberQuest.Engine;

namespace EmberQuest.Game.Art;

/// <summary>Three tones of one material: the shadow side, the base and the lit side.</summary>
public readonly record struct Ramp(Rgba Dark, Rgba Mid, Rgba Light)
{
    /// <summary>The same material tinted towards a colour (0 keeps it, 1 replaces it).</summary>
    public Ramp Towards(Rgba colour, float amount) =>
        new(RgbaMix.Lerp(Dark, RgbaMix.Darker(colour, 0.45f), amount),
            RgbaMix.Lerp(Mid, colour, amount),
            RgbaMix.Lerp(Light, RgbaMix.Lighter(colour, 0.45f), amount));

    /// <summary>A ramp built around one base colour.</summary>
    public static Ramp Around(Rgba mid, float spread = 0.4f) =>
        new(RgbaMix.Darker(mid, spread), mid, RgbaMix.Lighter(mid, spread));
}
