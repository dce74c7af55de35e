namespace EmberQuest.Engine;

/// <summary>Which contact hook a delivery calls.</summary>
internal enum ContactPhase : byte
{
    Began,
    Stays,
    Ended,
}
