using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The village: a street of eight stalls on one floor, two low platforms by the square where the
/// player arrives from the title, the field portal where the player arrives from the field, and a
/// layered backdrop. The player, the camera and the HUD come along from the title.
/// </summary>
public static class VillageScene
{
    public const string Name = "Village";

    public static void Build(Scene scene)
    {
        var world = scene.World;
        var pictures = new VillagePictures(world.Pictures);
        bool korean = world.Device.IsKorean;
        VillageBackdrop.Build(scene, pictures);
        VillageGround.Build(scene, pictures);
        foreach (var stall in VillageStalls.All) StallBuilder.Build(scene, stall, pictures, korean);
        PortalBuilder.Build(scene, pictures, korean);
    }
}
