using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The game's physics layers and which of them meet. Platforms sit on "Ground" (layer 12, the
/// layer the teleport probe sees); they are solid for the player's feet, monsters and dropped
/// items only, so switching the feet off lets the player pass through them.
/// </summary>
public static class GameLayers
{
    public const int Default = 0;
    /// <summary>The player's own trigger and its body (hurt area).</summary>
    public const int Player = 8;
    /// <summary>The player's feet: the one solid part of the player.</summary>
    public const int PlayerFoot = 9;
    /// <summary>The player's head: a trigger that notices platforms from below.</summary>
    public const int PlayerHead = 10;
    public const int Monster = 11;
    public const int Ground = 12;
    /// <summary>The basic attack's area and every skill object.</summary>
    public const int Weapon = 13;
    /// <summary>Stall and portal zones and ladders.</summary>
    public const int Zone = 14;
    /// <summary>A dropped item's body (it lies on platforms).</summary>
    public const int Item = 15;
    /// <summary>A dropped item's pickup trigger.</summary>
    public const int Pickup = 16;
    /// <summary>A monster's feet: keep it standing while its own box is switched off (fading in,
    /// hit window, fading out); they meet nothing but the floors and walls.</summary>
    public const int MonsterFoot = 17;
    /// <summary>The walls at the ends of a map: they stop feet, monsters and items, and are no
    /// platform (nothing stands or teleports on them).</summary>
    public const int Wall = 18;

    /// <summary>The mask of the teleport probe: layer 12 only (4096).</summary>
    public const int TeleportMask = 1 << Ground;

    static readonly (int a, int b)[] Meeting =
    {
        (PlayerFoot, Ground), (PlayerHead, Ground), (Monster, Ground), (Item, Ground),
        (Player, Monster), (Weapon, Monster), (Player, Zone), (Player, Pickup),
        (MonsterFoot, Ground), (PlayerFoot, Wall), (Monster, Wall), (MonsterFoot, Wall), (Item, Wall),
    };

    /// <summary>Names the layers and lets only the pairs above meet.</summary>
    public static void Configure(PhysicsWorld physics)
    {
        physics.NameLayer(Default, "Default");
        physics.NameLayer(Player, "Player");
        physics.NameLayer(PlayerFoot, "PlayerFoot");
        physics.NameLayer(PlayerHead, "PlayerHead");
        physics.NameLayer(Monster, "Monster");
        physics.NameLayer(Ground, "Ground");
        physics.NameLayer(Weapon, "Weapon");
        physics.NameLayer(Zone, "Zone");
        physics.NameLayer(Item, "Item");
        physics.NameLayer(Pickup, "Pickup");
        physics.NameLayer(MonsterFoot, "MonsterFoot");
        physics.NameLayer(Wall, "Wall");
        for (int a = 0; a < 32; a++)
            for (int b = a; b < 32; b++)
                physics.SetLayersCollide(a, b, false);
        foreach (var (a, b) in Meeting) physics.SetLayersCollide(a, b, true);
    }
}
