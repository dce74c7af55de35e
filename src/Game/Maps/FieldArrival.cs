using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// Entry into the field: puts the player at the arrival point hanging still (height lock; the
/// first ground contact of its feet frees it), brings the camera along, starts the first map's
/// music and shows the boss countdown from 300 seconds.
/// </summary>
public sealed class FieldArrival : Component
{
    public const string PlayerName = "Player(Clone)";
    public const string CameraName = "PlayerCamera(Clone)";
    public static readonly Vector3 ArrivalPoint = new(0f, -LoadingTarget.ArrivalHeight, 0f);
    /// <summary>The camera keeps the player this far below the middle of the view.</summary>
    const float CameraHeight = 2.7f;

    protected override void Started()
    {
        PlacePlayer();
        var bgm = Bgm.Instance;
        bgm?.StopAllSound();
        bgm?.PlayMap1();
        if (World.Find(HudNames.BossTimer)?.Get<UiLabel>() is { } countdown) countdown.Enabled = true;
        if (Timer.Instance is { } timer) timer.time = Timer.StartSeconds;
    }

    void PlacePlayer()
    {
        var player = World.Find(PlayerName);
        if (player == null) return;
        player.LocalPosition = ArrivalPoint;
        if (player.Get<RigidBody>() is { } body)
        {
            body.Velocity = Vector2.Zero;
            body.Lock = BodyLock.HeightAndRotation;
        }
        if (World.Find(CameraName) is { } camera)
        {
            Vector3 at = player.Position;
            camera.Position = new Vector3(at.X, at.Y + CameraHeight, camera.Position.Z);
        }
    }
}
