using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// A backdrop layer that takes a share of the camera's motion, so that it seems farther away the
/// larger the share (1: it stays put on the screen; 0: it stands in the world like the street).
/// Run every frame, after the camera has moved in the physics steps.
/// </summary>
public sealed class ParallaxLayer : Component
{
    /// <summary>Share of the camera's motion taken, across and up.</summary>
    public Vector2 follow;
    /// <summary>The layer's position while the camera is at <see cref="restCamera"/>.</summary>
    public Vector2 rest;
    public Vector2 restCamera;

    protected override void Started() => Place();

    protected override void Frame() => Place();

    void Place()
    {
        var camera = World.Drawing.ActiveCamera;
        if (camera == null) return;
        var c = camera.Object.Position;
        Object.Position = new Vector3(
            rest.X + (c.X - restCamera.X) * follow.X,
            rest.Y + (c.Y - restCamera.Y) * follow.Y,
            0f);
    }
}
