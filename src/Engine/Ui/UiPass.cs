namespace EmberQuest.Engine;

/// <summary>What a canvas's drawing paints: everything, or, for a canvas whose labels' outlines
/// are drawn apart (<see cref="UiCanvas.OutlineOrder"/>), only those outlines or everything else.</summary>
internal enum UiPass
{
    All,
    OutlinesOnly,
    AllButOutlines,
}
