using Xunit;

namespace EmberQuest.Tests.Engine.Storage;

/// <summary>A table of Unix permission-mode cases: skipped on Windows, which has no such modes,
/// and for a privileged user, whom they do not bind.</summary>
public sealed class UnixPermissionTheoryAttribute : TheoryAttribute
{
    public UnixPermissionTheoryAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "Windows has no Unix permission modes.";
        else if (Environment.IsPrivilegedProcess) Skip = NotPrivilegedFactAttribute.PrivilegedReason;
    }
}
