using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The stalls' result and refusal panels: shown at once (and the record saved with it when one is
/// given), hidden again after their time. Started as a routine, so the first step runs inside the
/// click that caused it.
/// </summary>
public static class TimedPanel
{
    public static IEnumerator<Wait> Shown(SceneObject? panel, float seconds, Database? save = null)
    {
        panel?.SetActive(true);
        save?.DataSave();
        yield return Wait.Seconds(seconds);
        panel?.SetActive(false);
    }
}
