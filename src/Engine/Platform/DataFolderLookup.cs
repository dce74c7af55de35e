using System.Diagnostics.CodeAnalysis;

namespace EmberQuest.Engine;

/// <summary>The outcome of locating the user data folder: the folder, or why there is none.</summary>
public sealed class DataFolderLookup
{
    DataFolderLookup(DataFolder? folder, string? failure)
    {
        Folder = folder;
        Failure = failure;
    }

    public DataFolder? Folder { get; }

    /// <summary>Why no folder could be determined (for the player and the log).</summary>
    public string? Failure { get; }

    [MemberNotNullWhen(true, nameof(Folder))]
    [MemberNotNullWhen(false, nameof(Failure))]
    public bool Found => Folder != null;

    public static DataFolderLookup Located(DataFolder folder) => new(folder, null);
    public static DataFolderLookup NotFound(string failure) => new(null, failure);
}
