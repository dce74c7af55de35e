using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// What a cast puts into the scene: an animated sprite with a trigger collider (tag "Weapon")
/// that lives exactly one play of its animation and plays its sound pattern. It carries no
/// damage of its own: the monster it touches works out the hit. The nine skill objects share
/// this design and differ only in their sound; <see cref="Skill2"/> also dashes.
/// </summary>
public abstract class SkillObject : Component
{
    public Animator? animator;

    protected SkillObject(SkillSound sound) => Sound = sound;

    public SkillSound Sound { get; }

    protected override void Started()
    {
        animator = Get<Animator>();
        StartRoutine(PlaySound());
    }

    protected override void Frame()
    {
        if (animator != null && animator.NormalizedTime >= 1f) Object.Destroy();
    }

    IEnumerator<Wait> PlaySound()
    {
        for (int i = 0; i < Sound.Plays; i++)
        {
            if (i > 0) yield return Wait.Seconds(Sound.Gap);
            if (Sfx.instance is { IsAlive: true } sfx && sfx.Object.World == World) Sound.Play(sfx);
        }
    }
}
