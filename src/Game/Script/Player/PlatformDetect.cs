using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// A point on the player whose up direction is the player's up. The teleport buttons call
/// <see cref="TeleportUp"/> and <see cref="TeleportDown"/>: a ray that sees only the platform
/// layer finds the platform above, or the one below (starting 3.2 below the point, so the
/// platform underfoot is passed over), and the player is put 1.2 below that platform's object
/// position (on the main floor at its fixed standing height). Velocity and lock state stay.
/// The pacing of teleports (one per half second) belongs to the buttons.
/// </summary>
public sealed class PlatformDetect : Singleton<PlatformDetect>
{
    public const float UpReach = 10f;
    public const float DownStart = 3.2f;
    public const float DownReach = 10f;
    /// <summary>How far below a platform's object position the player is put.</summary>
    public const float PlatformDrop = 1.2f;
    /// <summary>The player's height after a teleport down onto the main floor.</summary>
    public const float MainFloorHeight = -1.635508f;
    public const string MainFloorName = "TilesGround";
    public const string GroundTag = "Ground";


    /// <summary>Points the on-screen teleport buttons at this probe (both live for the whole run).</summary>
    protected override void Started()
    {
        var buttons = World.FindActive<UIButtonManager>();
        if (buttons == null) return;
        buttons.TeleportUpAction = TeleportUp;
        buttons.TeleportDownAction = TeleportDown;
    }

    public void TeleportUp()
    {
        var origin = Point;
        TeleportTo(World.Physics.Raycast(origin, Object.Up, UpReach, GameLayers.TeleportMask));
    }

    public void TeleportDown()
    {
        var up = Object.Up;
        var origin = Point - up * DownStart;
        TeleportTo(World.Physics.Raycast(origin, -up, DownReach, GameLayers.TeleportMask));
    }

    Vector2 Point
    {
        get
        {
            var p = Object.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    void TeleportTo(RayHit? hit)
    {
        if (hit is not { } h || h.Object.Tag != GroundTag) return;
        var player = Object.Parent;
        if (player == null) return;
        float height = h.Object.Name == MainFloorName ? MainFloorHeight : h.Object.Position.Y - PlatformDrop;
        player.Position = new Vector3(player.Position.X, height, 0f);
        LiveInstance.Of<Sfx>(World)?.PlayTeleport();
    }
}
