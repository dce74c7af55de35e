namespace EmberQuest.Engine;

/// <summary>Walks a canvas's objects depth first in hierarchy order (drawing order), skipping
/// inactive objects and the subtrees of nested canvases, which are drawn on their own.</summary>
internal static class UiTreeWalker
{
    public static void Walk<T>(UiCanvas canvas, ref T visitor) where T : struct, IUiVisitor
    {
        var frame = canvas.RootFrame;
        Visit(canvas.Object, frame, null, ref visitor);
    }

    static void Visit<T>(SceneObject obj, in UiFrame frame, UiElement? handler, ref T visitor) where T : struct, IUiVisitor
    {
        handler = HandlerOn(obj) ?? handler;
        visitor.Enter(obj, frame, handler);
        for (int i = 0; i < obj.ChildCount; i++)
        {
            var child = obj.GetChild(i);
            if (!child.ActiveSelf || !child.IsAlive || child.Has<UiCanvas>()) continue;
            var childFrame = UiLayout.ChildFrame(frame, child);
            Visit(child, childFrame, handler, ref visitor);
        }
        visitor.Leave(obj, frame);
    }

    static UiElement? HandlerOn(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is UiElement { HandlesPointer: true } e && e.IsAlive) return e;
        return null;
    }
}
