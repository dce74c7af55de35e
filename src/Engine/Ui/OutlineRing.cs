namespace EmberQuest.Engine;

/// <summary>A ring of copies of a label's text drawn behind it, <see cref="Distance"/> away (in the
/// label's own units) every way, in <see cref="Color"/> (its alpha times the label's): the
/// renderer's own outline (<see cref="IRenderer.DrawTextOutline"/>), which it may draw from grown
/// glyphs in one quad a glyph.</summary>
public readonly record struct OutlineRing(float Distance, Rgba Color)
{
    /// <summary>The copies the ring stands for: <see cref="IRenderer.OutlineCopies"/> of them, the
    /// first to the right, then counter-clockwise.</summary>
    public OutlineCopy[] Copies() => OutlineCopy.Ring(Distance, Color, IRenderer.OutlineCopies);
}
