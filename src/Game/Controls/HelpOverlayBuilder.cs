/*
 * Assembles the help sheet, leaves it hidden and returns the HelpOverlay that later opens and
 * closes it. Build works from top to bottom, header first and then one row per action, and hands
 * the key and pad labels to the overlay as it goes. The overlay needs its bindings and rows before
 * Refresh can write their texts. The language is read from the device here and stays fixed for the
 * sheet.
 */
using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>Builds the help sheet on its own canvas, over everything else: a dim backdrop (a click
/// on it closes the sheet) and a table of actions with their keys and pad buttons.</summary>
public static class HelpOverlayBuilder
{
    public const int CanvasOrder = 200;
    static readonly Vector2 SheetSize = new(1000f, 650f);
    const float TitleHeight = 60f;
    const float HeaderHeight = 30f;
    /// <summary>
    /// Title, header and 23 rows take 60 + 30 + 23 * 21 = 573 of the sheet's 650 units, so another
    /// action or a taller row eats into the 77 left for the touch line.
    /// </summary>
    const float RowHeight = 21f;   // 23 rows above the touch line
    const float FontSize = 18f;
    const float Padding = 30f;
    /// <summary>
    /// Offsets from the left padding; the last column ends at 30 + 610 + 330 = 970, which keeps the
    /// same padding on the right.
    /// </summary>
    static readonly float[] ColumnLeft = { 0f, 330f, 610f };
    static readonly float[] ColumnWidth = { 320f, 270f, 330f };

    static readonly Rgba Dim = new(0f, 0f, 0f, 0.62f);
    static readonly Rgba Sheet = new(0.07f, 0.08f, 0.12f, 0.96f);
    static readonly Rgba Edge = new(0.95f, 0.78f, 0.35f, 0.85f);
    static readonly Rgba Stripe = new(1f, 1f, 1f, 0.05f);
    static readonly Rgba Heading = new(1f, 0.86f, 0.45f);
    static readonly Rgba Caption = new(0.76f, 0.80f, 0.88f);

    public static HelpOverlay Build(GameWorld world, SceneObject parent, KeyBindings bindings)
    {
        bool korean = world.Device.IsKorean;
        var canvas = parent.AddChild(UiFactory.Canvas(ControlNames.HelpCanvas, CanvasOrder));
        var panel = UiFactory.Fill(canvas, ControlNames.HelpPanel);

        var dim = UiFactory.Backing(panel, "Dim", Dim);
        var close = dim.Object.Add<UiButton>();

        var sheet = UiFactory.Node(panel, "Sheet", UiFactory.Center, SheetSize, pivot: UiFactory.Center);
        sheet.Add(new UiImage { Color = Sheet, OutlineColor = Edge, OutlineWidth = 2f });
        UiFactory.Label(sheet, "Title", UiFactory.Top, new Vector2(SheetSize.X, TitleHeight),
            korean ? "조작법" : "Controls", 30f, Heading);
        var closeButton = UiFactory.Button(sheet, "Close", UiFactory.TopRight, new Vector2(44f, 44f), "X", null,
            fontSize: 22f, at: new Vector2(-10f, -8f));

        // The overlay sits on the canvas, not on the panel it switches, so hiding the sheet leaves
        // the component's own object active.
        var help = canvas.Add<HelpOverlay>(h =>
        {
            h.panel = panel;
            h.bindings = bindings;
            h.korean = korean;
        });
        close.Clicked.Add(help.Hide);
        closeButton.Clicked.Add(help.Hide);

        float top = TitleHeight;
        Row(sheet, "Header", top, HeaderHeight, Heading,
            korean ? "동작" : "Action", korean ? "키보드" : "Keyboard", korean ? "게임패드" : "Gamepad");
        top += HeaderHeight;
        int index = 0;
        foreach (var action in KeyBindings.Actions)
        {
            // Even rows get a stripe, added before the labels so that it lies under the text.
            if (index % 2 == 0)
                UiFactory.Node(sheet, "Stripe" + index, UiFactory.TopLeft, new Vector2(SheetSize.X - 2f * Padding + 20f, RowHeight),
                    new Vector2(Padding - 10f, -top)).Add(new UiImage { Color = Stripe, BlocksPointer = false });
            // The key and pad columns start empty because Refresh fills them through the rows
            // table, again at each opening.
            var labels = Row(sheet, action.ToString(), top, RowHeight, Rgba.White, ActionNames.Of(action, korean), "", "");
            help.rows[action] = (labels[1], labels[2]);
            top += RowHeight;
            index++;
        }
        help.touchLine = UiFactory.Label(sheet, "Touch", UiFactory.Bottom, new Vector2(SheetSize.X - 2f * Padding, 40f),
            HelpOverlay.TouchText(bindings, korean), 16f, Caption, at: new Vector2(0f, 10f));

        help.Refresh();
        panel.SetActive(false);
        return help;
    }

    /// <summary>
    /// Takes top as a distance down from the sheet's upper edge and negates it, since y points up:
    /// the first action row has top 90 and sits at -90.
    /// </summary>
    static UiLabel[] Row(SceneObject sheet, string name, float top, float height, Rgba color, string a, string b, string c)
    {
        string[] texts = { a, b, c };
        var labels = new UiLabel[3];
        for (int i = 0; i < 3; i++)
            labels[i] = UiFactory.Label(sheet, name + "Column" + i, UiFactory.TopLeft, new Vector2(ColumnWidth[i], height),
                texts[i], FontSize, color, TextAlignX.Left, TextAlignY.Middle, at: new Vector2(Padding + ColumnLeft[i], -top));
        return labels;
    }
}
