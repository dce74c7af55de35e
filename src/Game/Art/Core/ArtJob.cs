using EmberQuest.Engine;

namespace EmberQuest.Game.Art;

/// <summary>One picture to paint: its path, its size in art pixels, its placing point in art
/// pixels from the top-left corner, the painter, and how many picture pixels an art pixel
/// becomes (<see cref="ArtPixels.Scale"/>; 1 stores the art as painted, drawn enlarged and
/// filtered, for soft far layers). Painters touch nothing but their canvas, so jobs may run in
/// any order or at the same time.</summary>
public sealed record ArtJob(string Path, int Width, int Height, float PivotX, float PivotY, Action<PixelCanvas> Paint, int Scale = ArtPixels.Scale);
