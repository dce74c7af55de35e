using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The HUD refresh surface: the operations that other components call right after they change a
/// value the HUD shows. The labels and bars behind them are not built yet, so each refresh is
/// empty for now; callers go through the <c>instance</c> slot and work the same without a HUD.
/// </summary>
public sealed class TextUpdater : Singleton<TextUpdater>
{
    // The HUD fills its own slot so callers can reach it without a search.
    protected override void Created() => instance = this;

    public void UiUpdater() { }
    public void LevelText() { }
    public void HpText() { }
    public void MpText() { }
    public void ExpText() { }
    public void QuestText() { }
    public void Level() { }
    public void AttackText() { }
    public void TrainingText() { }
    public void TrainingStart() { }
    public void TrainingEnd() { }
}
