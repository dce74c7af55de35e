/*
 * Checks the two effects of UiGroup on the objects at and below it: fading their drawing and
 * letting pointer presses through. Each test builds boxes in a UiFixture and steps a frame before
 * looking. Fades are read from the colours a recording renderer receives, pointer routing from the
 * fixture's log and from TargetAt.
 */
using EmberQuest.Engine;
using Xunit;

namespace EmberQuest.Tests.Engine.Ui;

public class UiGroupTests
{
    [Fact]
    public void A_group_fades_what_lies_in_it_and_groups_inside_groups_multiply()
    {
        var ui = new UiFixture();
        var outer = ui.Box("Outer", 0, 0, 400, 400);
        outer.Add(new UiImage { Color = new Rgba(1, 1, 1, 0.8f) });
        outer.Add<UiGroup>().Alpha = 0.5f;
        var inner = ui.Box("Inner", 10, 10, 100, 100, outer);
        inner.Add(new UiImage { Color = Rgba.White });
        inner.Add<UiGroup>().Alpha = 0.5f;
        var after = ui.Box("After", 500, 0, 50, 50);
        after.Add(new UiImage { Color = Rgba.White });
        ui.Step();

        // The list keeps drawing order, parent before child before later sibling: 0.8 × 0.5 = 0.4,
        // then 1 × 0.5 × 0.5 = 0.25, then an untouched 1.
        var fills = ui.Draw().Calls.Where(c => c.Kind == "fill").Select(c => c.Color.A).ToList();

        // The outer image, the inner one (both groups), and a sibling outside them as drawn.
        Assert.Equal(new[] { 0.4f, 0.25f, 1f }, fills);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_group_fades_its_labels_in_either_face(bool bold)
    {
        var ui = new UiFixture();
        var box = ui.Box("Faded", 0, 0, 400, 100);
        box.Add<UiGroup>().Alpha = 0.25f;
        box.Add(new UiLabel { Text = "12,340", FontSize = 20f, Bold = bold });
        ui.Step();

        Assert.Equal(0.25f, Assert.Single(ui.Draw().Texts).Color.A);
    }

    [Fact]
    public void A_group_that_takes_no_pointer_lets_presses_through_but_can_still_be_asked_for()
    {
        var ui = new UiFixture();
        var under = ui.Button("Under", 0, 0, 200, 200);
        // Same rectangle as the first button but added later, so it lies on top and would normally
        // take the press.
        var over = ui.Button("Over", 0, 0, 200, 200);
        var group = over.Object.Add<UiGroup>();
        group.TakesPointer = false;
        ui.Step();

        ui.Press(1, 100, 100);
        ui.Release(1, 100, 100);

        Assert.Equal(new[] { "Under:pressed", "Under:released", "Under:clicked" }, ui.Log);
        // TargetAt takes screen coordinates with y down, hence the conversion from canvas units.
        var centre = UiFixture.Screen(new System.Numerics.Vector2(100, 100));
        Assert.Same(under.Object.Get<UiImage>(), ui.World.Ui.TargetAt(centre));
        Assert.Same(over.Object.Get<UiImage>(), ui.World.Ui.TargetAt(centre, includeSilent: true));

        // Switching the flag back makes the upper button take the next press, which shows that the
        // flag alone had let it through.
        group.TakesPointer = true;
        ui.Press(1, 100, 100);
        Assert.Equal("Over:pressed", ui.Log[^1]);
    }
}
