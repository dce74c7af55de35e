using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// One stall on the street: an object named after the stall's component, on the zone layer,
/// whose trigger box in front of the counter is the stall zone. Its first child is the stall's
/// panel; then come the building, its name plate and the villager minding it.
/// </summary>
public static class StallBuilder
{
    public const string BuildingName = "Building";
    /// <summary>Stand-in villagers wear a darker shade of their stall's awning.</summary>
    const float OutfitShade = 0.25f;

    public static SceneObject Build(Scene scene, VillageStall stall, VillagePictures pictures, bool korean)
    {
        var obj = new SceneObject(stall.ObjectName) { Layer = GameLayers.Zone };
        obj.LocalPosition = new Vector3(stall.X, VillageLayout.FloorTop, 0f);
        var zone = VillageLayout.StallZoneSize;
        obj.Add(new BoxCollider { Size = zone, Offset = new Vector2(0f, zone.Y / 2f), IsTrigger = true });

        var (panel, close) = StallPanelBuilder.Build(obj, stall, pictures.Catalog);

        var building = obj.AddChild(new SceneObject(BuildingName));
        building.Add(new Sprite { Picture = pictures.Stall(stall), Order = VillageDrawOrder.Stall });
        VillageSign.Build(obj, korean ? stall.Korean : stall.English, VillageLayout.StallSignHeight);
        if (stall.Villager is { } spot)
            VillagerBuilder.Build(obj, spot, RgbaMix.Darker(stall.Awning, OutfitShade), pictures);

        if (!StallOpeners.TryBuild(scene.World, obj.Name, obj))
        {
            var placeholder = obj.Add<StallPlaceholder>(p => p.panel = panel);
            close.Clicked.Add(placeholder.PanelClose);
        }
        scene.Add(obj);
        return obj;
    }
}
