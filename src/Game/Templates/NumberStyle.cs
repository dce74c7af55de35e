using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>The look of a floating damage number: its face colour and size, and the rings of
/// copies drawn behind it (outermost first) that outline it or make it glow.</summary>
public sealed record NumberStyle(Rgba Face, float FontSize, params (float Distance, Rgba Color)[] Rings);
