namespace EmberQuest.Game;

/// <summary>The player's cast pose a skill plays: the "Attack3" parameter (<c>Animation1</c>),
/// the "Attack2" parameter (<c>Animation2</c>) or none.</summary>
public enum CastAnimation
{
    None,
    Animation1,
    Animation2,
}
