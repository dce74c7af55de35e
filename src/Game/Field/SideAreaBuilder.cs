using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The field's areas beside the hunting maps, each switched off: the training ground with its
/// spawner "Training", the boss-raid arena with "RaidGen", the ancient raid with its
/// <see cref="AncientRegen"/>, and the infinite dungeon with its <see cref="IRegen"/>, the floor
/// counter <see cref="Regens"/> and the HUD's floor label. A spawner whose monster template is not
/// registered keeps an empty template and makes nothing.
/// </summary>
public static class SideAreaBuilder
{
    public const string TrainingDummyPath = "Prefeb/Monster/TMonster";
    /// <summary>The ancient raid's guardians: level 10, ten plain hits each.</summary>
    public const string AncientMonsterPath = KindTemplates.AncientRoot + "10";
    public const string InfiniteMonsterPath = "Prefeb/Monster/IMonster";
    /// <summary>The pools of the ancient raid and the infinite dungeon stand right of the arrival point.</summary>
    const float PoolX = 8f;
    const float SpawnY = HuntingMaps.GroundTop + HuntingMaps.SpawnHeight;

    public static SceneObject TrainingGround(GameWorld world)
    {
        var area = AreaBuilder.Build(world, AreaLayouts.TrainingGround);
        var spawner = area.AddChild(new SceneObject(FieldNames.TrainingSpawner) { LocalPosition = new Vector3(0f, SpawnY, 0f) });
        spawner.Add(new Training { enemy = world.Templates.Find(TrainingDummyPath) });
        return area;
    }

    public static SceneObject BossRaid(GameWorld world)
    {
        var area = AreaBuilder.Build(world, AreaLayouts.BossRaid);
        // The raid boss takes its own placement under this object, which sits at the area's origin.
        area.AddChild(new SceneObject(FieldNames.RaidSpawner)).Add<RaidGen>();
        return area;
    }

    public static SceneObject Ancient(GameWorld world)
    {
        var area = AreaBuilder.Build(world, AreaLayouts.Ancient);
        var spawner = area.AddChild(new SceneObject(FieldNames.AncientSpawner) { LocalPosition = new Vector3(PoolX, SpawnY, 0f) });
        spawner.Add(new AncientRegen { enemy = world.Templates.Find(AncientMonsterPath) });
        return area;
    }

    public static SceneObject Infinite(GameWorld world)
    {
        var area = AreaBuilder.Build(world, AreaLayouts.Infinite);
        // The spawner sits under the floor counter: a dungeon monster counts its kill for the
        // Regens above it.
        var counter = area.AddChild(new SceneObject(FieldNames.FloorCounter));
        counter.Add<Regens>();
        var spawner = counter.AddChild(new SceneObject(FieldNames.InfiniteSpawner) { LocalPosition = new Vector3(PoolX, SpawnY, 0f) });
        spawner.Add(new IRegen { enemy = world.Templates.Find(InfiniteMonsterPath) });
        AttachFloorLabel(world);
        return area;
    }

    /// <summary>Puts the floor label on the HUD's "FloorText" (once: the HUD lives for the whole run).</summary>
    public static void AttachFloorLabel(GameWorld world)
    {
        var label = world.Find(HudNames.FloorText, includeInactive: true);
        if (label != null && label.Has<UiLabel>() && !label.Has<Timer_2>()) label.Add<Timer_2>();
    }
}
