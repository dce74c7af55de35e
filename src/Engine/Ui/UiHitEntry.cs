namespace EmberQuest.Engine;

/// <summary>A pointer target of the current frame: its place on the screen, the widget that
/// blocks there, the widget that handles presses on it (if any) and its canvas.</summary>
internal readonly record struct UiHitEntry(RectF ScreenRect, UiElement Target, UiElement? Handler, UiCanvas Canvas);
