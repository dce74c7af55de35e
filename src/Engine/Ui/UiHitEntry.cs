namespace EmberQuest.Engine;

/// <summary>A pointer target of the current frame: its place on the screen, the widget that
/// blocks there, the widget that handles presses on it (if any), its canvas, and whether it lies in
/// a group that takes no pointer (<see cref="UiGroup.TakesPointer"/>).</summary>
internal readonly record struct UiHitEntry(RectF ScreenRect, UiElement Target, UiElement? Handler, UiCanvas Canvas, bool Silent = false);
