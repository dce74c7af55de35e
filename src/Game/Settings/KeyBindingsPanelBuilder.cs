/*
 * Lays out the key-bindings window once and hands the finished component back. Build adds the
 * component first, because the canvas, the buttons and the rows all take its methods as callbacks,
 * then fills in the canvas, message label, key catcher and row table that it works on. Row makes
 * one action's line and returns the parts that the component's Refresh later rewrites. Key texts
 * stay empty until that Refresh runs, which Open does.
 */
using System.Numerics;
using EmberQuest.Engine;
using static EmberQuest.Game.UiFactory;

namespace EmberQuest.Game;

/// <summary>
/// Builds the key-bindings panel over the settings: a framed window with the hint or the last
/// change under its title, the actions in two columns (name, then a key box to click), a reset
/// button and a done button. The <see cref="KeyBindingsPanel"/> goes on <paramref name="root"/>.
/// </summary>
public static class KeyBindingsPanelBuilder
{
    static readonly Vector2 WindowSize = new(1160f, 664f);
    const float Padding = 40f;
    const float MessageTop = 74f;
    const float MessageHeight = 36f;
    const float GridTop = 122f;
    /// <summary>
    /// Twelve rows end at 122 + 12 * 36 = 554, and the foot buttons start at 664 - 26 - 58 = 580; a
    /// thirteenth row would end at 590 and run into them.
    /// </summary>
    const float RowHeight = 36f;   // twelve rows a column above the buttons
    const float ColumnGap = 40f;
    const float NameWidth = 250f;
    const float BoxHeight = 31f;
    const float RowTextSize = 20f;
    static readonly Vector2 FootButtonSize = new(260f, 58f);
    const float FootBottom = 26f;
    const float FootSpread = 150f;

    public static KeyBindingsPanel Build(GameWorld world, SceneObject root)
    {
        bool korean = world.Device.IsKorean;
        var panel = root.Add<KeyBindingsPanel>();
        var canvas = MenuParts.PanelCanvas(root, MenuNames.KeysCanvas, MenuStyle.KeysCanvasOrder, panel.Close);
        // IsOpen looks at this object, so Listen does nothing until it is set.
        panel.panel = canvas;
        var window = MenuParts.Window(world, canvas, MenuNames.KeysWindow, WindowSize, "Key bindings", "키 설정", panel.Close);

        var message = Label(window, MenuNames.KeysMessage, Top, new Vector2(WindowSize.X - 2f * Padding, MessageHeight), "",
            MenuStyle.SmallTextSize + 2f, MenuStyle.Listening, at: new Vector2(0f, -MessageTop));
        panel.message = message;

        // Holds the keyboard while a key is awaited; it has no size and shows nothing.
        var catcher = Node(window, MenuNames.KeyCatcher, Center, Vector2.Zero).Add(new UiInputField
        {
            BackgroundColor = Rgba.Clear, TextColor = Rgba.Clear, BlocksPointer = false,
        });
        // Call this once only: each call adds another character filter and another submit handler
        // to the catcher.
        panel.Bind(catcher);

        var actions = KeyBindings.Actions;
        // Rounds up so that the first column takes the odd action: 23 actions give 12 and 11. With
        // no actions the loop never divides by this zero.
        int perColumn = (actions.Count + 1) / 2;
        // (1160 - 80 - 40) / 2 = 520, which puts the second column at x = 40 + 560 = 600.
        float columnWidth = (WindowSize.X - 2f * Padding - ColumnGap) / 2f;
        for (int i = 0; i < actions.Count; i++)
        {
            int column = i / perColumn, line = i % perColumn;
            var at = new Vector2(Padding + column * (columnWidth + ColumnGap), -(GridTop + line * RowHeight));
            // Refresh walks this table, so an action without an entry would never show its keys or
            // its marking.
            panel.rows[actions[i]] = Row(world, window, panel, actions[i], at, columnWidth, line, korean);
        }

        MenuParts.PushButton(world, window, MenuNames.KeysReset, Bottom, FootButtonSize, "Reset to defaults", "기본값으로",
            panel.ResetToDefaults, at: new Vector2(-FootSpread, FootBottom));
        MenuParts.PushButton(world, window, MenuNames.KeysDone, Bottom, FootButtonSize, "Done", "완료", panel.Close,
            at: new Vector2(FootSpread, FootBottom));
        return panel;
    }

    static KeyBindingsPanelRow Row(GameWorld world, SceneObject window, KeyBindingsPanel panel, ControlAction action, Vector2 at,
        float width, int line, bool korean)
    {
        var row = Node(window, "KeyLine" + action, TopLeft, new Vector2(width, RowHeight), at);
        if (line % 2 == 0) row.Add(new UiImage { Color = MenuStyle.Stripe, BlocksPointer = false });
        Label(row, "KeyName" + action, Left, new Vector2(NameWidth, RowHeight), ActionNames.Of(action, korean), RowTextSize,
            MenuStyle.Text, TextAlignX.Left, at: new Vector2(12f, 0f));

        var box = Node(row, MenuNames.KeyRow(action), Right, new Vector2(width - NameWidth - 16f, BoxHeight), new Vector2(-4f, 0f));
        // Refresh replaces this outline's colour and width according to whether the row is
        // waiting, marked or idle.
        var face = box.Add(new UiImage { Color = MenuStyle.KeyBoxFill, OutlineColor = MenuStyle.Edge, OutlineWidth = 1.5f });
        var button = box.Add<UiButton>();
        button.Clicked.Add(() => panel.Listen(action));
        var keys = Fill(box, MenuNames.KeyRow(action) + "Text").Add(new UiLabel
        {
            FontSize = RowTextSize, AlignX = TextAlignX.Center, AlignY = TextAlignY.Middle, Color = MenuStyle.Text,
        });
        return new KeyBindingsPanelRow(button, face, keys);
    }
}
