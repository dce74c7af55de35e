namespace EmberQuest.Engine;

/// <summary>One picture of a clip and how long it shows, in seconds.</summary>
public readonly record struct AnimationFrame(Picture? Picture, float Duration);
