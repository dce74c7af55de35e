namespace EmberQuest.Engine.Raylib;

/// <summary>
/// Where the window opens: the size and place remembered from the last run when they still fit
/// the desktop's work area, else the view's own size (1280×720), shrunk to the largest 16:9 size
/// that fits a smaller work area and centred in it. A remembered window that no longer fits (a
/// smaller or missing monitor) is shrunk and moved back inside, so no part of the game is ever
/// off the screen.
/// </summary>
public static class WindowFit
{
    /// <summary>The smallest window the game lets itself be made.</summary>
    public const int MinWidth = 320, MinHeight = 180;

    /// <param name="area">The desktop's work area (without panels and docks).</param>
    /// <param name="remembered">The window as it was left, if known.</param>
    /// <param name="width">The window's wished size when nothing is remembered.</param>
    /// <param name="height"></param>
    public static WindowPlacement Place(WindowPlacement area, WindowPlacement? remembered,
        int width = IRenderer.ReferenceWidth, int height = IRenderer.ReferenceHeight)
    {
        if (remembered is { } r && r.Width >= MinWidth && r.Height >= MinHeight)
        {
            int w = Math.Min(r.Width, Math.Max(area.Width, MinWidth));
            int h = Math.Min(r.Height, Math.Max(area.Height, MinHeight));
            return new WindowPlacement(Within(r.X, w, area.X, area.Width), Within(r.Y, h, area.Y, area.Height), w, h);
        }
        var size = LargestView(Math.Min(width, area.Width), Math.Min(height, area.Height));
        return new WindowPlacement(area.X + Math.Max(0, (area.Width - size.Width) / 2),
            area.Y + Math.Max(0, (area.Height - size.Height) / 2), size.Width, size.Height);
    }

    /// <summary>The largest size of the view's shape (16:9) within the given one, never below the
    /// game's smallest window.</summary>
    public static (int Width, int Height) LargestView(int width, int height)
    {
        int w = Math.Min(width, (int)((long)height * IRenderer.ReferenceWidth / IRenderer.ReferenceHeight));
        w = Math.Max(w, MinWidth);
        return (w, Math.Max((int)((long)w * IRenderer.ReferenceHeight / IRenderer.ReferenceWidth), MinHeight));
    }

    /// <summary>A start along one axis that keeps <paramref name="length"/> inside the area (at
    /// its start when it is longer than the area).</summary>
    static int Within(int start, int length, int areaStart, int areaLength) =>
        Math.Max(areaStart, Math.Min(start, areaStart + areaLength - length));
}
