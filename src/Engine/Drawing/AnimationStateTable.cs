namespace EmberQuest.Engine;

/// <summary>
/// The states of an animator as an ordered list of rules: the animator plays the first state
/// whose condition holds. Written top to bottom, most urgent first, it reads as a table:
/// <code>
/// var player = new AnimationStateTable()
///     .WhenBool("Die",     die)
///     .WhenBool("Attack1", slash)
///     .WhenBool("UpDown",  climb)
///     .WhenBool("Jump",    jump)
///     .WhenBool("Move",    walk)
///     .Otherwise(idle);
/// </code>
/// A table holds no playing state and may be shared by many animators.
/// </summary>
public sealed class AnimationStateTable
{
    readonly List<AnimationState> _states = new();

    public IReadOnlyList<AnimationState> States => _states;

    /// <summary>A state chosen when <paramref name="condition"/> holds.</summary>
    public AnimationStateTable When(string name, AnimationClip clip, Func<Animator, bool> condition, float speed = 1f)
    {
        _states.Add(new AnimationState(name, clip, condition, speed));
        return this;
    }

    /// <summary>A state chosen while the boolean parameter is true (named after the clip unless
    /// a name is given).</summary>
    public AnimationStateTable WhenBool(string parameter, AnimationClip clip, string? name = null, float speed = 1f) =>
        When(name ?? clip.Name, clip, a => a.GetBool(parameter), speed);

    /// <summary>A state chosen while the integer parameter equals <paramref name="value"/>.</summary>
    public AnimationStateTable WhenInt(string parameter, int value, AnimationClip clip, string? name = null, float speed = 1f) =>
        When(name ?? clip.Name, clip, a => a.GetInt(parameter) == value, speed);

    /// <summary>The state chosen when no rule above holds.</summary>
    public AnimationStateTable Otherwise(AnimationClip clip, string? name = null, float speed = 1f)
    {
        _states.Add(new AnimationState(name ?? clip.Name, clip, null, speed));
        return this;
    }

    /// <summary>A table of one state that always plays the clip.</summary>
    public static AnimationStateTable Single(AnimationClip clip) => new AnimationStateTable().Otherwise(clip);

    /// <summary>The first state whose condition holds; null when none does.</summary>
    public AnimationState? Select(Animator animator)
    {
        for (int i = 0; i < _states.Count; i++)
            if (_states[i].Holds(animator)) return _states[i];
        return null;
    }

    public AnimationState? Find(string name)
    {
        for (int i = 0; i < _states.Count; i++)
            if (_states[i].Name == name) return _states[i];
        return null;
    }
}
