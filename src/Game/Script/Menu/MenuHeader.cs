using System.Globalization;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>The line under the menu's title: the hero's name from the settings (a default name
/// while none is set) and the level, written when the menu opens and again whenever either
/// changes while it is open.</summary>
public sealed class MenuHeader : Component
{
    public UiLabel? label;

    string? _shownName;
    int _shownLevel = -1;

    protected override void Activated() => Refresh();

    protected override void Frame()
    {
        if (label == null) return;
        if (CurrentLevel() != _shownLevel || !ReferenceEquals(CurrentName(), _shownName)) Refresh();
    }

    public void Refresh()
    {
        if (label == null) return;
        _shownName = CurrentName();
        _shownLevel = CurrentLevel();
        label.Text = _shownName + "  ·  Lv " + _shownLevel.ToString(CultureInfo.InvariantCulture);
    }

    string CurrentName() =>
        DesktopSettings.Instance?.PlayerName is { Length: > 0 } n ? n : World.Device.IsKorean ? "용사" : "Hero";

    static int CurrentLevel() => Database.Instance?.Level ?? 1;
}
