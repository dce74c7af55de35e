using EmberQuest.Engine;

namespace EmberQuest.Game.Art;

/// <summary>Named animation clips of one character or effect ("Idle", "Walk", …).</summary>
public sealed class ClipSet
{
    readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => _clips.Keys;

    public int Count => _clips.Count;

    public bool Contains(string name) => _clips.ContainsKey(name);

    /// <summary>The clip of that name; a missing one is an empty clip, so a state still completes.</summary>
    public AnimationClip this[string name] => _clips.TryGetValue(name, out var clip) ? clip : new AnimationClip(name, loop: false);

    internal void Add(AnimationClip clip) => _clips[clip.Name] = clip;
}
