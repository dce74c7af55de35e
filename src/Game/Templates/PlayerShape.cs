using System.Numerics;

namespace EmberQuest.Game;

/// <summary>
/// The player's boxes, relative to the player object, whose position is the middle of the body
/// (the pivot of the player's pictures). The body is 1.3 units tall, so the soles are 0.65 below
/// the object. Maps use <see cref="FeetBelowRoot"/> to place the player on a floor, and
/// <see cref="PlatformObjectHeight"/> to place platforms that the teleports land on.
/// </summary>
public static class PlayerShape
{
    public const float BodyHeight = 1.3f;
    public const float FeetBelowRoot = BodyHeight / 2f;
    /// <summary>How far above its platform's surface a teleport leaves the player's soles.</summary>
    public const float TeleportLandingGap = 0.01f;

    /// <summary>The player's own trigger (stall zones and ladders see it); centred, so its offset is zero.</summary>
    public static readonly Vector2 OwnBox = new(0.6f, BodyHeight);
    /// <summary>The hurt area of "Body".</summary>
    public static readonly Vector2 BodyBox = new(0.5f, 1.2f);
    /// <summary>"Foot": a thin solid box whose bottom is the soles.</summary>
    public static readonly Vector2 FootBox = new(0.4f, 0.1f);
    public static readonly Vector3 FootPlace = new(0f, -FeetBelowRoot + 0.05f, 0f);
    /// <summary>"Head": from just above the soles to the top, narrower than the feet, so the feet
    /// come back on only once they have risen above a platform they jumped through.</summary>
    public static readonly Vector2 HeadBox = new(0.36f, 1.28f);
    public static readonly Vector3 HeadPlace = new(0f, 0.01f, 0f);
    /// <summary>The teleport probe, just above the head: from there the ray up meets the next
    /// platform above and the ray down (from 3.2 lower) the next one below, for tiers 1.75 to
    /// about 2 units apart.</summary>
    public static readonly Vector3 ProbePlace = new(0f, 0.85f, 0f);
    /// <summary>The basic attack's reach in front of the player (mirrored when facing left).</summary>
    public static readonly Vector2 WeaponBox = new(0.9f, 1.0f);
    public static readonly Vector3 WeaponPlace = new(0.65f, 0f, 0f);
    /// <summary>Where the second level-up effect sits.</summary>
    public static readonly Vector3 LevelUpPlace = new(-0.13f, 1.5f, 0f);

    /// <summary>Top of the main floor ("TilesGround") of a hunting map: a teleport down onto it
    /// puts the player at −1.635508, just above this.</summary>
    public const float MainFloorSurface = -2.29f;
    /// <summary>Height between platform tiers that both a jump (rising about 2.0) and the
    /// teleports (one tier up or down) reach; 1.75 to 1.95 works.</summary>
    public const float TierSpacing = 1.8f;
    /// <summary>Thickest platform collider the teleports still treat as one tier.</summary>
    public const float MaxPlatformThickness = 0.2f;
    /// <summary>A ladder's trigger starts this far above the surface it stands on: the player,
    /// 1.3 tall, reaches it from there and leaves it at the bottom with the soles close to that
    /// surface.</summary>
    public const float LadderFootGap = 1.25f;
    /// <summary>A ladder's trigger ends this far above the surface it leads to, so the climber
    /// leaves it just above that surface and lands.</summary>
    public const float LadderTopGap = 0.1f;

    /// <summary>The object height of a platform whose walking surface is at
    /// <paramref name="surfaceY"/>, such that a teleport onto it (1.2 below the object) lands the
    /// player just above that surface. Put the platform's collider at the surface with an offset.</summary>
    public static float PlatformObjectHeight(float surfaceY) =>
        surfaceY + PlatformDetect.PlatformDrop + FeetBelowRoot + TeleportLandingGap;
}
