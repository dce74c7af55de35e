namespace EmberQuest.Engine;

/// <summary>The keys that switch the window between fullscreen and its own size: F11, or Enter
/// while an Alt key is held.</summary>
public static class FullscreenKeys
{
    /// <summary>True when the toggle was pressed this frame; the keys that made it are then
    /// consumed, so Alt+Enter does not also act as the game's Enter.</summary>
    public static bool TakeToggle(InputState input)
    {
        if (input.WasPressed(Key.F11))
        {
            input.Consume(Key.F11);
            return true;
        }
        if (input.WasPressed(Key.Enter) && (input.IsDown(Key.LeftAlt) || input.IsDown(Key.RightAlt)))
        {
            input.Consume(Key.Enter);
            return true;
        }
        return false;
    }
}
