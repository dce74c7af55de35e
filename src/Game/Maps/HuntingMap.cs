using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// Builds a hunting map from its <see cref="HuntingMapData"/>: the background layers that follow
/// the camera, the main floor "TilesGround" with walls and cliffs at its ends, the platforms, the
/// ladders, one <see cref="Regen"/> per monster spawn and the <see cref="BRegen"/> of the field
/// boss. The map object sits at the origin, so local and world positions inside it agree.
/// <para>Floors (the main floor and the platforms) are solid boxes on layer 12 tagged "Ground".
/// A floor object is placed <see cref="FloorAnchorAbove"/> above its walking surface: the
/// teleport puts the player 1.2 below the platform object it finds, which then leaves the
/// player's feet on that surface.</para>
/// </summary>
public static class HuntingMap
{
    public const string GroundName = "TilesGround";
    public const string GroundTag = "Ground";
    public const string LadderTag = "Ladder";
    public const string BackgroundName = "Background";
    public const string BossSpawnerName = "BRegen";
    public const string SpawnerPrefix = "Regen";
    public const string PlatformPrefix = "Platform";
    public const string LadderPrefix = "Ladder";
    /// <summary>How far below a platform object the teleport places the player.</summary>
    public const float TeleportDrop = 1.2f;
    /// <summary>How far the player's origin is above its feet.</summary>
    public const float PlayerStandHeight = 0.65f;
    public const float FloorAnchorAbove = TeleportDrop + PlayerStandHeight;
    public const float PlatformThickness = 0.4f;
    public const float GroundThickness = 3f;
    public const float LadderWidth = 0.6f;
    const float WallWidth = 1f;
    const float WallHeight = 30f;
    /// <summary>How far the floor's scenery runs past the walls, so the view never ends in sky.</summary>
    const float ScenerySpill = 12f;
    /// <summary>Rows of earth under the grass: deeper than the view ever looks.</summary>
    const int EarthRows = 4;
    const float CliffHeight = 18f;
    const float CliffEdge = 0.15f;
    /// <summary>The back layer stands this tall from just below the floor, above the highest view.</summary>
    const float BackgroundHeight = 15f;
    const float BackgroundBelowGround = 1f;
    /// <summary>The nearer ridges stand on the floor line, their feet hidden behind it.</summary>
    const float LayerBelowGround = 0.3f;
    const float BackgroundSpill = 24f;
    const float BackFollow = 0.9f;
    const float MidFollow = 0.7f;
    const float NearFollow = 0.45f;
    const int BackOrder = -100;
    const int MidOrder = -90;
    const int NearOrder = -80;
    const int GroundFillOrder = 0;
    const int GroundOrder = 1;
    const int PlatformOrder = 2;
    const int LadderOrder = 3;

    public static SceneObject Build(GameWorld world, HuntingMapData data)
    {
        var pictures = world.Pictures;
        var map = new SceneObject(data.Name);
        map.AddChild(BuildBackground(pictures, data));
        map.AddChild(BuildGround(pictures, data));
        map.AddChild(Wall("WallLeft", data.GroundLeft - WallWidth / 2f, data.GroundTop));
        map.AddChild(Wall("WallRight", data.GroundRight + WallWidth / 2f, data.GroundTop));

        var platformTile = MapTiles.Platform(pictures, data.Tiles);
        for (int i = 0; i < data.Platforms.Length; i++)
        {
            var span = data.Platforms[i];
            map.AddChild(Floor(PlatformPrefix + (i + 1), span, PlatformThickness, platformTile, PlatformOrder));
        }

        var ladderTile = MapTiles.Ladder(pictures, data.Tiles);
        for (int i = 0; i < data.Ladders.Length; i++)
            map.AddChild(BuildLadder(LadderPrefix + (i + 1), data.Ladders[i], ladderTile));

        for (int i = 0; i < data.Spawns.Length; i++)
        {
            var spawn = data.Spawns[i];
            var spawner = map.AddChild(new SceneObject(SpawnerPrefix + (i + 1)) { LocalPosition = new Vector3(spawn.X, spawn.Y, 0f) });
            spawner.Add(new Regen { enemy = world.Templates.Find(spawn.Template) });
        }

        var boss = map.AddChild(new SceneObject(BossSpawnerName) { LocalPosition = new Vector3(data.Boss.X, data.Boss.Y, 0f) });
        boss.Add(new BRegen { enemy = world.Templates.Find(data.Boss.Template) });
        return map;
    }

    // ------------------------------------------------------------ floors

    static SceneObject BuildGround(PictureCatalog pictures, HuntingMapData data)
    {
        var span = new PlatformSpan(data.GroundLeft, data.GroundRight, data.GroundTop);
        var ground = FloorBody(GroundName, span, GroundThickness);
        var grass = MapTiles.Ground(pictures, data.Tiles);
        var earth = MapTiles.Earth(pictures, data.Tiles);
        float surface = -FloorAnchorAbove;
        float halfWidth = span.Width / 2f;
        float left = -halfWidth - ScenerySpill;
        float right = halfWidth + ScenerySpill;

        // Grass on top, earth rows below, and a cliff of earth rising beyond each wall.
        TileRow(ground, grass, left, right, surface, GroundOrder);
        float earthTop = surface - grass.WorldSize.Y;
        for (int row = 0; row < EarthRows; row++)
            TileRow(ground, earth, left, right, earthTop - row * earth.WorldSize.Y, GroundFillOrder);
        int cliffRows = (int)MathF.Ceiling(CliffHeight / earth.WorldSize.Y);
        foreach (float side in new[] { -1f, 1f })
        {
            float inner = side * halfWidth;
            float outer = side * (halfWidth + ScenerySpill);
            for (int row = 0; row < cliffRows; row++)
                TileRow(ground, earth, MathF.Min(inner, outer), MathF.Max(inner, outer), surface + (row + 1) * earth.WorldSize.Y, GroundOrder);
            ground.AddChild(MapTiles.Block(pictures, "CliffEdge", new Vector2(inner + side * CliffEdge / 2f, surface + CliffHeight / 2f),
                new Vector2(CliffEdge, CliffHeight), MapTiles.CliffEdge, GroundOrder));
        }
        return ground;
    }

    static SceneObject Floor(string name, PlatformSpan span, float thickness, Picture tile, int order)
    {
        var floor = FloorBody(name, span, thickness);
        float half = span.Width / 2f;
        TileRow(floor, tile, -half, half, -FloorAnchorAbove, order);
        return floor;
    }

    /// <summary>A floor's solid box: its top is the walking surface, its object above it.</summary>
    static SceneObject FloorBody(string name, PlatformSpan span, float thickness)
    {
        var floor = new SceneObject(name)
        {
            Tag = GroundTag,
            Layer = GameLayers.Ground,
            LocalPosition = new Vector3(span.CentreX, span.Top + FloorAnchorAbove, 0f),
        };
        floor.Add(new BoxCollider
        {
            Size = new Vector2(span.Width, thickness),
            Offset = new Vector2(0f, -FloorAnchorAbove - thickness / 2f),
        });
        return floor;
    }

    static SceneObject Wall(string name, float x, float groundTop)
    {
        var wall = new SceneObject(name) { Layer = GameLayers.Wall, LocalPosition = new Vector3(x, groundTop + WallHeight / 2f - GroundThickness, 0f) };
        wall.Add(new BoxCollider { Size = new Vector2(WallWidth, WallHeight) });
        return wall;
    }

    // ------------------------------------------------------------ ladders

    static SceneObject BuildLadder(string name, LadderSpan span, Picture tile)
    {
        float height = span.Top - span.Bottom;
        var ladder = new SceneObject(name)
        {
            Tag = LadderTag,
            Layer = GameLayers.Zone,
            LocalPosition = new Vector3(span.X, (span.Top + span.Bottom) / 2f, 0f),
        };
        // The climbing trigger starts a little above the foot of the drawn ladder, so that a climber
        // stepping off at the bottom stands on the surface instead of sinking through it.
        float gap = MathF.Min(PlayerShape.LadderFootGap, height * 0.5f);
        ladder.Add(new BoxCollider { Size = new Vector2(LadderWidth, height - gap), Offset = new Vector2(0f, gap / 2f), IsTrigger = true });
        ladder.Add<Ladder>();

        Vector2 size = tile.WorldSize;
        int count = Math.Max(1, (int)MathF.Ceiling(height / size.Y - 0.01f));
        float scaleY = height / (count * size.Y);
        float step = size.Y * scaleY;
        for (int i = 0; i < count; i++)
        {
            float centreY = -height / 2f + (i + 0.5f) * step;
            var piece = PlacedTile(tile, new Vector2(0f, centreY), new Vector2(1f, scaleY), LadderOrder);
            ladder.AddChild(piece);
        }
        return ladder;
    }

    // ------------------------------------------------------------ drawing

    /// <summary>Tiles from <paramref name="left"/> to <paramref name="right"/> (local units) with
    /// their tops at <paramref name="top"/>, stretched a little so whole tiles fill the span.</summary>
    static void TileRow(SceneObject parent, Picture tile, float left, float right, float top, int order)
    {
        Vector2 size = tile.WorldSize;
        float width = right - left;
        int count = Math.Max(1, (int)MathF.Ceiling(width / size.X - 0.01f));
        float scaleX = width / (count * size.X);
        float step = size.X * scaleX;
        float centreY = top - size.Y / 2f;
        for (int i = 0; i < count; i++)
            parent.AddChild(PlacedTile(tile, new Vector2(left + (i + 0.5f) * step, centreY), new Vector2(scaleX, 1f), order));
    }

    /// <summary>A sprite of the tile whose picture centre lands on <paramref name="centre"/>, whatever its pivot.</summary>
    static SceneObject PlacedTile(Picture tile, Vector2 centre, Vector2 scale, int order)
    {
        Vector2 size = tile.WorldSize * scale;
        var pivotShift = new Vector2((0.5f - tile.Pivot.X) * size.X, (0.5f - tile.Pivot.Y) * size.Y);
        var piece = new SceneObject("Tile")
        {
            LocalPosition = new Vector3(centre - pivotShift, 0f),
            LocalScale = new Vector3(scale, 1f),
        };
        piece.Add(new Sprite { Picture = tile, Order = order });
        return piece;
    }

    /// <summary>The background: the back layer (sky and far ridge) scaled to stand above the
    /// highest view, and the nearer ridges when the art has them, each following the camera by
    /// its own share.</summary>
    static SceneObject BuildBackground(PictureCatalog pictures, HuntingMapData data)
    {
        var background = new SceneObject(BackgroundName);
        float bottom = data.GroundTop - BackgroundBelowGround;
        var back = MapTiles.Background(pictures, data.Background);
        background.AddChild(Layer("Back", back, BackgroundHeight / back.WorldSize.Y, bottom, BackFollow, BackOrder, data));
        if (MapTiles.Layer(pictures, data.Background, "Mid") is { } mid)
            background.AddChild(Layer("Mid", mid, 1f, data.GroundTop - LayerBelowGround, MidFollow, MidOrder, data));
        if (MapTiles.Layer(pictures, data.Background, "Near") is { } near)
            background.AddChild(Layer("Near", near, 1f, data.GroundTop - LayerBelowGround, NearFollow, NearOrder, data));
        return background;
    }

    static SceneObject Layer(string name, Picture picture, float scale, float bottom, float follow, int order, HuntingMapData data)
    {
        var layer = new SceneObject(name);
        layer.Add(new ParallaxLayer { follow = follow });
        Vector2 size = picture.WorldSize * scale;
        float left = data.GroundLeft - BackgroundSpill;
        float right = data.GroundRight + BackgroundSpill;
        int count = Math.Max(1, (int)MathF.Ceiling((right - left) / size.X));
        for (int i = 0; i < count; i++)
            layer.AddChild(PlacedTile(picture, new Vector2(left + (i + 0.5f) * size.X, bottom + size.Y / 2f), new Vector2(scale, scale), order));
        return layer;
    }
}
