using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>Builds an area of the field from its layout as a hunting map is built, but without a
/// field boss, switched off until the field manager opens it.</summary>
public static class AreaBuilder
{
    public static SceneObject Build(GameWorld world, HuntingMapData layout)
    {
        var area = HuntingMap.Build(world, layout);
        // Not yet in a scene: the destroy takes the spawner out at once.
        area.FindChild(HuntingMap.BossSpawnerName)?.Destroy();
        area.SetActive(false);
        return area;
    }

    /// <summary>A hunting map with its pools and its field boss, switched off.</summary>
    public static SceneObject HuntingGround(GameWorld world, int map)
    {
        var area = HuntingMap.Build(world, HuntingMaps.Get(map));
        area.SetActive(false);
        return area;
    }
}
