namespace EmberQuest.App.Scenario;

/// <summary>How a script advances the game: whole frames of 1/60 s, drawn in window mode.</summary>
public interface IFrameDriver
{
    void RunFrames(int count);
    /// <summary>Writes a screenshot; false when there is no window.</summary>
    bool Screenshot(string path);
}
