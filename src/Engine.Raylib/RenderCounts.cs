namespace EmberQuest.Engine.Raylib;

/// <summary>What one frame sent to the graphics driver: textured quads (pictures, glyphs and the
/// strips of filled and outlined rectangles), how often the texture changed from one quad to the
/// next (each change ends a batch of the driver), and how many textures it drew from.</summary>
public readonly record struct RenderCounts(int Quads, int TextureSwitches, int TexturesUsed);
