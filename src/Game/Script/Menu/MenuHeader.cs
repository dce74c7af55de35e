using System.Globalization;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>The line under the menu's title: the hero's name from the settings (a default name
/// while none is set) and the level, written each time the menu opens.</summary>
public sealed class MenuHeader : Component
{
    public UiLabel? label;

    protected override void Activated() => Refresh();

    public void Refresh()
    {
        if (label == null) return;
        bool korean = World.Device.IsKorean;
        string name = DesktopSettings.Instance?.PlayerName is { Length: > 0 } n ? n : korean ? "용사" : "Hero";
        int level = Database.Instance?.Level ?? 1;
        label.Text = name + "  ·  Lv " + level.ToString(CultureInfo.InvariantCulture);
    }
}
