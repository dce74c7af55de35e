namespace EmberQuest.Engine;

/// <summary>Why a save file could not be opened or written.</summary>
public enum StoreFailureKind
{
    /// <summary>The path is empty or not a valid file path.</summary>
    InvalidPath,
    /// <summary>The folder of the file does not exist and cannot be created.</summary>
    FolderNotWritable,
    /// <summary>The file cannot be opened or created (missing permission, a folder in its place).</summary>
    CannotOpen,
    /// <summary>The file (or its folder) can be read but not written.</summary>
    ReadOnly,
    /// <summary>The file exists but is not a database.</summary>
    NotADatabase,
    /// <summary>The file is a database whose content is damaged.</summary>
    Corrupt,
    /// <summary>The disk is full.</summary>
    DiskFull,
    /// <summary>The file reached the size a file may have (a limit set for the process or by the file system).</summary>
    FileTooLarge,
    /// <summary>Another program holds the file locked.</summary>
    Busy,
    /// <summary>The operating system reported a read or write error.</summary>
    IoError,
    /// <summary>The store was used after it was closed.</summary>
    Closed,
    /// <summary>Something other than a regular file is at the path (a device, a pipe, a socket).</summary>
    NotARegularFile,
    /// <summary>The file was written by a newer version of the game, in a format this one does not know.</summary>
    NewerVersion,
    /// <summary>Another running copy of the game holds the save.</summary>
    InUse,
    /// <summary>Anything else.</summary>
    Unknown,
}
