namespace EmberQuest.Engine;

/// <summary>A button the gamepad can focus, with its place on the screen (reference pixels,
/// y down) as of this frame.</summary>
public readonly record struct FocusCandidate(UiButton Button, RectF ScreenRect)
{
    public float CentreX => ScreenRect.X + ScreenRect.Width / 2f;
    public float CentreY => ScreenRect.Y + ScreenRect.Height / 2f;
}
