namespace EmberQuest.Engine;

/// <summary>
/// Something drawn among the world's sprites, in world space: sprites themselves, and interface
/// canvases placed in the world (name tags, health bars). Register it with
/// <see cref="DrawingSystem.Add"/>; every frame the world renderer draws all of them in
/// ascending <see cref="Order"/>, ties in the order they were added.
/// </summary>
public interface IWorldDrawable
{
    /// <summary>Drawing order: higher draws later, over lower ones.</summary>
    int Order { get; }

    /// <summary>Draws through the frame's view (world units to reference pixels); something
    /// hidden or off screen just returns.</summary>
    void DrawInWorld(IRenderer renderer, in ViewTransform view);
}
