namespace EmberQuest.Tests.Reliability;

/// <summary>Ways a save file is found damaged.</summary>
public enum SaveDamage
{
    TruncatedToHalf,
    TruncatedInHeader,
    TruncatedToNothing,
    BytesFlipped,
    HeaderFlipped,
    NotADatabase,
    /// <summary>A sound database of another program in the save's place.</summary>
    AnotherProgramsDatabase,
}
