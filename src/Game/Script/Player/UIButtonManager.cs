using EmberQuest.Engine;

namespace EmberQuest.Game;

// PLACEHOLDER: the on-screen buttons (filled in with the controls work).
public sealed class UIButtonManager : Singleton<UIButtonManager>
{
    public SceneObject? attackButton;
    public SceneObject? talkButton;
}
