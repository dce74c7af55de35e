using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>The game's rule for the gamepad on its panels: the way back out of a panel or a
/// confirmation (the east button) is its close, cancel or "no" button, which the game names
/// "…Close", "…Cancel" and "…No" ("ForgeClose", the help sheet's "Close", "BlackCancel",
/// "CoinNo"), or any button marked as backing out.</summary>
public static class GamepadPanels
{
    static readonly string[] WayBackSuffixes = { "Close", "Cancel", "No" };

    public static void Configure(GameWorld world) => world.Ui.PadNavigation.BackButtonRule = IsWayBack;

    public static bool IsWayBack(UiButton button) => button.BacksOut || IsWayBackName(button.Object.Name);

    public static bool IsWayBackName(string name)
    {
        foreach (var suffix in WayBackSuffixes)
            if (name.EndsWith(suffix, StringComparison.Ordinal)) return true;
        return false;
    }
}
