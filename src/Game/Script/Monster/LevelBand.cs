namespace EmberQuest.Game;

/// <summary>Where a monster's level stands against the player's: it sets the experience paid and
/// the colour of the monster's level label.</summary>
public enum LevelBand
{
    /// <summary>More than ten levels below the player.</summary>
    FarBelow,
    /// <summary>Six to ten levels below.</summary>
    Below,
    /// <summary>Within five below to four above.</summary>
    Even,
    /// <summary>Five to nine above.</summary>
    Above,
    /// <summary>Ten or more above.</summary>
    FarAbove,
}
