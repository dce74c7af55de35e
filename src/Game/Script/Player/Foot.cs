using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The player's feet: the one solid collider of the player, on the feet's own layer, which is
/// the only one platforms stop. Its solid contacts with platforms tell the movement that the
/// player stands (and may jump again); switching it off lets the player pass through platforms.
/// </summary>
public sealed class Foot : Component
{
    PlayerMove? _move;
    BoxCollider? _box;

    BoxCollider? Box => _box ??= Get<BoxCollider>();

    /// <summary>Whether the feet stand on platforms now.</summary>
    public bool IsSolid => Box is { Enabled: true };

    /// <summary>Switches the feet's collider on or off (off: platforms let the player through).</summary>
    public void Switch(bool on)
    {
        if (Box is { } box) box.Enabled = on;
    }

    protected override void Started() => _move = Object.GetInParents<PlayerMove>();

    static bool IsPlatform(in Contact contact) => !contact.IsTrigger && contact.OtherObject.Layer == GameLayers.Ground;

    protected override void ContactBegan(Contact contact)
    {
        if (_move == null || !IsPlatform(contact)) return;
        _move.animator?.SetBool(PlayerMove.JumpParameter, false);
        _move.stand = true;
    }

    protected override void ContactStays(Contact contact)
    {
        if (_move == null || !IsPlatform(contact)) return;
        _move.jumpCount = 0;
        _move.stand = true;
        _move.inputJump = false;
        _move.inputJump2 = false;
        _move.inputDown = false;
        if (_move.rigid != null) _move.rigid.Lock = BodyLock.RotationOnly;
    }

    protected override void ContactEnded(Contact contact)
    {
        if (_move == null || !IsPlatform(contact)) return;
        _move.stand = false;
    }
}
