namespace EmberQuest.Engine;

/// <summary>Finds out which <see cref="PlatformKind"/> this process runs on.</summary>
public static class HostPlatform
{
    /// <summary>The desktop kind of this machine; other Unix systems count as Linux, whose
    /// folder and opener conventions they share.</summary>
    public static PlatformKind Detect()
    {
        if (OperatingSystem.IsWindows()) return PlatformKind.Windows;
        if (OperatingSystem.IsMacOS()) return PlatformKind.MacOS;
        if (OperatingSystem.IsAndroid()) return PlatformKind.Android;
        return PlatformKind.Linux;
    }

    public static bool IsDesktop(this PlatformKind kind) => kind != PlatformKind.Android;
}
