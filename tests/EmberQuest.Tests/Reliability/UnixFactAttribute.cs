using Xunit;

namespace EmberQuest.Tests.Reliability;

/// <summary>A case about Unix-like files (modes, pipes, devices, limits): skipped on Windows, which has none of them.</summary>
public sealed class UnixFactAttribute : FactAttribute
{
    public UnixFactAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "Windows has no Unix file modes, pipes or devices.";
    }
}

/// <summary>A table of such cases.</summary>
public sealed class UnixTheoryAttribute : TheoryAttribute
{
    public UnixTheoryAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "Windows has no Unix file modes, pipes or devices.";
    }
}
