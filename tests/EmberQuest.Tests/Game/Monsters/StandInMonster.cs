using EmberQuest.Engine;
using EmberQuest.Game;

namespace EmberQuest.Tests.Game.Monsters;

/// <summary>A pool monster of any kind, reduced to the record of what its spawner asked of it.</summary>
internal sealed class StandInMonster : Component, IPoolMonster, IExperienceMonster, IUnBeatMonster
{
    public readonly List<string> Calls = new();

    public void StatusSetting() => Calls.Add("Stats");
    public void ExpSetting() => Calls.Add("Exp");
    public void ClearUnBeatTime() => Calls.Add("ClearUnBeat");
    public void Respawned() => Calls.Add("Respawned");

    /// <summary>What a pool monster does at the end of its fade-out.</summary>
    public void Vanish(PoolSpawner spawner)
    {
        spawner.count -= 1;
        Object.SetActive(false);
    }
}
