using System.Globalization;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The field boss countdown on a HUD label. While the label is enabled (the field manager
/// enables it on a hunting map) it counts <see cref="time"/> down and shows the minutes and
/// seconds left; once it reaches zero the text stays until someone sets the time back to 300.
/// </summary>
public sealed class Timer : Singleton<Timer>
{
    public const float StartSeconds = 300f;
    const float SecondsPerMinute = 60f;

    public float time = StartSeconds;
    public int min;
    public int sec;

    UiLabel? _label;

    protected override void Created()
    {
        time = StartSeconds;
        _label = Get<UiLabel>();
    }

    protected override void Frame()
    {
        _label ??= Get<UiLabel>();
        if (_label is not { Enabled: true } label) return;
        if (time > 0f)
        {
            time -= Clock.DeltaTime;
            min = (int)(time / SecondsPerMinute);
            sec = (int)(time % SecondsPerMinute);
        }
        label.Text = CountdownText(min, sec, World.Device.IsKorean);
    }

    public static string CountdownText(int minutes, int seconds, bool korean)
    {
        string m = minutes.ToString(CultureInfo.InvariantCulture);
        string s = seconds.ToString(CultureInfo.InvariantCulture);
        return korean ? "보스등장: " + m + "분" + s + "초" : "Boss Respawn: " + m + "min" + s + "sec";
    }
}
