namespace EmberQuest.Engine;

/// <summary>Why a session is played in memory, without saving: what the title screen names.</summary>
public enum NotSavingCause
{
    /// <summary>Nothing can be written in the save's folder.</summary>
    FolderNotWritable,
    /// <summary>The save is damaged and cannot be replaced (its folder cannot be written, or the
    /// good backup could not be put in its place).</summary>
    Damaged,
    /// <summary>Another running copy of the game holds the save.</summary>
    InUse,
    /// <summary>The save was written by a newer version of the game; it is left as it is.</summary>
    NewerVersion,
    /// <summary>Something other than a regular file is at the save's path (a device, a pipe).</summary>
    NotARegularFile,
    /// <summary>Anything else that keeps the file from being used (an unusable path, a disk error).</summary>
    Unusable,
}
