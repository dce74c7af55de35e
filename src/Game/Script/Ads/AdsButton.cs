using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The ten-minute lock of the rewarded advertisement's button. <see cref="CoolStart"/> closes the
/// button for 600 seconds of game time; meanwhile <see cref="time"/> counts down and <see cref="st"/>
/// reads it as "9min59sec" ("9분59초" in Korean). It lives for the whole run, so leaving the village
/// does not lift the lock; starting it again while it runs starts the ten minutes over.
/// </summary>
public sealed class AdsButton : Singleton<AdsButton>
{
    public const float LockSeconds = 600f;
    const int SecondsPerMinute = 60;

    /// <summary>The rewarded advertisement may be requested.</summary>
    public bool button = true;
    /// <summary>The lock's remaining seconds; 600 while no lock runs.</summary>
    public float time = LockSeconds;
    public int min, sec;
    public string st = "";

    Routine? _lock;
    double _lockEndsAt;
    int _shownMin = -1, _shownSec = -1;
    bool _shownKorean;


    protected override void Started()
    {
        time = LockSeconds;
        Format();
    }

    /// <summary>Closes the button for ten minutes.</summary>
    public void CoolStart()
    {
        StopRoutine(_lock);
        time = LockSeconds;
        _lockEndsAt = Clock.Time + LockSeconds;
        _lock = StartRoutine(Cool());
    }

    IEnumerator<Wait> Cool()
    {
        button = false;
        yield return Wait.Seconds(LockSeconds);
        time = LockSeconds;
        button = true;
        _lock = null;
    }

    protected override void Frame()
    {
        // The remaining time follows the lock's own clock, so the label and the lock end together.
        if (time > 0f && !button) time = MathF.Max(0f, (float)(_lockEndsAt - Clock.Time));
        Format();
    }

    void Format()
    {
        if (time > 0f)
        {
            sec = (int)(time % SecondsPerMinute);
            min = (int)(time / SecondsPerMinute);
        }
        bool korean = World.Device.IsKorean;
        if (min == _shownMin && sec == _shownSec && korean == _shownKorean) return;
        (_shownMin, _shownSec, _shownKorean) = (min, sec, korean);
        st = korean ? $"{min}분{sec}초" : $"{min}min{sec}sec";
    }
}
