namespace EmberQuest.Game.Art;

/// <summary>The adventurer's eyes: open, shut (casting, hurt) or dazed (fallen).</summary>
public enum PlayerEyes { Open, Closed, Dazed }
