using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// A village stall whose trade is not open yet: talking in its zone shows its panel (the stall's
/// name and what it will offer), and the panel's close button hides it. When it starts the panel
/// is hidden and its frame (the panel's first child) is lowered by the banner inset.
/// </summary>
public sealed class StallPlaceholder : StallZone
{
    /// <summary>The stall's panel.</summary>
    public SceneObject? panel;

    protected override void Started()
    {
        panel?.SetActive(false);
        if (panel is { ChildCount: > 0 }) BannerInset.ApplyTo(panel.GetChild(0).Get<UiRect>(), World);
    }

    protected override void Open() => PanelOpen();

    public void PanelOpen() => panel?.SetActive(true);

    public void PanelClose() => panel?.SetActive(false);
}
