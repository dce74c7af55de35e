using EmberQuest.Engine;

namespace EmberQuest.Game.Art;

/// <summary>What stands on a ridge of a background.</summary>
public enum Scenery
{
    None, Pines, RoundTrees, Rocks, Crystals, Pyramids, Cacti, SnowCaps, Reeds, DeadTrees, Volcano,
    Pillars, Tombstones, Spires, Islands, Houses, Fence, Arches, Mushrooms, Targets, Temple, Flowers, Clouds,
}

/// <summary>What hangs in the sky of a background.</summary>
public enum Celestial { None, Sun, Sunset, Moon, Stars, Cave }

/// <summary>Particles floating over a background.</summary>
public enum Weather { None, Snow, Embers, Fireflies, Motes, Bubbles }

/// <summary>One ridge of a background: its colour, base height (rows from the top of a
/// 240-row picture), how much it rolls, how jagged it is (1 smooth hills, 3 crags) and what stands on it.</summary>
public readonly record struct Ridge(Rgba Colour, float Base, float Roll, int Jag, Scenery Scenery, int Count = 6);

/// <summary>A place's background: sky gradient, sky features, far and middle ridges (drawn in
/// the background picture) and the near ridge (its own strip for a faster parallax).</summary>
public sealed record BackgroundLook(string Name, Rgba SkyTop, Rgba SkyBottom, Celestial Celestial, int Clouds, Rgba CloudColour,
    Ridge Far, Ridge Mid, Ridge Near, Weather Weather, int Seed);
