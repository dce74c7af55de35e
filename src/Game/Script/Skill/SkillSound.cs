namespace EmberQuest.Game;

/// <summary>What a skill object sounds like: one sound operation played <see cref="Plays"/>
/// times, <see cref="Gap"/> seconds of game time apart, from the frame the object starts.</summary>
public readonly record struct SkillSound(Action<Sfx> Play, int Plays, float Gap = 0f)
{
    public static SkillSound Once(Action<Sfx> play) => new(play, 1);
}
