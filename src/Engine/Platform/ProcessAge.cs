using System.Diagnostics;

namespace EmberQuest.Engine;

/// <summary>How long this process has been running (for the start-up line of the log).</summary>
public static class ProcessAge
{
    /// <summary>Time since the process started; null where the system does not tell.</summary>
    public static TimeSpan? Now()
    {
        try
        {
            using var self = Process.GetCurrentProcess();
            return DateTime.Now - self.StartTime;
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
