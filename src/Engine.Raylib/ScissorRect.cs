namespace EmberQuest.Engine.Raylib;

/// <summary>A scissor rectangle in whole pixels of the render target, origin top left.</summary>
public readonly record struct ScissorRect(int X, int Y, int Width, int Height);
