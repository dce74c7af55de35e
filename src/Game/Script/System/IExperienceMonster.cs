namespace EmberQuest.Game;

/// <summary>A pool monster that pays experience by level band; its spawner recomputes the
/// experience after the stats at each return.</summary>
public interface IExperienceMonster
{
    void ExpSetting();
}
