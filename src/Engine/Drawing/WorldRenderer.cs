namespace EmberQuest.Engine;

// PLACEHOLDER: the drawing helper completes this file.
public static class WorldRenderer
{
    public static void Draw(GameWorld world, IRenderer renderer)
    {
        renderer.Begin(Rgba.Black);
        world.Ui.Draw(renderer);
        renderer.End();
    }
}
