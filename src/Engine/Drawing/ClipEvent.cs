namespace EmberQuest.Engine;

/// <summary>An action a clip runs when its play passes <see cref="NormalizedTime"/> (0 = start,
/// 1 = end of one play), once per play.</summary>
public readonly record struct ClipEvent(float NormalizedTime, Action<Animator> Action);
