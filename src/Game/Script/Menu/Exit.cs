using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The quit confirmation. On a phone the device's back key raises it; it stays until
/// <see cref="Close"/> or <see cref="ExitClick"/>. Elsewhere only the menu's quit entry opens it
/// (a desktop window is closed by its own button). Quitting saves the record first, so nothing
/// earned since the last save is lost.
/// </summary>
public sealed class Exit : Singleton<Exit>
{
    public SceneObject? exitCanvas;

    public bool IsOpen => exitCanvas is { ActiveSelf: true };


    protected override void Started() => exitCanvas?.SetActive(false);

    protected override void Frame()
    {
        if (World.Device.IsAndroid && World.Input.IsDown(Key.Escape)) exitCanvas?.SetActive(true);
    }

    public void Open() => exitCanvas?.SetActive(true);

    public void Close() => exitCanvas?.SetActive(false);

    public void ExitClick()
    {
        Database.Instance?.DataSave();
        World.Device.RequestQuit();
    }
}
