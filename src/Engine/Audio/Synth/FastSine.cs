namespace EmberQuest.Engine.Synth;

/// <summary>Sine by polynomial, about four times quicker than the library call and accurate to
/// a few millionths — far below anything audible.</summary>
public static class FastSine
{
    /// <summary>sin(2π × <paramref name="turns"/>) for any number of turns.</summary>
    public static float Turns(float turns)
    {
        float x = turns - MathF.Floor(turns + 0.5f); // [-0.5, 0.5)
        // Fold onto [-0.25, 0.25] (a quarter turn each way), where the series converges fast.
        if (x > 0.25f) x = 0.5f - x;
        else if (x < -0.25f) x = -0.5f - x;
        float y = x * (MathF.PI * 2f);
        float y2 = y * y;
        return y * (1f + y2 * (-1f / 6f + y2 * (1f / 120f + y2 * (-1f / 5040f + y2 * (1f / 362880f)))));
    }
}
