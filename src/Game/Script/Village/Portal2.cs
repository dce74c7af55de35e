using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>The lobby's hunting-map portal: its panel holds the eleven map buttons, each under a
/// lock cover until its map is unlocked (map k needs <c>unlock</c>k).</summary>
public sealed class Portal2 : Component
{
    public const int MapCount = 11;

    public SceneObject? portal;
    /// <summary>The lock covers of maps 1 to 11; the twelfth place follows no flag.</summary>
    public SceneObject?[] stage = new SceneObject?[UnlockFlags.Count];

    protected override void Started() => PortalPanel.Prepare(portal, World);

    public void PortalOpen()
    {
        StageUnlock();
        portal?.SetActive(true);
    }

    public void PortalClose() => portal?.SetActive(false);

    public void StageUnlock()
    {
        if (Database.Instance is not { } db) return;
        for (int i = 0; i < MapCount && i < stage.Length; i++) PortalPanel.Cover(stage[i], UnlockFlags.Of(db, i + 1));
    }
}
