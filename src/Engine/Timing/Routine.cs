namespace EmberQuest.Engine;

/// <summary>A running timed routine: a handle to stop it and to ask whether it still runs.</summary>
public sealed class Routine
{
    internal Component? Owner;
    internal IEnumerator<Wait>? Body;
    internal Wait Waiting;
    internal double ResumeAt;
    internal long ResumeFrame;

    public bool IsRunning { get; internal set; }

    /// <summary>Stops the routine; it never resumes.</summary>
    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Body?.Dispose();
        Body = null;
        Owner = null;
    }
}
