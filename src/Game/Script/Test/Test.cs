using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The developer test panel: each of its nine buttons overwrites the record with a preset
/// character (<see cref="TestPresets"/>) and leaves the title screen for the village exactly as
/// the start button does. The record is not saved here; the game's next save keeps the preset.
/// The HUD, which refreshes on demand, is refreshed at once so that it shows the new character.
/// </summary>
public sealed class Test : Component
{
    public Database? db;

    protected override void Started() => db = Database.Instance;

    public void TestButton() => Play(0);
    public void TestButton2() => Play(1);
    public void TestButton3() => Play(2);
    public void TestButton4() => Play(3);
    public void TestButton5() => Play(4);
    public void TestButton6() => Play(5);
    public void TestButton7() => Play(6);
    public void TestButton8() => Play(7);
    public void TestButton9() => Play(8);

    /// <summary>The operation bound to the button of preset <paramref name="index"/>.</summary>
    public Action ButtonAction(int index) => index switch
    {
        0 => TestButton,
        1 => TestButton2,
        2 => TestButton3,
        3 => TestButton4,
        4 => TestButton5,
        5 => TestButton6,
        6 => TestButton7,
        7 => TestButton8,
        _ => TestButton9,
    };

    void Play(int index)
    {
        db ??= Database.Instance;
        if (db == null) return;
        TestPresets.Apply(db, TestPresets.All[index]);
        TextUpdater.Instance?.UiUpdater();
        GameManager.Instance?.SceneChange();
    }
}
