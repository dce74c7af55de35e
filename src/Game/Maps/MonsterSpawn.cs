namespace EmberQuest.Game;

/// <summary>Where a spawner of a hunting map stands and the template it clones.</summary>
public readonly record struct MonsterSpawn(float X, float Y, string Template);
