namespace EmberQuest.Game.Art;

/// <summary>Particles floating over a background.</summary>
public enum Weather { None, Snow, Embers, Fireflies, Motes, Bubbles }
