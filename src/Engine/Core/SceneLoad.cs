namespace EmberQuest.Engine;

/// <summary>A scene loading in the background: progress runs to 0.9 while it loads and the
/// switch waits until <see cref="AllowActivation"/> is set; then the scene becomes active at
/// the end of that frame and progress reaches 1.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool AllowActivation { get; set; }
    public bool IsDone { get; internal set; }
    internal long RequestedFrame;
}
