namespace EmberQuest.Game;

/// <summary>When a skill object is mirrored (its horizontal scale negated) as it is placed.</summary>
public enum CastMirror
{
    Never,
    FacingRight,
    FacingLeft,
    Always,
}
