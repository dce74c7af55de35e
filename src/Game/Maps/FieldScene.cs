using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The scene "Field": the lobby with its portals and their panels, and every place to fight as a
/// switched-off part of the same scene (the training ground, the eleven hunting maps, the boss
/// raid, the ancient raid and the infinite dungeon), the field manager that opens one of them and
/// the leave button. Each load starts in the lobby.
/// </summary>
public static class FieldScene
{
    public const string Name = "Field";

    public static void Build(Scene scene)
    {
        var world = scene.World;
        var managerObject = new SceneObject(FieldNames.Manager);
        var manager = managerObject.Add<FieldManager>();

        var canvas = UiFactory.Canvas(FieldNames.PortalCanvas, FieldStyle.PanelCanvasOrder);
        manager.portal = canvas;
        manager.lobby = LobbyBuilder.Build(world, manager, canvas);
        manager.trainingMap = SideAreaBuilder.TrainingGround(world);
        manager.map1 = AreaBuilder.HuntingGround(world, 1);
        manager.map2 = AreaBuilder.HuntingGround(world, 2);
        manager.map3 = AreaBuilder.HuntingGround(world, 3);
        manager.map4 = AreaBuilder.HuntingGround(world, 4);
        manager.map5 = AreaBuilder.HuntingGround(world, 5);
        manager.map6 = AreaBuilder.HuntingGround(world, 6);
        manager.map7 = AreaBuilder.HuntingGround(world, 7);
        manager.map8 = AreaBuilder.HuntingGround(world, 8);
        manager.map9 = AreaBuilder.HuntingGround(world, 9);
        manager.map10 = AreaBuilder.HuntingGround(world, 10);
        manager.map11 = AreaBuilder.HuntingGround(world, 11);
        manager.bossRaid = SideAreaBuilder.BossRaid(world);
        manager.ancient1 = SideAreaBuilder.Ancient(world);
        manager.infinite = SideAreaBuilder.Infinite(world);

        scene.Add(managerObject);
        scene.Add(manager.lobby);
        scene.Add(manager.trainingMap);
        foreach (var map in new[] { manager.map1, manager.map2, manager.map3, manager.map4, manager.map5, manager.map6,
                     manager.map7, manager.map8, manager.map9, manager.map10, manager.map11 })
            scene.Add(map);
        scene.Add(manager.bossRaid);
        scene.Add(manager.ancient1);
        scene.Add(manager.infinite);
        scene.Add(canvas);
        scene.Add(ExitButtonBuilder.Build(world));
    }
}
