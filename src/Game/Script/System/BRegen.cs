using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The field boss spawner of a hunting map. While fewer than <see cref="countMax"/> bosses live it
/// runs the repeating timer "CreateEnemy1" every 300 seconds: a tick makes a new boss as its child
/// (at the world point equal to its own local position), and a tick that finds the boss still
/// alive stops the timer and restarts the HUD countdown. The boss decrements <see cref="count"/>
/// at the end of its fade-out and destroys itself: a timer still running brings the next boss at
/// its next tick, otherwise the next frame starts a new one; the boss sets the countdown to match.
/// </summary>
public sealed class BRegen : Component
{
    public const string RefillTimer = "CreateEnemy1";
    public const float BossPeriod = 300f;

    public Template? enemy;
    public int countMax = 1;
    public int count;
    public bool sw = true;

    protected override void Frame()
    {
        if (!Object.ActiveInHierarchy || !sw || count >= countMax) return;
        StartRepeating(RefillTimer, CreateEnemy1, BossPeriod, BossPeriod);
        sw = false;
    }

    /// <summary>Seconds until this spawner brings its next boss once the slot is free: the next
    /// tick of its running timer, or a full period when none runs (the next frame starts one).</summary>
    public float SecondsToNextBoss => NextRepeatIn(RefillTimer) ?? BossPeriod;

    public void CreateEnemy1()
    {
        if (count >= countMax)
        {
            CancelRepeating(RefillTimer);
            sw = true;
            if (Timer.Instance is { } countdown) countdown.time = BossPeriod;
            return;
        }
        // Only a boss that was really made counts, so a missing template cannot fill the slot.
        if (Clone(enemy, Object, Object.LocalPosition) != null) count += 1;
    }
}
