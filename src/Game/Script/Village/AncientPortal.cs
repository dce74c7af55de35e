/*
 * Shows and hides the raid portal's panel, deciding afresh at each opening whether the cover lies
 * over its entry.
 */
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>The lobby's ancient-raid portal: one entry, covered below level 30.</summary>
public sealed class AncientPortal : Component
{
    public SceneObject? portal;
    public SceneObject? unlock;

    protected override void Started() => PortalPanel.Prepare(portal, World);

    public void PortalOpen()
    {
        // Level 29 keeps the cover, 30 lifts it; without a record it stays as it was.
        if (Database.Instance is { } db) unlock?.SetActive(db.Level < UnlockFlags.AncientLevel);
        portal?.SetActive(true);
    }

    public void PortalClose() => portal?.SetActive(false);
}
