/*
 * Checks the rectangles that UiRect computes from anchors, offsets, pivot, position and scale.
 * Each test builds objects under the fixture's 1280 × 720 canvas and reads the result straight
 * away, without running a frame. Canvas rectangles have their origin at the lower left with y up,
 * and screen rectangles at the upper left with y down. The table covers single rectangles; the
 * other tests cover nesting, resizing and moving a pivot.
 */
using System.Numerics;
using EmberQuest.Engine;
using Xunit;

namespace EmberQuest.Tests.Engine.Ui;

public class UiRectLayoutTests
{
    /// <summary>
    /// Each corner is anchor × parent size + offset; the local position then moves the rectangle
    /// and the scale grows it about the pivot. "scaled about its centre": x runs from 640 - 50 =
    /// 590 to 690, and doubling about 640 gives 540 to 740. A negative scale counts by its size,
    /// and an upper corner below the lower one gives zero size at the lower corner.
    /// </summary>
    public static TheoryData<string, float[], Vector3, Vector3, RectF> Cases => new()
    {
        // name, { anchorLow x,y, anchorHigh x,y, offsetLow x,y, offsetHigh x,y, pivot x,y }, local position, local scale, canvas rect
        { "stretch", [0, 0, 1, 1, 0, 0, 0, 0, .5f, .5f], Vector3.Zero, Vector3.One, new RectF(0, 0, 1280, 720) },
        { "banner inset lowers the top", [0, 0, 1, 1, 0, 0, 0, -50, .5f, .5f], Vector3.Zero, Vector3.One, new RectF(0, 0, 1280, 670) },
        { "inset on all sides", [0, 0, 1, 1, 10, 20, -30, -40, .5f, .5f], Vector3.Zero, Vector3.One, new RectF(10, 20, 1240, 660) },
        { "fixed size at the centre", [.5f, .5f, .5f, .5f, -100, -50, 100, 50, .5f, .5f], Vector3.Zero, Vector3.One, new RectF(540, 310, 200, 100) },
        { "top-right corner", [1, 1, 1, 1, -100, -50, 0, 0, 1, 1], Vector3.Zero, Vector3.One, new RectF(1180, 670, 100, 50) },
        { "top strip", [0, 1, 1, 1, 0, -80, 0, 0, .5f, 1], Vector3.Zero, Vector3.One, new RectF(0, 640, 1280, 80) },
        { "knob left", [.5f, .5f, .5f, .5f, -25, -25, 25, 25, .5f, .5f], new Vector3(-35, 0, 0), Vector3.One, new RectF(580, 335, 50, 50) },
        { "knob up", [.5f, .5f, .5f, .5f, -25, -25, 25, 25, .5f, .5f], new Vector3(0, 35, 0), Vector3.One, new RectF(615, 370, 50, 50) },
        { "scaled about its centre", [.5f, .5f, .5f, .5f, -50, -50, 50, 50, .5f, .5f], Vector3.Zero, new Vector3(2, 2, 1), new RectF(540, 260, 200, 200) },
        { "scaled about its corner", [0, 0, 0, 0, 10, 10, 110, 60, 0, 0], Vector3.Zero, new Vector3(2, 2, 1), new RectF(10, 10, 200, 100) },
        { "mirrored scale is not mirrored", [.5f, .5f, .5f, .5f, -50, -50, 50, 50, .5f, .5f], Vector3.Zero, new Vector3(-1, 1, 1), new RectF(590, 310, 100, 100) },
        { "inverted corners collapse", [0, 0, 0, 0, 50, 50, 10, 10, 0, 0], Vector3.Zero, Vector3.One, new RectF(50, 50, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Anchors_offsets_position_and_scale_give_the_rectangle(string name, float[] p, Vector3 position, Vector3 scale, RectF expected)
    {
        var ui = new UiFixture();
        // Position and scale belong to the object, while the rectangle holds the anchors, offsets
        // and pivot.
        var obj = new SceneObject(name) { LocalPosition = position, LocalScale = scale };
        var rect = obj.Add<UiRect>(r =>
        {
            r.AnchorLowerLeft = new Vector2(p[0], p[1]);
            r.AnchorUpperRight = new Vector2(p[2], p[3]);
            r.LowerLeftOffset = new Vector2(p[4], p[5]);
            r.UpperRightOffset = new Vector2(p[6], p[7]);
            r.Pivot = new Vector2(p[8], p[9]);
        });
        ui.Canvas.AddChild(obj);

        AssertRect(expected, rect.CanvasRect);
        // The flip uses the top edge: "top strip" at y 640 with height 80 gives 720 - 640 - 80 = 0
        // on the screen.
        AssertRect(new RectF(expected.X, 720 - expected.Y - expected.Height, expected.Width, expected.Height), rect.ScreenRect);
    }

    [Fact]
    public void A_panel_lowered_by_its_top_offset_carries_its_top_anchored_children()
    {
        var ui = new UiFixture();
        var panel = new SceneObject("Panel");
        var panelRect = panel.Add<UiRect>(r => r.Stretch());
        var title = new SceneObject("Title");
        // Anchor and pivot are both at the top middle, so the title's top edge sticks to that of
        // the panel.
        var titleRect = title.Add<UiRect>(r => r.Place(new Vector2(0.5f, 1f), new Vector2(300, 60), new Vector2(0.5f, 1f)));
        panel.AddChild(title);
        ui.Canvas.AddChild(panel);
        Assert.Equal(0f, titleRect.ScreenRect.Y);

        panelRect.UpperRightOffset = new Vector2(0, -42.5f);

        // The panel's top drops by 42.5 and takes the title along; x stays at 640 - 150 = 490.
        AssertRect(new RectF(490, 42.5f, 300, 60), titleRect.ScreenRect);
    }

    [Fact]
    public void Children_are_laid_out_in_their_parents_units_and_scaled_with_them()
    {
        var ui = new UiFixture();
        var parent = ui.Box("Parent", 100, 100, 200, 100);
        parent.LocalScale = new Vector3(2, 2, 1);          // about its centre (200, 150): spans (0, 50)–(400, 250)
        var child = new SceneObject("Child");
        // Insets of 10 leave 180 × 80 in the parent's own units, from (110, 110) to (290, 190).
        var childRect = child.Add<UiRect>(r => r.Stretch(new Vector2(10, 10), new Vector2(-10, -10)));
        parent.AddChild(child);
        var bare = new SceneObject("NoRect") { LocalPosition = new Vector3(5, 0, 0) };
        child.AddChild(bare);

        // Doubling about (200, 150) puts the left edge at 200 - 2 × 90 = 20 and the bottom at 150
        // - 2 × 40 = 70.
        AssertRect(new RectF(20, 70, 360, 160), childRect.CanvasRect);
        // Size stays in the child's own units, whereas the canvas rectangle includes the parent's
        // scale.
        Assert.Equal(new Vector2(180, 80), childRect.Size);
        // An object without a rectangle takes its parent's, moved by its own position: 5 units at
        // scale 2 shift x from 20 to 30.
        AssertRect(new RectF(30, 70, 360, 160), UiLayout.FrameOf(bare).Rect);
    }

    [Fact]
    public void Size_delta_resizes_about_the_pivot()
    {
        var ui = new UiFixture();
        var obj = new SceneObject("Text");
        var rect = obj.Add<UiRect>();
        ui.Canvas.AddChild(obj);
        AssertRect(new RectF(590, 310, 100, 100), rect.CanvasRect);        // a new rectangle: 100 × 100, centred
        rect.AnchorLowerLeft = new Vector2(0, 1);
        rect.AnchorUpperRight = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        // With both offsets at zero the rectangle is just the anchors' span: the full width of the
        // top edge and no height.
        rect.LowerLeftOffset = rect.UpperRightOffset = Vector2.Zero;

        // The delta is added to the anchors' span. The pivot is at the top, so the 80 units of
        // height grow downwards from 720 to 640.
        rect.SizeDelta = new Vector2(0, 80);
        AssertRect(new RectF(0, 640, 1280, 80), rect.CanvasRect);
        // The width becomes 1280 - 100 = 1180, and the centred pivot takes 50 from either side.
        rect.SizeDelta = new Vector2(-100, 30);
        AssertRect(new RectF(50, 690, 1180, 30), rect.CanvasRect);
        Assert.Equal(new Vector2(-100, 30), rect.SizeDelta);
    }

    [Fact]
    public void Moving_a_pivot_to_a_canvas_point_goes_through_the_parents_scale()
    {
        var ui = new UiFixture();
        var area = ui.Box("Area", 100, 100, 200, 200);
        area.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var knob = new SceneObject("Knob");
        var knobRect = knob.Add<UiRect>(r => r.Place(new Vector2(0.5f, 0.5f), new Vector2(40, 40)));
        area.AddChild(knob);
        Assert.Equal(new Vector2(200, 200), knobRect.CanvasPivot);

        knobRect.MoveCanvasPivotTo(new Vector2(230, 190));

        Assert.Equal(new Vector2(230, 190), knobRect.CanvasPivot);
        // The pivot moves by (30, -10) on the canvas. The parent's scale of 0.5 makes that (60,
        // -20) in local units.
        Assert.Equal(new Vector3(60, -20, 0), knob.LocalPosition);
    }

    /// <summary>
    /// Compares to three decimals, as scaled and anchored edges are float sums.
    /// </summary>
    static void AssertRect(RectF expected, RectF actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
