using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>Registers the game's object templates by resource path.</summary>
public static class GameTemplates
{
    public const string PlayerPath = "Prefeb/Player";
    public const string CameraPath = "Prefeb/PlayerCamera";

    public static void Register(GameWorld world)
    {
        var pictures = world.Pictures;
        world.Templates.Register(PlayerPath, () =>
        {
            var o = new SceneObject { Tag = "Player", Layer = GameLayers.Player };
            o.Add<Player>();
            o.Add(new Sprite { Picture = pictures.Find("Image/Player/Idle/0"), Order = 50 });
            return o;
        });
        world.Templates.Register(CameraPath, () =>
        {
            var o = new SceneObject();
            o.Add(new Camera { Background = new Rgba(0.45f, 0.7f, 0.95f) });
            return o;
        });
    }
}
