namespace EmberQuest.Engine;

/// <summary>
/// A sequence of pictures with their durations, played once (holding the last picture) or in a
/// loop, with optional events at points of the play: a weapon's hit area switched on at 0.3 and
/// off at 0.6, say. A clip holds no playing state, so one clip serves any number of animators.
/// <code>
/// var slash = new AnimationClip("Attack1", loop: false)
///     .AddFrames(0.08f, slash0, slash1, slash2, slash3)
///     .At(0.25f, a => a.Object.FindChild("Weapon")?.SetActive(true))
///     .At(0.75f, a => a.Object.FindChild("Weapon")?.SetActive(false));
/// </code>
/// </summary>
public sealed class AnimationClip
{
    /// <summary>Shortest length used to turn time into a share of the play, so that a clip with
    /// no frames still completes.</summary>
    const float MinLength = 1e-4f;
    const float MinFrameDuration = 1e-4f;

    readonly List<AnimationFrame> _frames = new();
    readonly List<ClipEvent> _events = new();

    public AnimationClip(string name, bool loop = true)
    {
        Name = name;
        Loop = loop;
    }

    public string Name { get; }
    public bool Loop { get; }
    public IReadOnlyList<AnimationFrame> Frames => _frames;
    /// <summary>Events sorted by their time.</summary>
    public IReadOnlyList<ClipEvent> Events => _events;

    /// <summary>Seconds of one play.</summary>
    public float Length { get; private set; }

    internal float LengthForTiming => MathF.Max(Length, MinLength);

    public AnimationClip AddFrame(Picture? picture, float seconds)
    {
        float d = MathF.Max(MinFrameDuration, seconds);
        _frames.Add(new AnimationFrame(picture, d));
        Length += d;
        return this;
    }

    /// <summary>Adds pictures that each show for the same time.</summary>
    public AnimationClip AddFrames(float secondsEach, params Picture?[] pictures)
    {
        foreach (var p in pictures) AddFrame(p, secondsEach);
        return this;
    }

    /// <summary>Runs <paramref name="action"/> when a play passes <paramref name="normalizedTime"/>
    /// (clamped to 0 to 1). Events at 0 run as the state begins.</summary>
    public AnimationClip At(float normalizedTime, Action<Animator> action)
    {
        var e = new ClipEvent(Math.Clamp(normalizedTime, 0f, 1f), action);
        int i = _events.Count;
        while (i > 0 && _events[i - 1].NormalizedTime > e.NormalizedTime) i--;
        _events.Insert(i, e);
        return this;
    }

    /// <summary>The picture shown at a point of the play: a looping clip wraps, a clip played
    /// once holds its last picture from 1 on.</summary>
    public Picture? PictureAt(float normalizedTime)
    {
        if (_frames.Count == 0) return null;
        float t = Loop ? normalizedTime - MathF.Floor(normalizedTime) : Math.Clamp(normalizedTime, 0f, 1f);
        float seconds = t * Length;
        for (int i = 0; i < _frames.Count; i++)
        {
            seconds -= _frames[i].Duration;
            if (seconds < 0f) return _frames[i].Picture;
        }
        return _frames[^1].Picture;
    }

    /// <summary>A clip that shows one picture.</summary>
    public static AnimationClip Still(string name, Picture? picture) => new AnimationClip(name).AddFrame(picture, 1f);

    public override string ToString() => Name;
}
