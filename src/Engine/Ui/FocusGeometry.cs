using System.Numerics;

namespace EmberQuest.Engine;

/// <summary>
/// Which button a gamepad direction leads to, by the buttons' places on the screen. Only buttons
/// lying ahead, and more ahead than off to the side, count. Those in the same row or column
/// (overlapping the current one across the direction) come first, the nearest of them; else the
/// one with the least distance ahead plus <see cref="SidewaysWeight"/> times the distance aside.
/// </summary>
public static class FocusGeometry
{
    public const float SidewaysWeight = 2f;
    /// <summary>A button must lie at least this far ahead (reference pixels) to count.</summary>
    const float MinimumAhead = 1f;
    /// <summary>Buttons whose tops are this close count as one row when choosing the first.</summary>
    const float RowTolerance = 8f;

    /// <summary>Screen directions (y grows downward).</summary>
    public static readonly Vector2 Up = new(0f, -1f), Down = new(0f, 1f), Left = new(-1f, 0f), Right = new(1f, 0f);

    /// <summary>The index of the candidate reached from <paramref name="from"/> going
    /// <paramref name="direction"/> (a unit axis), or −1 when nothing lies that way.</summary>
    public static int Next(RectF from, Vector2 direction, IReadOnlyList<FocusCandidate> candidates)
    {
        var origin = new Vector2(from.X + from.Width / 2f, from.Y + from.Height / 2f);
        bool horizontal = direction.X != 0f;
        int best = -1;
        bool bestInLine = false;
        float bestScore = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            var offset = new Vector2(c.CentreX, c.CentreY) - origin;
            float ahead = Vector2.Dot(offset, direction);
            if (ahead < MinimumAhead) continue;
            float sideways = horizontal
                ? GapBetween(from.Y, from.Bottom, c.ScreenRect.Y, c.ScreenRect.Bottom)
                : GapBetween(from.X, from.Right, c.ScreenRect.X, c.ScreenRect.Right);
            if (sideways > ahead) continue;
            bool inLine = sideways <= 0f;
            float score = ahead + SidewaysWeight * sideways;
            if (bestInLine && !inLine) continue;
            if (inLine == bestInLine && score >= bestScore) continue;
            best = i;
            bestInLine = inLine;
            bestScore = score;
        }
        return best;
    }

    /// <summary>The candidate to focus first: the leftmost of the top row, passing over those
    /// <paramref name="skip"/> names (a close button) unless nothing else is there. −1 when
    /// there are no candidates.</summary>
    public static int First(IReadOnlyList<FocusCandidate> candidates, Func<UiButton, bool>? skip = null)
    {
        int best = FirstOf(candidates, c => skip == null || !skip(c.Button));
        return best >= 0 ? best : FirstOf(candidates, _ => true);
    }

    /// <summary>The candidate nearest to a point (where a focused button was before it went away).</summary>
    public static int Nearest(Vector2 point, IReadOnlyList<FocusCandidate> candidates)
    {
        int best = -1;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            float d = Vector2.DistanceSquared(point, new Vector2(candidates[i].CentreX, candidates[i].CentreY));
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        return best;
    }

    static int FirstOf(IReadOnlyList<FocusCandidate> candidates, Func<FocusCandidate, bool> allowed)
    {
        float top = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
            if (allowed(candidates[i])) top = MathF.Min(top, candidates[i].ScreenRect.Y);
        int best = -1;
        for (int i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if (!allowed(c) || c.ScreenRect.Y > top + RowTolerance) continue;
            if (best < 0 || c.ScreenRect.X < candidates[best].ScreenRect.X) best = i;
        }
        return best;
    }

    /// <summary>How far apart two spans are (0 when they overlap).</summary>
    static float GapBetween(float aStart, float aEnd, float bStart, float bEnd) =>
        MathF.Max(0f, MathF.Max(bStart - aEnd, aStart - bEnd));
}
