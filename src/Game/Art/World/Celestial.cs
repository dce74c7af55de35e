namespace EmberQuest.Game.Art;

/// <summary>What hangs in the sky of a background.</summary>
public enum Celestial { None, Sun, Sunset, Moon, Stars, Cave }
