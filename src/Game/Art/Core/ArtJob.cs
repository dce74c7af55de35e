using EmberQuest.Engine;

namespace EmberQuest.Game.Art;

/// <summary>One picture to paint: its path, its size in art pixels, its placing point in art
/// pixels from the top-left corner, and the painter. Painters touch nothing but their canvas,
/// so jobs may run in any order or at the same time.</summary>
public sealed record ArtJob(string Path, int Width, int Height, float PivotX, float PivotY, Action<PixelCanvas> Paint);
