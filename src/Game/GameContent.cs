/*
 * Fills a world in one pass: physics layers and gamepad panels, pictures, templates, then scene
 * builders, handed over by name without being called here.
 */
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>Everything the game brings to a world: its layers, art, templates and scenes.</summary>
public static class GameContent
{
    /// <summary>
    /// Must stay a name that Install registers.
    /// </summary>
    public const string FirstScene = TitleScene.Name;

    public static void Install(GameWorld world)
    {
        GameLayers.Configure(world.Physics);
        GamepadPanels.Configure(world);
        world.Pictures = SharedArt.Get();
        // SideAreaBuilder looks templates up while an area is built, and a missing one leaves its
        // spawner empty, so register them before any scene builds.
        SkillTemplates.Register(world);
        HitDustTemplate.Register(world);
        GameTemplates.Register(world);
        ItemTemplates.Register(world);
        MonsterTemplates.Register(world);
        PetTemplates.Register(world);
        KindTemplates.Register(world);
        BossTemplates.Register(world);
        world.Scenes.Register(TitleScene.Name, TitleScene.Build);
        world.Scenes.Register(FieldScene.Name, FieldScene.Build);
        LoadingScenes.Register(world);
        world.Scenes.Register(VillageScene.Name, VillageScene.Build);
    }
}
