namespace EmberQuest.Engine;

/// <summary>Draws one frame: the screen cleared to the active camera's background, the world's
/// sprites and world-space drawables in order through that camera, then the user interface.
/// Without a camera only the interface is drawn, over black.</summary>
public static class WorldRenderer
{
    public static void Draw(GameWorld world, IRenderer renderer)
    {
        var camera = world.Drawing.ActiveCamera;
        renderer.Begin(camera?.Background ?? Rgba.Black);
        if (camera != null) world.Drawing.DrawWorld(renderer, camera.View);
        world.Ui.Draw(renderer);
        renderer.End();
    }
}
