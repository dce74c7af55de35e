using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>A layer of scenery that follows the camera sideways by a share of its moves: the
/// larger the share, the farther away the layer looks.</summary>
public sealed class ParallaxLayer : Component
{
    /// <summary>0: fixed in the world, 1: fixed on the screen.</summary>
    public float follow;

    protected override void Frame()
    {
        if (World.Drawing.ActiveCamera is not { } camera) return;
        Object.LocalPosition = new Vector3(camera.Object.Position.X * follow, 0f, 0f);
    }
}
