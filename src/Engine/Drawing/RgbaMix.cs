namespace EmberQuest.Engine;

/// <summary>Colour mixing for painting: blends, shades and highlights of a base colour.</summary>
public static class RgbaMix
{
    /// <summary>From <paramref name="a"/> (t = 0) to <paramref name="b"/> (t = 1), alpha included.</summary>
    public static Rgba Lerp(Rgba a, Rgba b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Rgba(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    /// <summary>Towards black by <paramref name="amount"/> (0 to 1), alpha kept.</summary>
    public static Rgba Darker(Rgba c, float amount) => Lerp(c, new Rgba(0, 0, 0, c.A), amount);

    /// <summary>Towards white by <paramref name="amount"/> (0 to 1), alpha kept.</summary>
    public static Rgba Lighter(Rgba c, float amount) => Lerp(c, new Rgba(1, 1, 1, c.A), amount);
}
