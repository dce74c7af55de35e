namespace EmberQuest.Engine;

/// <summary>What the player must be told about the save at start-up.</summary>
public enum SaveNoticeKind
{
    /// <summary>The save file was damaged: it was set aside and the newest good backup is played.</summary>
    RestoredFromBackup,
    /// <summary>The save file was damaged and no backup was good: it was set aside and the game starts anew.</summary>
    StartedFresh,
    /// <summary>The save file was write-protected: it was set aside and a writable copy of it is played.</summary>
    CopiedWritable,
    /// <summary>Nothing can be written where the save goes: the game is played from what could be
    /// read (the file, a backup, or the defaults) and this session is not saved.</summary>
    NotSaving,
}
