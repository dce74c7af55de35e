using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>A button that shows and hides <see cref="target"/>; an optional label shows whether
/// it is open.</summary>
public sealed class PanelToggle : Component
{
    public SceneObject? target;
    public UiLabel? mark;
    public string openMark = "-";
    public string closedMark = "+";

    protected override void Created()
    {
        Get<UiButton>()?.Clicked.Add(Toggle);
        ShowMark();
    }

    public void Toggle()
    {
        if (target == null) return;
        target.SetActive(!target.ActiveSelf);
        ShowMark();
    }

    void ShowMark()
    {
        if (mark != null && target != null) mark.Text = target.ActiveSelf ? openMark : closedMark;
    }
}
