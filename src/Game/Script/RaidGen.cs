using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>Makes the boss of a boss-raid entry: the template "Prefeb/Boss/BMonster" followed by
/// the name of the raid button last pressed, as a child of this object (named "RaidGen", by which
/// the boss knows it is a raid boss) at the template's own placement.</summary>
public sealed class RaidGen : Singleton<RaidGen>
{
    public const string ObjectName = "RaidGen";
    public const string BossPathPrefix = "Prefeb/Boss/BMonster";

    public void Gen()
    {
        string chosen = FieldManager.Instance?.buttonName ?? "";
        Clone(BossPathPrefix + chosen, Object);
    }
}
