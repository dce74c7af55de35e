namespace EmberQuest.Engine;

// PLACEHOLDER: the interface helper completes this file.
public sealed class UiSystem
{
    readonly GameWorld _world;
    internal UiSystem(GameWorld world) => _world = world;
    internal void HandleInput(InputState input) { }
    public void Draw(IRenderer renderer) { }
}
