namespace EmberQuest.Game;

/// <summary>A monster that a pool spawner keeps and brings back: every kind of pool monster
/// implements it, so the spawners need not know the kinds.</summary>
public interface IPoolMonster
{
    /// <summary>Takes the stats of its level (or floor) with full HP.</summary>
    void StatusSetting();

    /// <summary>Starts the routines of a monster that has just been reactivated: its random walk,
    /// its fade-in and, for the kinds that have one, its refresh; one of each.</summary>
    void Respawned();
}
