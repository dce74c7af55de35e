namespace EmberQuest.Game;

/// <summary>A platform of a hunting map: from <paramref name="Left"/> to <paramref name="Right"/>
/// with its walking surface at <paramref name="Top"/> (world units).</summary>
public readonly record struct PlatformSpan(float Left, float Right, float Top)
{
    public float Width => Right - Left;
    public float CentreX => (Left + Right) / 2f;
}
