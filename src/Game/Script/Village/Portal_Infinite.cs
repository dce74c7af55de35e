/*
 * Opening sets the one lock cover from the current record before showing the panel, which starts
 * hidden through the shared portal helper.
 */
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>The lobby's infinite-dungeon portal: one entry, covered until <c>unlock12</c>.</summary>
public sealed class Portal_Infinite : Component
{
    public SceneObject? portal;
    public SceneObject?[] stage = new SceneObject?[1];
    public UiLabel? text;

    protected override void Started() => PortalPanel.Prepare(portal, World);

    public void PortalOpen()
    {
        StageUnlock();
        if (text != null) text.Text = World.Device.IsKorean ? "무한던전 " : "Infinite Dungeon ";
        portal?.SetActive(true);
    }

    public void PortalClose() => portal?.SetActive(false);

    public void StageUnlock()
    {
        // With no record or an empty array the cover keeps its last state, and PortalOpen still
        // shows the panel.
        if (Database.Instance is not { } db || stage.Length == 0) return;
        PortalPanel.Cover(stage[0], db.Unlock12);
    }
}
