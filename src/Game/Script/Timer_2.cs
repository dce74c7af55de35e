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
        // Written into the label's own buffer every frame: no string is made.
        var text = new TextSpanWriter(stackalloc char[FloorTextLength]);
        WriteFloorText(ref text, best, stage, kills, korean == 1);
        label.SetText(text.Text);
    }

    const int FloorTextLength = 96;
    const string BestKorean = "최고스테이지: ", StageKorean = " 현재스테이지: ", MonsterKorean = " 몬스터: (";
    const string BestEnglish = "BestStage: ", StageEnglish = " Stage: ", MonsterEnglish = " Monster: (";
    const string KillsOf = "/100)";

    static void WriteFloorText(ref TextSpanWriter text, int bestStage, int stage, int kills, bool korean)
    {
        text.Add(korean ? BestKorean : BestEnglish);
        text.Add(bestStage);
        text.Add(korean ? StageKorean : StageEnglish);
        text.Add(stage);
        text.Add(korean ? MonsterKorean : MonsterEnglish);
        text.Add(kills);
        text.Add(KillsOf);
    }

    public static string FloorText(int bestStage, int stage, int kills, bool korean)
    {
        var text = new TextSpanWriter(stackalloc char[FloorTextLength]);
        WriteFloorText(ref text, bestStage, stage, kills, korean);
        return new string(text.Text);
    }
}
