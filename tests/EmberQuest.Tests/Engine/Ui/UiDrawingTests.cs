/*
 * Checks what the interface draws, and in which order, by reading the calls that a
 * RecordingRenderer collected. Most tests build widgets in a UiFixture, call Draw and compare
 * kinds, rectangles and colours; world canvases are drawn through a view of their own. Boxes are
 * placed with y counted up from the bottom of a 720-high screen, but recorded rectangles count y
 * down from its top, so a box at y with height h is expected at 720 − y − h. A 100-high box at 0
 * thus appears at 620.
 */
using System.Numerics;
using EmberQuest.Engine;
using Xunit;

namespace EmberQuest.Tests.Engine.Ui;

public class UiDrawingTests
{
    /// <summary>
    /// Places a 100 by 100 image in the lower-left corner of the parent, or of the fixture's canvas
    /// when none is given. Without a picture it is drawn as a plain fill, so its colour tells which
    /// image a call came from.
    /// </summary>
    static UiImage Image(UiFixture ui, string name, SceneObject? parent = null, Rgba? color = null)
    {
        var image = ui.Box(name, 0, 0, 100, 100, parent).Add<UiImage>();
        if (color is { } c) image.Color = c;
        return image;
    }

    [Fact]
    public void Canvases_draw_by_order_and_widgets_in_hierarchy_order_skipping_hidden_ones()
    {
        var ui = new UiFixture();
        var red = Rgba.Red;
        var green = Rgba.Green;
        var blue = new Rgba(0, 0, 1);
        var grey = new Rgba(0.5f, 0.5f, 0.5f);
        ui.Canvas.Get<UiCanvas>()!.Order = 2;
        var panel = Image(ui, "Panel", color: red).Object;
        Image(ui, "Child", panel, green);
        Image(ui, "Hidden", panel, grey).Object.SetActive(false);
        Image(ui, "Disabled", panel, grey).Enabled = false;
        var under = new SceneObject("Under");
        // Under is created last but has the lowest order, so its blue comes first. A parent then
        // draws before its child, and neither an inactive object nor a disabled component leaves a
        // call.
        under.Add<UiCanvas>(c => c.Order = -1);
        ui.World.Scenes.Active.Add(under);
        Image(ui, "Back", under, blue);

        var colors = ui.Draw().Calls.Select(c => c.Color).ToList();

        Assert.Equal([blue, red, green], colors);
    }

    [Fact]
    public void Canvases_switched_on_and_off_and_reordered_still_draw_by_order_then_creation()
    {
        var ui = new UiFixture();
        // The fixed seed repeats the same orders and switches on every run, so a failure can be
        // reproduced.
        var random = new GameRandom(5);
        var canvases = new List<UiCanvas>();
        for (int i = 0; i < 30; i++)
        {
            var obj = new SceneObject($"C{i}");
            // Thirty canvases share at most eight orders, so ties are certain and the
            // creation-order rule is put to use.
            var canvas = obj.Add<UiCanvas>(c => c.Order = random.Whole(-3, 4));
            ui.World.Scenes.Active.Add(obj);
            Image(ui, $"I{i}", obj, new Rgba(i / 30f, 0f, 0f));
            canvases.Add(canvas);
        }
        for (int round = 0; round < 5; round++)
        {
            foreach (var c in canvases)
            {
                // One step may reorder, hide or show a canvas, or move it between screen and
                // world; any other roll leaves it alone. After each round the lists must match a
                // sort made from scratch.
                int roll = random.Whole(0, 4);
                if (roll == 0) c.Order = random.Whole(-3, 4);
                else if (roll == 1) c.Object.SetActive(!c.Object.ActiveSelf);
                else if (roll == 2) c.Space = c.Space == CanvasSpace.Screen ? CanvasSpace.World : CanvasSpace.Screen;
            }
            ui.Step();

            // Expected: by order, ties in creation order; the fixture's own canvas is left out.
            List<string> Expected(CanvasSpace space) => canvases.Where(c => c.Object.ActiveSelf && c.Space == space)
                .OrderBy(c => c.Order).ThenBy(c => c.Object.Serial).Select(c => c.Object.Name).ToList();
            Assert.Equal(Expected(CanvasSpace.Screen), ui.World.Ui.ScreenCanvases.Where(canvases.Contains).Select(c => c.Object.Name));
            // No filter is needed here, since the fixture's own canvas is a screen canvas and does
            // not appear in this list.
            Assert.Equal(Expected(CanvasSpace.World), ui.World.Ui.WorldCanvases.Select(c => c.Object.Name));
        }
    }

    [Fact]
    public void A_nested_canvas_draws_its_own_subtree()
    {
        var ui = new UiFixture();
        var nested = ui.Box("Nested", 0, 0, 10, 10);
        // InNested comes before Top in the hierarchy, so plain hierarchy order would give green
        // first. Red first shows that the outer canvas skips the nested one, which draws its
        // subtree once, at its own turn.
        nested.Add<UiCanvas>(c => c.Order = 9);
        Image(ui, "InNested", nested, Rgba.Green);
        Image(ui, "Top", null, Rgba.Red);

        var colors = ui.Draw().Calls.Select(c => c.Color).ToList();

        Assert.Equal([Rgba.Red, Rgba.Green], colors);
    }

    /// <summary>
    /// The first four numbers are the drawn rectangle, the last four the part of the 64 by 64
    /// picture. At a quarter from the right, the drawn part starts at 100 − 25 = 75 and the source
    /// at 64 − 16 = 48, so the picture is cropped, not squeezed. Source y also runs downwards: the
    /// lower half starts at 32.
    /// </summary>
    [Theory]
    [InlineData(FillDirection.LeftToRight, 0.25f, 0f, 620f, 25f, 100f, 0f, 0f, 16f, 64f)]
    [InlineData(FillDirection.RightToLeft, 0.25f, 75f, 620f, 25f, 100f, 48f, 0f, 16f, 64f)]
    [InlineData(FillDirection.BottomToTop, 0.5f, 0f, 670f, 100f, 50f, 0f, 32f, 64f, 32f)]
    [InlineData(FillDirection.TopToBottom, 0.5f, 0f, 620f, 100f, 50f, 0f, 0f, 64f, 32f)]
    public void A_fill_amount_crops_picture_and_rectangle_alike(FillDirection direction, float fill,
        float x, float y, float w, float h, float sx, float sy, float sw, float sh)
    {
        var ui = new UiFixture();
        var image = Image(ui, "Cooldown");
        image.Picture = new Picture("Image/Cool", 64, 64);
        image.Direction = direction;
        image.FillAmount = fill;

        var call = ui.Draw().Calls.Single();

        Assert.Equal("picture", call.Kind);
        Assert.Equal(new RectF(x, y, w, h), call.Rect);
        Assert.Equal(new RectF(sx, sy, sw, sh), call.Source);
    }

    [Fact]
    public void An_empty_fill_draws_nothing_but_the_outline()
    {
        var ui = new UiFixture();
        var image = Image(ui, "Icon");
        // Zero drops the image itself, while the outline still follows the full box rather than
        // the filled part.
        image.FillAmount = 0f;
        image.OutlineWidth = 2f;
        image.OutlineColor = Rgba.FromBytes(59, 59, 59);

        var call = ui.Draw().Calls.Single();

        Assert.Equal("outline", call.Kind);
        Assert.Equal(new RectF(0, 620, 100, 100), call.Rect);
        Assert.Equal(2f, call.Size);
    }

    [Fact]
    public void A_nine_slice_keeps_its_corners_and_stretches_the_rest()
    {
        var ui = new UiFixture();
        var image = ui.Box("Frame", 0, 0, 200, 100).Add<UiImage>();
        image.Picture = new Picture("Image/Frame", 30, 30);
        // Borders of 10 cut the 30 by 30 picture into three columns and three rows of 10. Corners
        // keep that size, and the middle takes what is left of the box: 200 − 20 = 180 wide and
        // 100 − 20 = 80 high.
        image.SliceBorder = new Vector4(10, 10, 10, 10);

        var pictures = ui.Draw().Calls.Where(c => c.Kind == "picture").ToList();

        Assert.Equal(9, pictures.Count);
        Assert.Contains(pictures, c => c.Rect == new RectF(0, 710, 10, 10) && c.Source == new RectF(0, 20, 10, 10));     // lower-left corner
        Assert.Contains(pictures, c => c.Rect == new RectF(190, 620, 10, 10) && c.Source == new RectF(20, 0, 10, 10));   // upper-right corner
        Assert.Contains(pictures, c => c.Rect == new RectF(10, 630, 180, 80) && c.Source == new RectF(10, 10, 10, 10));  // middle
    }

    [Theory]
    [InlineData(FillDirection.LeftToRight)]
    [InlineData(FillDirection.TopToBottom)]
    public void A_partly_filled_nine_slice_is_cut_to_its_shown_part_without_a_clip_area(FillDirection direction)
    {
        var ui = new UiFixture();
        var image = ui.Box("Bar", 0, 0, 200, 100).Add<UiImage>();
        image.Picture = new Picture("Image/Bar", 30, 30);
        image.SliceBorder = new Vector4(10, 10, 10, 10);
        image.Direction = direction;
        image.FillAmount = 0.25f;

        var calls = ui.Draw().Calls.ToList();

        // The cut has to come from shrinking each piece's drawn and source rectangles together,
        // not from a clip area around the whole picture.
        Assert.DoesNotContain(calls, c => c.Kind.Contains("clip"));
        var pictures = calls.Where(c => c.Kind == "picture").ToList();
        // Shown (screen, y down): the left 50 of the bar, or its top 25.
        var shown = direction == FillDirection.LeftToRight ? new RectF(0, 620, 50, 100) : new RectF(0, 620, 200, 25);
        Assert.All(pictures, c => Assert.True(c.Rect.X >= shown.X && c.Rect.Right <= shown.Right + 0.001f && c.Rect.Y >= shown.Y && c.Rect.Bottom <= shown.Bottom + 0.001f, $"{c.Rect}"));
        // Staying inside the shown part is not enough, as a missing piece would pass. The areas
        // must also add up to the whole, 50 × 100 or 200 × 25, which is 5000 either way.
        Assert.Equal(shown.Width * shown.Height, pictures.Sum(c => c.Rect.Width * c.Rect.Height), 1);
        // The shown 50 units hold the whole left column of 10, which leaves 40 for the middle
        // column.
        if (direction == FillDirection.LeftToRight)
        {
            // The middle column's shown 40 units of 180 take 40/180 of its 10 source pixels.
            Assert.Contains(pictures, c => c.Rect == new RectF(10, 630, 40, 80) && Math.Abs(c.Source.Width - 10f * 40f / 180f) < 0.001f && c.Source.X == 10f);
        }
        else
        {
            // The top row shows whole (10 units), the middle row its upper 15 of 80: the first 15/80 of its 10 rows.
            Assert.Contains(pictures, c => c.Rect == new RectF(10, 620, 180, 10) && c.Source == new RectF(10, 0, 10, 10));
            // The source height comes to 10 × 15 / 80 = 1.875 rows, compared with a tolerance
            // because the division may not be exact in floats.
            Assert.Contains(pictures, c => c.Rect.Y == 630f && Math.Abs(c.Rect.Height - 15f) < 0.001f && c.Source.Y == 10f && Math.Abs(c.Source.Height - 10f * 15f / 80f) < 0.001f);
        }
    }

    [Fact]
    public void A_label_draws_its_runs_in_their_colours_side_by_side()
    {
        var ui = new UiFixture();
        var label = ui.Box("Quest1", 100, 100, 400, 50).Add<UiLabel>();
        label.FontSize = 20;
        label.Color = Rgba.White.WithAlpha(0.5f);
        label.Text = "Kill <color=green>(300/ 300)</color>!";

        var texts = ui.Draw().Texts.ToList();

        Assert.Equal(["Kill ", "(300/ 300)", "!"], texts.Select(t => t.Text));
        // Plain runs take the label's colour. A tagged run takes the tag's colour but keeps the
        // label's alpha, so a fading label fades as a whole.
        Assert.Equal(Rgba.White.WithAlpha(0.5f), texts[0].Color);
        Assert.Equal(MarkupColorsGreen.WithAlpha(0.5f), texts[1].Color);
        Assert.Equal(100f, texts[0].Rect.X, 3);
        // Each run starts where the measured width of the one before it ends, so the runs read as
        // one unbroken line.
        Assert.Equal(texts[0].Rect.Right, texts[1].Rect.X, 3);
        Assert.Equal(texts[1].Rect.Right, texts[2].Rect.X, 3);
        Assert.All(texts, t => Assert.Equal(720 - 150 + 2, t.Rect.Y, 3));   // top of the rectangle, half the line gap down
    }

    /// <summary>
    /// Green is looked up by its markup name, where it means 008000. An unknown name would give the
    /// default colour and fail the comparison.
    /// </summary>
    static Rgba MarkupColorsGreen => MarkupColors.TryParse("green", out var c) ? c : default;

    /// <summary>
    /// At size 20, abc measures 33 wide and a line is 24 high, so the two lines form a block of 48.
    /// Centred, the first line starts at 150 − 16.5 and the block at 50 − 24. The box reaches the
    /// top of the screen (720 − 620 − 100 = 0), so these are screen positions as they stand.
    /// </summary>
    [Theory]
    [InlineData(TextAlignX.Left, TextAlignY.Top, 0f, 0f)]
    [InlineData(TextAlignX.Center, TextAlignY.Middle, 150f - 16.5f, 50f - 24f)]
    [InlineData(TextAlignX.Right, TextAlignY.Bottom, 300f - 33f, 100f - 48f)]
    public void Alignment_places_each_line_and_the_block(TextAlignX alignX, TextAlignY alignY, float firstX, float blockTop)
    {
        var ui = new UiFixture();
        var label = ui.Box("Text", 0, 620, 300, 100).Add<UiLabel>();
        label.FontSize = 20;
        label.AlignX = alignX;
        label.AlignY = alignY;
        label.Text = "abc\nabcdef";

        var texts = ui.Draw().Texts.ToList();

        Assert.Equal(["abc", "abcdef"], texts.Select(t => t.Text));
        Assert.Equal(firstX, texts[0].Rect.X, 3);
        // The 2 is half the gap between the 24-high line and the 20-high text. The second line
        // follows 24 lower.
        Assert.Equal(blockTop + 2f, texts[0].Rect.Y, 3);
        Assert.Equal(blockTop + 2f + 24f, texts[1].Rect.Y, 3);
        Assert.Equal(20f, texts[1].Rect.Height);
    }

    [Fact]
    public void A_button_draws_its_key_prompt_over_its_children()
    {
        var ui = new UiFixture();
        var button = ui.Button("Jump", 0, 0, 100, 100);
        button.KeyPrompt = "Space";
        Image(ui, "Icon", button.Object, Rgba.Green);

        var calls = ui.Draw().Calls;

        // The button's own image comes first, its child's next and the prompt last, so an icon
        // filling the button cannot hide the key.
        Assert.Equal(["fill", "fill", "text"], calls.Select(c => c.Kind));
        Assert.Equal("Space", calls[2].Text);
        Assert.Equal(UiButton.DefaultKeyPromptSize, calls[2].Size);
    }

    [Fact]
    public void A_world_canvas_sits_at_its_object_and_scales_with_it_through_the_view()
    {
        var ui = new UiFixture();
        var monster = ui.World.Scenes.Active.Create("Monster");
        monster.LocalPosition = new Vector3(3, 2, 0);
        monster.LocalScale = new Vector3(-1, 1, 1);                   // facing left: the bar is not mirrored
        var panel = new SceneObject("HpBarPanel") { LocalPosition = new Vector3(0, 1, 0), LocalScale = new Vector3(0.01f, 0.01f, 1) };
        panel.Add<UiCanvas>(c =>
        {
            c.Space = CanvasSpace.World;
            c.Size = new Vector2(100, 20);
        });
        monster.AddChild(panel);
        var slider = new SceneObject("HpSlider");
        slider.Add<UiSlider>(s => { s.Maximum = 4; s.Value = 1; });
        panel.AddChild(slider);
        var label = new SceneObject("Level");
        label.Add<UiLabel>(l => { l.Text = "LV45"; l.FontSize = 10; });
        panel.AddChild(label);

        // The ordinary draw leaves out world canvases, although the canvas is already listed as
        // one; they need the separate call below, which is given the view.
        var screenOnly = ui.Draw();
        Assert.Empty(screenOnly.Calls);
        Assert.Equal(["HpBarPanel"], ui.World.Ui.WorldCanvases.Select(c => c.Name));

        var r = new RecordingRenderer();
        // The view is centred on the origin, which lands at (640, 360) on the screen. World (3, 3)
        // is then 300 px to the right and 300 up, at (940, 60), the middle of the expected
        // rectangle.
        ui.World.Ui.DrawWorldCanvases(r, new ViewTransform(new Vector2(0, 0), 100f));

        // The canvas is 1 × 0.2 units centred on (3, 3): 100 px a unit puts it at (890, 50)–(990, 70).
        Assert.Equal(new RectF(890, 50, 100, 20), r.Calls[0].Rect);
        // The first call is the slider's full background and the second its filled part: value 1
        // of 4 gives a quarter of 100.
        Assert.Equal(25f, r.Calls[1].Rect.Width, 3);
        var text = r.Texts.Single();
        // The panel's scale of 0.01 times 100 px a unit makes one canvas unit one pixel, so the
        // font size comes through unchanged.
        Assert.Equal(10f, text.Size, 3);
        Assert.Equal(890f, text.Rect.X, 3);
        // The canvas's Mapping has to agree with what was drawn: its whole area, 100 by 20, lands
        // on the rectangle of the first call.
        Assert.Equal(new RectF(890, 50, 100, 20), slider.Get<UiSlider>()!.Object.Parent!.Get<UiCanvas>()!.Mapping.ToScreen(new RectF(0, 0, 100, 20)));
    }

    [Fact]
    public void Drawing_twice_gives_the_same_calls()
    {
        var ui = new UiFixture();
        ui.Box("Label", 0, 0, 300, 50).Add<UiLabel>(l => l.Text = "<color=red>HP</color> 10/20");
        Image(ui, "Bar");

        // ToList keeps a copy of the first frame's calls, in case the next draw clears the list
        // they came from. Calls compare field by field, so any state that drawing changed, in the
        // parsed runs or the layout, would show up as a difference.
        var first = ui.Draw().Calls.ToList();
        var second = ui.Draw().Calls.ToList();

        Assert.Equal(first, second);
    }
}
