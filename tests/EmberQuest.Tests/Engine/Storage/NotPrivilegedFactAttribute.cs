using Xunit;

namespace EmberQuest.Tests.Engine.Storage;

/// <summary>A test of file permissions: skipped for a privileged user, who may write anything.</summary>
public sealed class NotPrivilegedFactAttribute : FactAttribute
{
    public const string PrivilegedReason = "File permissions do not bind a privileged user.";

    public NotPrivilegedFactAttribute()
    {
        if (Environment.IsPrivilegedProcess) Skip = PrivilegedReason;
    }
}
