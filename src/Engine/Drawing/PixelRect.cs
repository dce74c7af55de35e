namespace EmberQuest.Engine;

/// <summary>A rectangle of whole pixels; X, Y is the top-left corner (y grows downward).</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;

    public bool Overlaps(PixelRect o) => X < o.Right && o.X < Right && Y < o.Bottom && o.Y < Bottom;

    public bool Contains(PixelRect o) => o.X >= X && o.Y >= Y && o.Right <= Right && o.Bottom <= Bottom;

    public RectF ToRectF() => new(X, Y, Width, Height);
}
