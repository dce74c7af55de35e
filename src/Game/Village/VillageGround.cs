using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// What the village stands on: the floor "TilesGround" (one solid box on the ground layer, drawn
/// as a row of grass tiles over rows of earth), the two low platforms by the square, and the
/// invisible walls at the street's ends with a bit of fence to show them.
/// </summary>
public static class VillageGround
{
    public const string FloorName = "TilesGround";
    public const string GroundTag = "Ground";
    public const string WestWall = "WallWest", EastWall = "WallEast";

    /// <summary>Rows of tiles drawn for the floor: the grass row and the earth under it.</summary>
    const int TileRows = 3;
    const int FenceSegments = 3;

    public static void Build(Scene scene, VillagePictures pictures)
    {
        Floor(scene, pictures);
        foreach (var (name, x, rise, width) in VillageLayout.Platforms) Platform(scene, pictures, name, x, rise, width);
        Wall(scene, pictures, WestWall, VillageLayout.StreetLeft - VillageLayout.WallInset, -1);
        Wall(scene, pictures, EastWall, VillageLayout.StreetRight + VillageLayout.WallInset, +1);
    }

    static void Floor(Scene scene, VillagePictures pictures)
    {
        float left = VillageLayout.StreetLeft - VillageLayout.FloorOverhang;
        float right = VillageLayout.StreetRight + VillageLayout.FloorOverhang;
        var floor = new SceneObject(FloorName) { Layer = GameLayers.Ground, Tag = GroundTag };
        floor.LocalPosition = new Vector3((left + right) / 2f, VillageLayout.FloorTop - VillageLayout.FloorDepth / 2f, 0f);
        floor.Add(new BoxCollider { Size = new Vector2(right - left, VillageLayout.FloorDepth) });

        var grass = MapTiles.Ground(pictures.Catalog);
        var earth = MapTiles.Earth(pictures.Catalog);
        float tile = grass.WorldSize.X;
        var origin = floor.LocalPosition;
        int columns = (int)MathF.Ceiling((right - left) / tile);
        for (int row = 0; row < TileRows; row++)
        {
            var picture = row == 0 ? grass : earth;
            float y = VillageLayout.FloorTop - tile * (row + 0.5f);
            for (int col = 0; col < columns; col++)
            {
                var t = floor.AddChild(new SceneObject("Tile"));
                t.LocalPosition = new Vector3(left + tile * (col + 0.5f), y, 0f) - origin;
                t.Add(new Sprite { Picture = picture, Order = VillageDrawOrder.Ground });
            }
        }
        scene.Add(floor);
    }

    static void Platform(Scene scene, VillagePictures pictures, string name, float x, float rise, float width)
    {
        var platform = new SceneObject(name) { Layer = GameLayers.Ground, Tag = GroundTag };
        platform.LocalPosition = VillageLayout.PlatformPosition(x, rise);
        // The object floats above its surface (for the teleports); the box lies on the surface.
        float surface = VillageLayout.FloorTop + rise - platform.LocalPosition.Y;
        platform.Add(new BoxCollider
        {
            Size = new Vector2(width, VillageLayout.PlatformThickness),
            Offset = new Vector2(0f, surface - VillageLayout.PlatformThickness / 2f),
        });

        var plank = MapTiles.Platform(pictures.Catalog);
        var size = plank.WorldSize;
        int pieces = Math.Max(1, (int)MathF.Round(width / size.X));
        for (int i = 0; i < pieces; i++)
        {
            var p = platform.AddChild(new SceneObject("Plank"));
            p.LocalPosition = new Vector3(-width / 2f + size.X * (i + 0.5f), surface - size.Y / 2f, 0f);
            p.Add(new Sprite { Picture = plank, Order = VillageDrawOrder.Platform });
        }
        scene.Add(platform);
    }

    /// <summary>A wall at <paramref name="x"/> (its inner face), the fence running outward from it.</summary>
    static void Wall(Scene scene, VillagePictures pictures, string name, float x, int outward)
    {
        var wall = new SceneObject(name) { Layer = GameLayers.Ground };
        wall.LocalPosition = new Vector3(x + outward * VillageLayout.WallThickness / 2f, VillageLayout.FloorTop + VillageLayout.WallHeight / 2f, 0f);
        wall.Add(new BoxCollider { Size = new Vector2(VillageLayout.WallThickness, VillageLayout.WallHeight) });

        var fence = pictures.Fence;
        float step = fence.WorldSize.X;
        for (int i = 0; i < FenceSegments; i++)
        {
            var f = wall.AddChild(new SceneObject("Fence"));
            float fx = x + outward * step * (i + 0.5f);
            f.LocalPosition = new Vector3(fx, VillageLayout.FloorTop, 0f) - wall.LocalPosition;
            f.Add(new Sprite { Picture = fence, Order = VillageDrawOrder.Fence });
        }
        scene.Add(wall);
    }
}
