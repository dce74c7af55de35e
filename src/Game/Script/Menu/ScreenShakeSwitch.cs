using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The settings panel's "Screen shake" switch: shows its on or off face by the desktop settings
/// whenever the panel opens, and pressing the shown face flips the setting and writes it.
/// </summary>
public sealed class ScreenShakeSwitch : Component
{
    public const string OnName = "ShakeOn", OffName = "ShakeOff";

    public SceneObject? on;
    public SceneObject? off;

    DesktopSettings? Settings => LiveInstance.Of<DesktopSettings>(World) ?? World.FindActive<DesktopSettings>();

    protected override void Activated() => Show();

    public void TurnOn() => Set(true);

    public void TurnOff() => Set(false);

    void Set(bool shake)
    {
        if (Settings is { } settings)
        {
            settings.ScreenShake = shake;
            settings.Apply();
        }
        Show(shake);
    }

    void Show() => Show(Settings?.ScreenShake ?? true);

    void Show(bool shake)
    {
        on?.SetActive(shake);
        off?.SetActive(!shake);
    }
}
