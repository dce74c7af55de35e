namespace EmberQuest.Engine.Raylib;

/// <summary>
/// Writes one log line for each device condition the player should know of, when it is first
/// seen: no gamepad at start (and a gamepad coming or going later), and a window smaller than
/// the game's 1280×720 view (drawn scaled down to fit). Pure bookkeeping: the backend passes
/// what it reads each frame.
/// </summary>
public sealed class DeviceReport
{
    readonly Action<string> _log;
    bool? _gamepad;
    bool _smallWindowTold;

    public DeviceReport(Action<string> log) => _log = log;

    public void Observe(bool gamepadConnected, int windowWidth, int windowHeight)
    {
        if (_gamepad != gamepadConnected)
        {
            if (_gamepad == null)
            {
                if (!gamepadConnected) _log("No gamepad found; the game is played with the keyboard and the mouse.");
            }
            else _log(gamepadConnected ? "A gamepad was connected." : "The gamepad was disconnected; the keyboard and the mouse still play.");
            _gamepad = gamepadConnected;
        }

        // A minimised window reports no area: that is not a small window.
        bool small = windowWidth > 0 && windowHeight > 0 &&
                     (windowWidth < IRenderer.ReferenceWidth || windowHeight < IRenderer.ReferenceHeight);
        if (small && !_smallWindowTold)
        {
            _smallWindowTold = true;
            _log($"The window is {windowWidth}×{windowHeight}, smaller than the game's {IRenderer.ReferenceWidth}×{IRenderer.ReferenceHeight} view: it is drawn scaled down to fit.");
        }
    }
}
