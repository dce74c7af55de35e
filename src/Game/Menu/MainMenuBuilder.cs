using System.Numerics;
using EmberQuest.Engine;
using static EmberQuest.Game.UiFactory;

namespace EmberQuest.Game;

/// <summary>
/// The main menu: a framed window of six tiles (settings, status, aura, automatic potions,
/// controls, quit) under a line with the hero's name and level. A tile whose panel lies under the
/// menu (the status and aura panels) closes the menu first; the others open over it, so closing
/// them comes back to the menu. A click beside the window closes it. Under the tiles, "Report a
/// problem" writes a problem report of the session (as F8 does) and closes the menu.
/// </summary>
public static class MainMenuBuilder
{
    const int Columns = 3;
    static readonly Vector2 TileSize = new(200f, 180f);
    const float TileGap = 24f;
    const float GridTop = 118f;
    const float HeaderTop = 70f;
    const float HeaderHeight = 34f;
    const float BottomPadding = 100f;
    static readonly Vector2 ReportSize = new(320f, 44f);
    const float ReportBottom = 30f;

    /// <summary>What the tiles open; a missing one leaves its tile doing only the menu's part.</summary>
    public sealed record Targets(Action OpenSettings, Action? OpenStatus, Action? OpenAura, Action OpenPotions,
        Action? OpenControls, Action OpenQuit);

    public static SceneObject Build(GameWorld world, SceneObject root, MenuButton menuButton, Targets targets)
    {
        var canvas = MenuParts.PanelCanvas(root, MenuNames.MenuCanvas, MenuStyle.MenuCanvasOrder, menuButton.Close);
        menuButton.menu = canvas;

        float gridWidth = Columns * TileSize.X + (Columns - 1) * TileGap;
        float gridHeight = 2 * TileSize.Y + TileGap;
        var size = new Vector2(gridWidth + 2f * 60f, GridTop + gridHeight + BottomPadding);
        var window = MenuParts.Window(world, canvas, MenuNames.MenuWindow, size, "Menu", "메뉴", menuButton.Close);

        var header = MenuParts.Text(world, window, "MenuHeader", Top, new Vector2(gridWidth, HeaderHeight), "", "",
            MenuStyle.SmallTextSize + 2f, MenuStyle.Caption, at: new Vector2(0f, -HeaderTop));
        canvas.Add<MenuHeader>(h => h.label = header);

        var tiles = new (string Name, string Icon, string English, string Korean, Action Click)[]
        {
            (MenuNames.SettingsTile, MenuArt.SettingsIcon, "Settings", "설정", targets.OpenSettings),
            (MenuNames.StatusTile, MenuArt.Status, "Status", "상태", Under(menuButton, targets.OpenStatus)),
            (MenuNames.AuraTile, MenuArt.Aura, "Aura", "오라", Under(menuButton, targets.OpenAura)),
            (MenuNames.PotionsTile, MenuArt.HpPotionIcon, "Auto potions", "자동 물약", targets.OpenPotions),
            (MenuNames.ControlsTile, MenuArt.Keys, "Controls", "조작법", targets.OpenControls ?? (() => { })),
            (MenuNames.QuitTile, MenuArt.Quit, "Quit game", "게임 종료", targets.OpenQuit),
        };
        float left = (size.X - gridWidth) / 2f;
        for (int i = 0; i < tiles.Length; i++)
        {
            var t = tiles[i];
            int column = i % Columns, row = i / Columns;
            var at = new Vector2(left + column * (TileSize.X + TileGap), -(GridTop + row * (TileSize.Y + TileGap)));
            MenuParts.Tile(world, window, t.Name, TileSize, at, t.Icon, t.English, t.Korean, t.Click);
        }
        MenuParts.PushButton(world, window, MenuNames.ReportButton, Bottom, ReportSize, "Report a problem (F8)", "문제 신고 (F8)",
            () => { menuButton.Close(); ReportProblem(world); }, at: new Vector2(0f, ReportBottom), fontSize: MenuStyle.SmallTextSize + 2f);
        return canvas;
    }

    /// <summary>Asks the app for a problem report; a run that keeps no recording says so in the log.</summary>
    static void ReportProblem(GameWorld world)
    {
        if (world.Device.ReportProblem is { } report) report();
        else world.Log.Write("This run keeps no recording, so no problem report can be written.");
    }

    /// <summary>Closes the menu, then opens a panel drawn under it.</summary>
    static Action Under(MenuButton menuButton, Action? open) => () =>
    {
        menuButton.Close();
        open?.Invoke();
    };
}
