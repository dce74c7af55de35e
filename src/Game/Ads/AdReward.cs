namespace EmberQuest.Game;

/// <summary>What a rewarded advertisement reports it earned: a kind of reward and an amount.</summary>
public readonly record struct AdReward(string Type, int Amount);
