namespace EmberQuest.Game;

/// <summary>A pool monster that keeps its own invincibility flag; its spawner clears the flag at
/// each return, so the monster comes back hittable.</summary>
public interface IUnBeatMonster
{
    void ClearUnBeatTime();
}
