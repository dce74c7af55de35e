namespace EmberQuest.Game;

/// <summary>One class of the aura draw: the rolls (of 1 … 1000) that land in it, the auras it
/// holds (equally likely) and its label in English and Korean.</summary>
public sealed record AuraClass(int FirstRoll, int LastRoll, int FirstAura, int LastAura, string English, string Korean)
{
    public string Label(bool korean) => korean ? Korean : English;
}
