namespace EmberQuest.Engine;

/// <summary>One state of an <see cref="AnimationStateTable"/>: the clip it plays, the condition
/// over the animator's parameters that selects it (none: always) and a playback rate.</summary>
public sealed class AnimationState
{
    public AnimationState(string name, AnimationClip clip, Func<Animator, bool>? condition, float speed = 1f)
    {
        Name = name;
        Clip = clip;
        Condition = condition;
        Speed = MathF.Max(0f, speed);
    }

    public string Name { get; }
    public AnimationClip Clip { get; }
    public Func<Animator, bool>? Condition { get; }
    /// <summary>Multiplies the animator's own speed while in this state.</summary>
    public float Speed { get; }

    public bool Holds(Animator animator) => Condition == null || Condition(animator);

    public override string ToString() => Name;
}
