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
    /// <summary>A database with a table of the game's name but another shape.</summary>
    TableOfAnotherShape,
    /// <summary>One bit of one value flipped on the disk: every page still reads well.</summary>
    ValueBitFlipped,
}
