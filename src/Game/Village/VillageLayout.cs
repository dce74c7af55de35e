using System.Numerics;

namespace EmberQuest.Game;

/// <summary>
/// Where things stand in the village, in world units. The street runs from x −25 to +25 on one
/// floor whose top is where the soles of a player placed at an arrival point are; the player
/// arrives from the title at x −11.83 (the square between the two platforms) and from the field
/// at x 17.5 (the field portal).
/// </summary>
public static class VillageLayout
{
    public const float StreetLeft = -25f;
    public const float StreetRight = 25f;

    /// <summary>The arrival height of every loading screen, local to the GameManager object that
    /// holds the player.</summary>
    public const float ArrivalLocalY = -LoadingTarget.ArrivalHeight;
    /// <summary>The same in the world (the GameManager object stands at <see cref="GameManager.Height"/>).</summary>
    public const float ArrivalY = GameManager.Height + ArrivalLocalY;
    public const float FromTitleX = -11.82999f;
    public const float FromFieldX = 17.5f;

    /// <summary>The floor's walking surface: the main floor of every place, just under the soles
    /// of a player at the arrival height.</summary>
    public const float FloorTop = PlayerShape.MainFloorSurface;
    /// <summary>The floor is this thick (its box and the rows of earth drawn under the grass).</summary>
    public const float FloorDepth = 3f;
    /// <summary>The floor and its tiles reach this far beyond each end of the street, so the view
    /// never shows its edge while the camera stays on the street.</summary>
    public const float FloorOverhang = 10f;
    /// <summary>Invisible walls a little past each end of the street keep the player on it.</summary>
    public const float WallInset = 0.5f;
    public const float WallHeight = 12f;
    public const float WallThickness = 1f;
    public const float PlatformThickness = PlayerShape.MaxPlatformThickness;

    /// <summary>Every stall's trigger zone, standing on the floor in front of its counter.</summary>
    public static readonly Vector2 StallZoneSize = new(2.4f, 2.6f);
    public static readonly Vector2 PortalZoneSize = new(1.6f, 2.4f);

    /// <summary>Name plates hang this high above the ground line of their stall or portal.</summary>
    public const float StallSignHeight = 3.75f;
    public const float PortalSignHeight = 2.75f;
    /// <summary>Villagers are placed by the middle of the body, this high above the floor.</summary>
    public const float VillagerMiddle = 0.84f;
    /// <summary>A speech bubble floats this far above a villager's middle.</summary>
    public const float BubbleAboveVillager = 1.55f;

    /// <summary>The low platforms either side of the square where the player arrives from the
    /// title: centre x, surface height above the floor, width (whole platform tiles of 2).</summary>
    public static readonly (string Name, float X, float Rise, float Width)[] Platforms =
    [
        ("PlatformWest", -13.6f, 1.2f, 2f),
        ("PlatformEast", -9.4f, PlayerShape.TierSpacing, 2f),
    ];

    /// <summary>The world position of a platform's object, which floats above its surface so that
    /// a teleport onto it lands on the surface.</summary>
    public static Vector3 PlatformPosition(float x, float rise) => new(x, PlayerShape.PlatformObjectHeight(FloorTop + rise), 0f);
}
