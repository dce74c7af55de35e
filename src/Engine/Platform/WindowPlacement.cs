namespace EmberQuest.Engine;

/// <summary>Where a window stands on the desktop and how large it is, in screen pixels: the
/// top-left corner of its drawing area and that area's size. (Plain values only: the settings
/// file keeps it as it is.)</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height)
{
    /// <summary>Both sides are at least one pixel long.</summary>
    public bool HasArea() => Width > 0 && Height > 0;

    /// <summary>Lies wholly inside <paramref name="area"/>.</summary>
    public bool Inside(WindowPlacement area) =>
        X >= area.X && Y >= area.Y && X + Width <= area.X + area.Width && Y + Height <= area.Y + area.Height;
}
