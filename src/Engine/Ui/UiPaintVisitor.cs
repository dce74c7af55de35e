namespace EmberQuest.Engine;

/// <summary>Draws the enabled widgets of each object of a canvas, in component order, faded by
/// the groups they lie in.</summary>
internal struct UiPaintVisitor : IUiVisitor
{
    /// <summary>
    /// Must already have had Begin called; drawing without a renderer throws.
    /// </summary>
    public UiPainter Painter;

    public void Enter(SceneObject obj, in UiFrame frame, UiElement? handler)
    {
        if (obj.Get<UiGroup>() is { Enabled: true } group) Painter.PushOpacity(group.Alpha);
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is UiElement { Enabled: true } e && e.IsAlive) e.Paint(Painter, frame);
    }

    public void Leave(SceneObject obj, in UiFrame frame)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is UiElement { Enabled: true, PaintsOverChildren: true } e && e.IsAlive) e.PaintOver(Painter, frame);
        if (obj.Get<UiGroup>() is { Enabled: true }) Painter.PopOpacity();
    }
}
