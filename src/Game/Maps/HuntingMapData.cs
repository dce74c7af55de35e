namespace EmberQuest.Game;

/// <summary>
/// Everything that makes one hunting map: its name (the map object's), its background picture,
/// the main floor "TilesGround" (ends and walking surface), the platforms, the ladders, the
/// field-monster spawners (one <see cref="Regen"/> each) and the field boss's spawner.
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
    MonsterSpawn Boss);
