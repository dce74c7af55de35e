using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>The button that shows and hides the main menu.</summary>
public sealed class MenuButton : Component
{
    public SceneObject? menu;

    public bool IsOpen => menu is { ActiveSelf: true };

    public void Click() => menu?.SetActive(!IsOpen);

    public void Close() => menu?.SetActive(false);
}
