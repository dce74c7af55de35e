using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>Scrolls the background with the player at a tenth of the player's pace.</summary>
public sealed class Background : Component
{
    const float Parallax = 10f;

    /// <summary>The player's local x as last read.</summary>
    public float x;

    protected override void Frame()
    {
        if (Player.Instance is not { } player) return;
        x = player.Object.LocalPosition.X;
        Object.LocalPosition = x == 0f ? Vector3.Zero : new Vector3(x / Parallax, 0f, 0f);
    }
}
