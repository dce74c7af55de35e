namespace EmberQuest.App.Scenario;

/// <summary>How a script advances the game: whole frames of 1/60 s (or of the time a recording
/// gives), drawn in window mode.</summary>
public interface IFrameDriver
{
    /// <summary>Runs <paramref name="count"/> frames, each <paramref name="frameTime"/> long when
    /// given (a recording's frames), else 1/60 s.</summary>
    void RunFrames(int count, float? frameTime = null);
    /// <summary>Writes a screenshot; false when there is no window.</summary>
    bool Screenshot(string path);
}
