namespace EmberQuest.Game;

/// <summary>The set-up steps a pool spawner runs on a monster it brings back, in this order.</summary>
[Flags]
public enum RespawnSetUp
{
    None = 0,
    /// <summary><see cref="IPoolMonster.StatusSetting"/>.</summary>
    Stats = 1,
    /// <summary><see cref="IExperienceMonster.ExpSetting"/>.</summary>
    Experience = 2,
    /// <summary><see cref="IUnBeatMonster.ClearUnBeatTime"/>.</summary>
    ClearUnBeat = 4,
}
