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

    readonly SoundPattern _sound;

    protected SkillObject(SkillSound sound)
    {
        Sound = sound;
        _sound = new SoundPattern(this);
    }

    public SkillSound Sound { get; }

    protected override void Started()
    {
        animator = Get<Animator>();
        StartRoutine(_sound);
    }

    protected override void Frame()
    {
        if (animator != null && animator.NormalizedTime >= 1f) Object.Destroy();
    }

    /// <summary>The sound's plays, the given gap apart (a skill object used again plays them again).</summary>
    sealed class SoundPattern(SkillObject skill) : RoutineSteps
    {
        protected override bool Step(int step, ref RoutineRunState run, out Wait wait)
        {
            wait = Wait.Seconds(skill.Sound.Gap);
            if (step >= skill.Sound.Plays) return false;
            if (Sfx.instance is { IsAlive: true } sfx && sfx.Object.World == skill.World) skill.Sound.Play(sfx);
            return step + 1 < skill.Sound.Plays;
        }
    }
}
