using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>What the four panel portals of the lobby share: their panel's start and the lock covers.</summary>
public static class PortalPanel
{
    /// <summary>Hides the panel and lowers the top of its frame (the first child of the panel's
    /// first child) by the banner inset, or puts it back to (0, 0) when advertising is off.</summary>
    public static void Prepare(SceneObject? portal, GameWorld world)
    {
        if (portal == null) return;
        portal.SetActive(false);
        if (portal.ChildCount == 0) return;
        var window = portal.GetChild(0);
        if (window.ChildCount == 0) return;
        BannerInset.ApplyTo(window.GetChild(0).Get<UiRect>(), world);
    }

    /// <summary>A lock cover shows while its unlock flag is 0; any other value opens the entry.</summary>
    public static void Cover(SceneObject? cover, int flag) => cover?.SetActive(flag == 0);
}
