using System.Globalization;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>The lobby's boss-raid portal: its panel shows the raid tickets and the eleven raid
/// bosses, each under a lock cover until the field boss before it has fallen (raid boss j needs
/// <c>unlock</c>(j + 1)); <see cref="notEnough"/> tells that no ticket is left.</summary>
public sealed class BossPortal : Singleton<BossPortal>
{
    public const int RaidCount = 11;

    public SceneObject? portal;
    public UiLabel? raidTicket;
    public SceneObject?[] stage = new SceneObject?[RaidCount];
    public SceneObject? notEnough;


    protected override void Started() => PortalPanel.Prepare(portal, World);

    public void PortalOpen()
    {
        StageUnlock();
        if (raidTicket != null && Database.Instance is { } db)
            raidTicket.Text = NumberText.Grouped(db.RaidTicket);
        portal?.SetActive(true);
    }

    public void PortalClose() => portal?.SetActive(false);

    public void StageUnlock()
    {
        if (Database.Instance is not { } db) return;
        for (int i = 0; i < RaidCount && i < stage.Length; i++) PortalPanel.Cover(stage[i], UnlockFlags.Of(db, i + 2));
    }
}
