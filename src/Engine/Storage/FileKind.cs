using System.Runtime.InteropServices;

namespace EmberQuest.Engine;

/// <summary>What is found at a path: nothing, a regular file, a folder, or something else (a
/// device, a pipe, a socket). The game reads and writes its own files only where a regular file
/// is or none is, so that a device or a pipe given as a path is never read, renamed or written.</summary>
public enum FileKindFound
{
    Missing,
    Regular,
    Folder,
    Other,
}

/// <summary>Finds the kind of file at a path (following symbolic links) without opening it:
/// opening a pipe would wait for a writer.</summary>
public static partial class FileKind
{
    // The runtime's own native shim reports a file's status in one layout on every Unix-like
    // system: a 32-bit flags word, then the mode.
    const int StatusBufferBytes = 512;
    const int ModeOffset = 4;
    const int TypeMask = 0xF000;
    const int RegularType = 0x8000;
    const int FolderType = 0x4000;

    public static FileKindFound Of(string path)
    {
        if (OperatingSystem.IsWindows()) return OfWindows(path);
        try { return OfUnix(path); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No shim (an unusual runtime): fall back to what the framework can tell.
            return OfWindows(path);
        }
    }

    /// <summary>Whether the path holds a regular file or nothing: a place the game may use.</summary>
    public static bool IsRegularOrMissing(string path) => Of(path) is FileKindFound.Regular or FileKindFound.Missing;

    /// <summary>A short description of the kind for messages.</summary>
    public static string Describe(FileKindFound kind) => kind switch
    {
        FileKindFound.Missing => "nothing",
        FileKindFound.Regular => "a file",
        FileKindFound.Folder => "a folder",
        _ => "not a regular file (a device, a pipe or a socket)",
    };

    static FileKindFound OfWindows(string path)
    {
        if (Directory.Exists(path)) return FileKindFound.Folder;
        if (!File.Exists(path)) return FileKindFound.Missing;
        return (File.GetAttributes(path) & FileAttributes.Device) != 0 ? FileKindFound.Other : FileKindFound.Regular;
    }

    static unsafe FileKindFound OfUnix(string path)
    {
        byte* status = stackalloc byte[StatusBufferBytes];
        if (Stat(path, status) != 0) return FileKindFound.Missing;
        int type = *(int*)(status + ModeOffset) & TypeMask;
        return type switch
        {
            RegularType => FileKindFound.Regular,
            FolderType => FileKindFound.Folder,
            _ => FileKindFound.Other,
        };
    }

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int Stat(string path, byte* status);
}
