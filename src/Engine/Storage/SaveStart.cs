namespace EmberQuest.Engine;

/// <summary>The save as the game starts with it: the store the record uses, the save file
/// behind it (null when this session is not saved) and what the player must be told, if anything.</summary>
public sealed record SaveStart(IKeyValueStore Store, SqliteStore? File, SaveStartNotice? Notice);
