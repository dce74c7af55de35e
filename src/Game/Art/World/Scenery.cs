namespace EmberQuest.Game.Art;

/// <summary>What stands on a ridge of a background.</summary>
public enum Scenery
{
    None, Pines, RoundTrees, Rocks, Crystals, Pyramids, Cacti, SnowCaps, Reeds, DeadTrees, Volcano,
    Pillars, Tombstones, Spires, Islands, Houses, Fence, Arches, Mushrooms, Targets, Temple, Flowers, Clouds,
}
