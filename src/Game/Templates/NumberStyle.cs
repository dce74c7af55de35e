using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>The look of a floating damage number: its face colour and size, how far it swells
/// when it appears (<see cref="Pop"/>, 1: not at all) and the rings of copies drawn behind it
/// (outermost first) that outline it or make it glow. Every number is drawn in the bold face.</summary>
public sealed record NumberStyle(Rgba Face, float FontSize, float Pop, params (float Distance, Rgba Color)[] Rings)
{
    /// <summary>A number's digits with their outline, as a share of the font size: what one
    /// number needs of the height so that the next one does not touch it.</summary>
    public const float HeightShare = 0.9f;

    /// <summary>The most height the number takes, in its canvas units (at the top of its pop).</summary>
    public float Height => FontSize * Pop * HeightShare;
}
