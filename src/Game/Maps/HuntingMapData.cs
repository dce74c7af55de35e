namespace EmberQuest.Game;

/// <summary>
/// Everything that makes one hunting map: its name (the map object's), its background picture,
/// the main floor "TilesGround" (ends and walking surface), the platforms, the ladders, the
/// field-monster spawners (one <see cref="Regen"/> each) and the field boss's spawner.
/// <see cref="Tiles"/> is the folder of the pictures its floors and ladders are drawn with.
/// </summary>
public sealed record HuntingMapData(
    string Name,
    string Background,
    float GroundLeft,
    float GroundRight,
    float GroundTop,
    PlatformSpan[] Platforms,
    LadderSpan[] Ladders,
    MonsterSpawn[] Spawns,
    MonsterSpawn Boss)
{
    /// <summary>"Image/Tile/{Place}" for a place of its own look; the meadow's tiles otherwise.</summary>
    public string Tiles { get; init; } = MapTiles.DefaultRoot;
}
