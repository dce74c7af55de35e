using System.Globalization;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The miracle stall: talking in its zone shows the miracle panel; its confirmation panel is shown
/// by <see cref="Yes"/> and hidden by <see cref="No"/>. The panel keeps whatever state the scene
/// gave it when this starts; only its content rectangle is lowered by the banner inset. While
/// shown it keeps the powder stock label current.
/// </summary>
public sealed class MiracleForge : StallZone
{
    public Database? db;
    /// <summary>The miracle panel.</summary>
    public SceneObject? miracleForge;
    public SceneObject? yesNoPanel;
    public UiLabel? powder;

    protected override void Started()
    {
        db ??= Database.Instance;
        if (miracleForge is { ChildCount: > 0 }) BannerInset.ApplyTo(miracleForge.GetChild(0).Get<UiRect>(), World);
    }

    protected override void Open() => ForgeOpen();

    protected override void Frame()
    {
        if (miracleForge is { ActiveInHierarchy: true } && db != null && powder != null)
            powder.Text = NumberText.Grouped(db.MiraclePowder);
    }

    public void ForgeOpen() => miracleForge?.SetActive(true);

    public void ForgeClose() => miracleForge?.SetActive(false);

    public void Yes() => yesNoPanel?.SetActive(true);

    public void No() => yesNoPanel?.SetActive(false);
}
