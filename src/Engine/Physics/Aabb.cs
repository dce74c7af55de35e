using System.Numerics;

namespace EmberQuest.Engine;

/// <summary>An axis-aligned box in world units, held by its lower and upper corners.</summary>
internal readonly struct Aabb
{
    public readonly float MinX, MinY, MaxX, MaxY;

    public Aabb(float minX, float minY, float maxX, float maxY)
    {
        MinX = minX;
        MinY = minY;
        MaxX = maxX;
        MaxY = maxY;
    }

    public static Aabb Around(Vector2 center, Vector2 halfSize) =>
        new(center.X - halfSize.X, center.Y - halfSize.Y, center.X + halfSize.X, center.Y + halfSize.Y);

    public float CenterX => (MinX + MaxX) * 0.5f;
    public float CenterY => (MinY + MaxY) * 0.5f;

    public bool IsFinite => float.IsFinite(MinX) && float.IsFinite(MinY) && float.IsFinite(MaxX) && float.IsFinite(MaxY);

    public Aabb Moved(float dx, float dy) => new(MinX + dx, MinY + dy, MaxX + dx, MaxY + dy);

    public Aabb Grown(float margin) => new(MinX - margin, MinY - margin, MaxX + margin, MaxY + margin);

    /// <summary>The box stretched to cover its path over a move of (dx, dy).</summary>
    public Aabb Swept(float dx, float dy) =>
        new(MinX + MathF.Min(dx, 0f), MinY + MathF.Min(dy, 0f), MaxX + MathF.Max(dx, 0f), MaxY + MathF.Max(dy, 0f));

    public Aabb Union(in Aabb other) =>
        new(MathF.Min(MinX, other.MinX), MathF.Min(MinY, other.MinY), MathF.Max(MaxX, other.MaxX), MathF.Max(MaxY, other.MaxY));

    /// <summary>Length of the shared stretch on x; zero when touching, negative when apart.</summary>
    public float OverlapX(in Aabb other) => MathF.Min(MaxX, other.MaxX) - MathF.Max(MinX, other.MinX);

    public float OverlapY(in Aabb other) => MathF.Min(MaxY, other.MaxY) - MathF.Max(MinY, other.MinY);

    /// <summary>Overlapping, or apart by less than <paramref name="margin"/> on both axes.
    /// With a margin of zero the boxes must share some area; touching edges do not count.</summary>
    public bool Touches(in Aabb other, float margin) =>
        MinX < other.MaxX + margin && other.MinX < MaxX + margin &&
        MinY < other.MaxY + margin && other.MinY < MaxY + margin;

    public RectF ToRect() => new(MinX, MinY, MaxX - MinX, MaxY - MinY);
}
