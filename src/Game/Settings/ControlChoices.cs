/*
 * Steps the two touch-control settings on when their buttons are clicked and captions the buttons
 * with the current values. A click changes one value on the active DesktopSettings, applies it,
 * which also writes the settings file, then redraws both captions. No choice is stored here, so
 * Show reads the settings afresh each time.
 */
using System.Numerics;
using EmberQuest.Engine;
using static EmberQuest.Game.UiFactory;

namespace EmberQuest.Game;

/// <summary>The two choice buttons of <see cref="ControlChoicesRow"/>: they show the settings'
/// current values and step them on.</summary>
public sealed class ControlChoices : Component
{
    public bool korean;
    /// <summary>
    /// Stays null on Android, where ControlChoicesRow builds no such button; Show skips a null
    /// label.
    /// </summary>
    public UiLabel? shownLabel;
    public UiLabel? movementLabel;

    protected override void Started() => Show();

    protected override void Activated() => Show();

    DesktopSettings? Settings => World.FindActive<DesktopSettings>();

    public void NextShown()
    {
        if (Settings is not { } settings) return;
        // The modulo wraps 2 to 0, so the cycle relies on the choices being numbered 0 to 2.
        settings.OnScreenControls = (OnScreenControls)(((int)settings.OnScreenControls + 1) % 3);
        settings.Apply();
        Show();
    }

    public void NextMovement()
    {
        if (Settings is not { } settings) return;
        settings.Movement = settings.Movement == MovementControl.Joystick ? MovementControl.DirectionPad : MovementControl.Joystick;
        settings.Apply();
        Show();
    }

    void Show()
    {
        // Without active settings the captions fall back to Automatic and Joystick.
        var settings = Settings;
        if (shownLabel != null) shownLabel.Text = ShownText(settings?.OnScreenControls ?? OnScreenControls.Automatic, korean);
        if (movementLabel != null) movementLabel.Text = MovementText(settings?.Movement ?? MovementControl.Joystick, korean);
    }

    public static string ShownText(OnScreenControls shown, bool korean) => shown switch
    {
        OnScreenControls.Always => korean ? "항상" : "Always",
        OnScreenControls.Never => korean ? "표시 안 함" : "Never",
        _ => korean ? "자동" : "Automatic",
    };

    public static string MovementText(MovementControl move, bool korean) => move == MovementControl.DirectionPad
        ? (korean ? "방향 패드" : "Direction pad")
        : (korean ? "조이스틱" : "Joystick");
}
