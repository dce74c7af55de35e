/*
 * Carries colours as immutable floats that are built or multiplied without any range check; only
 * the conversion back to bytes limits them.
 */
namespace EmberQuest.Engine;

/// <summary>A colour with channels from 0 to 1, alpha included.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static readonly Rgba White = new(1, 1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0, 1);
    public static readonly Rgba Clear = new(0, 0, 0, 0);
    public static readonly Rgba Green = new(0, 1, 0, 1);
    public static readonly Rgba Red = new(1, 0, 0, 1);

    /// <summary>From 8-bit channels.</summary>
    public static Rgba FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public Rgba WithAlpha(float a) => new(R, G, B, a);

    /// <summary>
    /// Alpha multiplies too, so two half-transparent colours give 0.25; White changes nothing.
    /// </summary>
    public Rgba Times(Rgba o) => new(R * o.R, G * o.G, B * o.B, A * o.A);

    public (byte r, byte g, byte b, byte a) ToBytes() =>
        (Channel(R), Channel(G), Channel(B), Channel(A));

    /// <summary>
    /// Clamping before the byte cast keeps 1.2 (306) at 255 instead of wrapping to 50.
    /// </summary>
    static byte Channel(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
