namespace EmberQuest.Game;

/// <summary>What a skill object is cloned under: the skill manager's own (still) object, so it
/// stays where it was cast, or the player's object, so it moves with the player.</summary>
public enum CastParent
{
    Manager,
    Player,
}
