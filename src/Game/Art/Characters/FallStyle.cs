namespace EmberQuest.Game.Art;

/// <summary>How a monster dies on screen: tipping over backwards, rolling belly-up, or sinking
/// flat like jelly or smoke.</summary>
public enum FallStyle { Tip, Roll, Flatten }
