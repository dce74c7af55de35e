namespace EmberQuest.Game;

/// <summary>A ladder of a hunting map at <paramref name="X"/>, climbable from
/// <paramref name="Bottom"/> to <paramref name="Top"/> (world units).</summary>
public readonly record struct LadderSpan(float X, float Bottom, float Top);
