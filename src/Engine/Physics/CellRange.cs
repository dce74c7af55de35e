namespace EmberQuest.Engine;

/// <summary>The block of grid cells a box covers, both ends included. <see cref="None"/> is the
/// range of a box that is not indexed (not finite, or not yet placed).</summary>
internal readonly record struct CellRange(int MinX, int MinY, int MaxX, int MaxY)
{
    public static readonly CellRange None = new(1, 1, 0, 0);

    public bool IsNone => MaxX < MinX || MaxY < MinY;

    public long CellCount => IsNone ? 0 : ((long)MaxX - MinX + 1) * ((long)MaxY - MinY + 1);
}
