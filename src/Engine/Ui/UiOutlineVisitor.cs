namespace EmberQuest.Engine;

/// <summary>Draws only the outlines of the enabled labels of each object of a canvas, in
/// component order (the painter is in its outlines-only pass).</summary>
internal struct UiOutlineVisitor : IUiVisitor
{
    public UiPainter Painter;

    public void Enter(SceneObject obj, in UiFrame frame, UiElement? handler)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is UiLabel { Enabled: true } label && label.IsAlive) label.Paint(Painter, frame);
    }

    public void Leave(SceneObject obj, in UiFrame frame) { }
}
