namespace EmberQuest.Game.Art;

/// <summary>What the body of a place's ground is made of (the earth rows and cliffs).</summary>
public enum SoilStyle { Clods, Strata, Bricks, Cobbles }

/// <summary>What covers the top of a place's main floor.</summary>
public enum CoverStyle { Grass, Moss, Sand, Snow, Crystals, Lava, Paving, Cloud, Runes }

/// <summary>Small things set into the soil.</summary>
public enum SoilInlay { None, Gems, Embers, Bones, Stars }

/// <summary>What a place's platforms are.</summary>
public enum PlankStyle { Planks, Log, Slab, Cloud }

/// <summary>What a place's ladders are.</summary>
public enum RailStyle { Wood, Rope, Vine, Iron, Bone }
