namespace EmberQuest.Engine;

/// <summary>Collects the pointer targets of one canvas, in drawing order.</summary>
internal struct UiHitCollector : IUiVisitor
{
    public List<UiHitEntry> Entries;
    public UiCanvas Canvas;
    /// <summary>How many groups that take no pointer enclose the object being visited.</summary>
    int _silentDepth;

    public void Enter(SceneObject obj, in UiFrame frame, UiElement? handler)
    {
        if (obj.Get<UiGroup>() is { Enabled: true, TakesPointer: false }) _silentDepth++;
        if (frame.Rect.Width <= 0f || frame.Rect.Height <= 0f) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not UiElement { BlocksPointer: true, Enabled: true } e || !e.IsAlive) continue;
            Entries.Add(new UiHitEntry(Canvas.Mapping.ToScreen(frame.Rect), e, handler, Canvas, _silentDepth > 0));
            return;
        }
    }

    public void Leave(SceneObject obj, in UiFrame frame)
    {
        if (obj.Get<UiGroup>() is { Enabled: true, TakesPointer: false }) _silentDepth--;
    }
}
