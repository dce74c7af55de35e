using System.Numerics;

namespace EmberQuest.Engine;

/// <summary>One copy of a label's text drawn behind it, moved by <see cref="Offset"/> (in the
/// label's own units, y up) and painted in <see cref="Color"/> (its alpha times the label's):
/// a ring of such copies outlines the text or makes it glow.</summary>
public readonly record struct OutlineCopy(Vector2 Offset, Rgba Color)
{
    /// <summary><paramref name="count"/> copies at <paramref name="distance"/> around the text,
    /// the first to the right, then counter-clockwise at equal angles.</summary>
    public static OutlineCopy[] Ring(float distance, Rgba color, int count)
    {
        var ring = new OutlineCopy[count];
        for (int i = 0; i < count; i++)
        {
            float angle = i * MathF.Tau / count;
            ring[i] = new OutlineCopy(new Vector2(distance * MathF.Cos(angle), distance * MathF.Sin(angle)), color);
        }
        return ring;
    }
}
