using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// Makes platforms one-way. Platforms stop only the feet, so the head switches the feet off
/// while it is inside a platform from below (jumping up through it) and while the player climbs
/// a ladder, and back on once clear. Its trigger reaches from just above the soles to the top of
/// the player, so the feet come back only when they are above the platform's surface. Only a
/// rising player counts as coming from below: one who has sunk a little into a floor (stepping
/// off the foot of a ladder) gets the feet back and is pushed up onto it, not dropped through.
/// </summary>
public sealed class Head : Component
{
    const string FootName = "Foot";

    public Foot? foot;
    /// <summary>True while the head is inside a platform from below.</summary>
    public bool sw;

    PlayerMove? _move;

    protected override void Started()
    {
        _move = Object.GetInParents<PlayerMove>();
        foot ??= Object.Parent?.FindChild(FootName)?.Get<Foot>();
    }

    protected override void Frame()
    {
        if (_move == null) return;
        if (_move.ladderUp && (_move.inputDown || _move.inputUp)) foot?.Switch(false);
        else if (!_move.ladderUp && !sw)
        {
            foot?.Switch(true);
            _move.inputUp = false;
        }
        if (_move.inputJump) sw = false;
    }

    bool Rising => _move?.rigid is not { } rigid || rigid.Velocity.Y > 0f;

    static bool IsPlatform(in Contact contact) => contact.OtherObject.Layer == GameLayers.Ground;

    protected override void ContactStays(Contact contact)
    {
        if (_move == null || !IsPlatform(contact) || _move.stand || !Rising) return;
        sw = true;
        foot?.Switch(false);
    }

    protected override void ContactEnded(Contact contact)
    {
        if (IsPlatform(contact)) sw = false;
    }
}
