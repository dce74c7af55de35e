namespace EmberQuest.Engine;

// PLACEHOLDER: the physics helper replaces this file.
public sealed class PhysicsWorld
{
    readonly GameWorld _world;
    internal PhysicsWorld(GameWorld world) => _world = world;
    internal void ComponentJoined(Component c) { }
    internal void ComponentLeft(Component c) { }
    internal void Step(float dt) { }
}
