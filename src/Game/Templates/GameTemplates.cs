using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>Registers the game's object templates by resource path.</summary>
public static class GameTemplates
{
    public const string PlayerPath = PlayerTemplates.PlayerPath;
    public const string CameraPath = PlayerTemplates.CameraPath;

    public static void Register(GameWorld world) => PlayerTemplates.Register(world);
}
