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
        label.Text = FloorText(db.BestStage, db.Stage, kills, World.Device.IsKorean);
    }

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
