using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>On each ladder (a trigger tagged "Ladder"): while the player climbs it, the player's
/// x is held at the ladder's own local x, so the climber snaps onto the ladder.</summary>
public sealed class Ladder : Component
{
    const string PlayerTag = "Player";

    public PlayerMove? playerMove;

    protected override void Started() => playerMove = PlayerMove.Instance;

    protected override void ContactStays(Contact contact)
    {
        if (contact.OtherTag != PlayerTag) return;
        var move = LiveInstance.In(playerMove, World) ?? (playerMove = PlayerMove.Instance);
        if (move == null || !move.ladderUp || !(move.inputUp || move.inputDown)) return;
        var climber = move.Object;
        var p = climber.Position;
        climber.Position = p with { X = Object.LocalPosition.X };
    }
}
