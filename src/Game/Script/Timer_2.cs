using System.Globalization;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>The infinite dungeon's floor label: best floor, current floor and the kills made on
/// this floor out of 100, rewritten every frame while the label is enabled.</summary>
public sealed class Timer_2 : Singleton<Timer_2>
{
    UiLabel? _label;

    protected override void Frame()
    {
        _label ??= Get<UiLabel>();
        if (_label is not { Enabled: true } label || Database.Instance is not { } db) return;
        int kills = Regens.KillsPerFloor - (Regens.Instance?.count ?? Regens.KillsPerFloor);
        int best = db.BestStage, stage = db.Stage, korean = World.Device.IsKorean ? 1 : 0;
        label.Text = _memo.Matches(best, stage, kills, korean) ? _memo.Text
            : _memo.Remember(FloorText(best, stage, kills, korean == 1), best, stage, kills, korean);
    }

    // The counter is refreshed every frame; its text is made again only when a number changes.
    readonly TextMemo _memo = new();

    public static string FloorText(int bestStage, int stage, int kills, bool korean)
    {
        string best = bestStage.ToString(CultureInfo.InvariantCulture);
        string now = stage.ToString(CultureInfo.InvariantCulture);
        string k = kills.ToString(CultureInfo.InvariantCulture);
        return korean
            ? "최고스테이지: " + best + " 현재스테이지: " + now + " 몬스터: (" + k + "/100)"
            : "BestStage: " + best + " Stage: " + now + " Monster: (" + k + "/100)";
    }
}
