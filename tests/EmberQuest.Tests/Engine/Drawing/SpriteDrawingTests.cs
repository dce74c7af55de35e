/*
 * Checks which sprites reach the renderer, in what order, and where on the screen they land. Tests
 * build a DrawingScene, add sprites, run a frame and draw, then look at the calls the recording
 * renderer collected. The camera looks at the origin, so world (0, 0) is pixel (640, 360), one
 * unit is 72 px and up in the world is towards smaller y on the screen. Several tests change
 * something between two drawings to show that the drawing order and the active camera do not go
 * stale.
 */
using System.Numerics;
using EmberQuest.Engine;
using Xunit;

namespace EmberQuest.Tests.Engine.Drawing;

public class SpriteDrawingTests
{
    const float Eps = 1e-3f;

    [Theory]
    [InlineData(new[] { 0, 0, 0 }, "A,B,C")]
    [InlineData(new[] { 2, 0, 1 }, "B,C,A")]
    [InlineData(new[] { 1, 1, 0 }, "C,A,B")]
    [InlineData(new[] { -5, 3, -5 }, "A,C,B")]
    public void Sprites_draw_by_order_then_creation(int[] orders, string expected)
    {
        var scene = new DrawingScene();
        string[] names = ["A", "B", "C"];
        for (int i = 0; i < names.Length; i++) scene.AddSprite(names[i], Vector3.Zero, orders[i]);
        scene.Run();

        // AddSprite paints a picture under "Image/Test/" plus the sprite's name when none is
        // given, so the paths tell the sprites apart.
        Assert.Equal(expected.Split(',').Select(n => "Image/Test/" + n), scene.DrawnPaths());
    }

    /// <summary>The sprites' paths by order, ties in creation order (the list is in creation order).</summary>
    static List<string> ByOrderThenCreation(List<Sprite> sprites) => sprites
        .Select((s, index) => (s, index))
        .OrderBy(p => p.s.Order).ThenBy(p => p.index)
        .Select(p => p.s.Picture!.Path)
        .ToList();

    [Fact]
    public void Drawing_order_follows_order_changes_and_stays_stable_for_ties()
    {
        var scene = new DrawingScene();
        // A fixed seed makes a failure repeatable.
        var random = new GameRandom(99);
        var sprites = new List<Sprite>();
        // Sixty sprites share a handful of orders, so there are many ties, which an unstable sort
        // would shuffle.
        for (int i = 0; i < 60; i++) sprites.Add(scene.AddSprite($"S{i:00}", Vector3.Zero, random.Whole(0, 3)));
        scene.Run();

        for (int round = 0; round < 4; round++)
        {
            var expected = ByOrderThenCreation(sprites);
            Assert.Equal(expected, scene.DrawnPaths());
            Assert.Equal(expected, scene.DrawnPaths()); // a second frame without changes: same order

            // Orders change without a frame being run before the next drawing, so the drawing
            // itself has to notice them.
            foreach (var s in sprites)
                if (random.Whole(0, 2) == 0) s.Order = random.Whole(-2, 3);
        }
    }

    [Fact]
    public void Sprites_added_and_removed_while_orders_changed_unseen_still_draw_by_order_then_creation()
    {
        var scene = new DrawingScene();
        var random = new GameRandom(7);
        var sprites = new List<Sprite>();
        // The first round starts with an empty list and only adds sprites; changes and removals
        // begin with the second.
        for (int round = 0; round < 6; round++)
        {
            // Orders change, some sprites go and new ones arrive between two drawings.
            foreach (var s in sprites)
                if (random.Whole(0, 3) == 0) s.Order = random.Whole(-2, 3);
            // ToList is needed because the loop removes from the list it was picked from. It also
            // draws the random numbers once per sprite, before anything is destroyed.
            foreach (var s in sprites.Where(_ => random.Whole(0, 5) == 0).ToList())
            {
                s.Object.Destroy();
                sprites.Remove(s);
            }
            // New sprites go to the end and removals keep the rest in place, so the list stays in
            // creation order, which ByOrderThenCreation relies on for ties.
            for (int i = 0; i < 15; i++) sprites.Add(scene.AddSprite($"R{round}S{i:00}", Vector3.Zero, random.Whole(-2, 3)));
            scene.Run();

            var expected = ByOrderThenCreation(sprites);
            Assert.Equal(expected, scene.DrawnPaths());
        }
    }

    [Fact]
    public void A_sprite_created_later_draws_after_earlier_ones_of_the_same_order()
    {
        var scene = new DrawingScene();
        scene.AddSprite("Early", Vector3.Zero, order: 1);
        scene.AddSprite("Low", Vector3.Zero, order: 0);
        scene.Run();
        Assert.Equal(["Image/Test/Low", "Image/Test/Early"], scene.DrawnPaths());

        // Added after a drawing has already taken place, so it has to be fitted into an existing
        // order: behind "Early", its equal, and not merely after "Low".
        scene.AddSprite("Late", Vector3.Zero, order: 1);
        scene.Run();
        Assert.Equal(["Image/Test/Low", "Image/Test/Early", "Image/Test/Late"], scene.DrawnPaths());
    }

    // Picture 72×36 px = 1 × 0.5 units, pivot at its left-middle, object at (1, 0): unmirrored it
    // spans x 1..2 units (712..784 px); mirrored it extends to the left, 0..1 units (640..712 px).
    [Theory]
    [InlineData(1f, false, 712f, false)]
    [InlineData(-1f, false, 640f, true)]
    [InlineData(1f, true, 640f, true)]
    [InlineData(-1f, true, 712f, false)]
    public void Mirroring_flips_the_picture_about_its_pivot(float scaleX, bool flipX, float expectedLeft, bool expectedFlip)
    {
        var scene = new DrawingScene();
        var picture = scene.Solid("Image/Test/Arrow", 72, 36, pivot: new Vector2(0f, 0.5f));
        var sprite = scene.AddSprite("Arrow", new Vector3(1, 0, 0), picture: picture);
        // A negative scale and FlipX each mirror once, so having both cancels out: the last row
        // expects the same place and flip as the first.
        sprite.Object.LocalScale = new Vector3(scaleX, 1, 1);
        sprite.FlipX = flipX;
        scene.Run();

        var call = Assert.Single(scene.Draw());
        Assert.Equal(expectedLeft, call.Dest.X, Eps);
        // The pivot is half way up, so the 36 px of height spread evenly around y = 360 and the
        // top is 360 - 18 = 342.
        Assert.Equal(342f, call.Dest.Y, Eps);
        Assert.Equal(72f, call.Dest.Width, Eps);
        Assert.Equal(36f, call.Dest.Height, Eps);
        Assert.Equal(expectedFlip, call.FlipX);
        // Mirroring in x must not turn the picture upside down.
        Assert.False(call.FlipY);
    }

    [Fact]
    public void Mirroring_through_a_parent_scale_applies_to_children()
    {
        var scene = new DrawingScene();
        var parent = scene.World.Scenes.Active.Create("Monster");
        parent.LocalPosition = new Vector3(2, 0, 0);
        parent.LocalScale = new Vector3(-1, 1, 1);
        var picture = scene.Solid("Image/Test/Sword", 36, 36, pivot: new Vector2(0f, 0.5f));
        scene.AddSprite("Sword", new Vector3(1, 0, 0), picture: picture, parent: parent);
        scene.Run();

        // The child sits at world x = 2 - 1 = 1 and its picture extends to the left of it.
        var call = Assert.Single(scene.Draw());
        // The pivot is at 640 + 72 = 712 px, and the mirrored picture, 36 px wide, ends there, so
        // its left edge is at 676.
        Assert.Equal(640f + 72f - 36f, call.Dest.X, Eps);
        Assert.True(call.FlipX);
    }

    [Fact]
    public void Rotation_turns_the_picture_about_its_pivot()
    {
        var scene = new DrawingScene();
        var picture = scene.Solid("Image/Test/Bar", 72, 36, pivot: new Vector2(0f, 0.5f));
        var sprite = scene.AddSprite("Bar", Vector3.Zero, picture: picture);
        sprite.Object.LocalRotation = 90f;
        scene.Run();

        // Turned a quarter counter-clockwise the bar points up: its centre is half a unit above the pivot.
        var call = Assert.Single(scene.Draw());
        // Only the centre of Dest is checked, with the angle handed over separately. Unturned, the
        // centre lies 36 px to the right of the pivot; the quarter turn carries it to 36 px above,
        // so x is back at 640 and y is 360 - 36 = 324.
        Assert.Equal(640f, call.Dest.X + call.Dest.Width / 2f, Eps);
        Assert.Equal(360f - 36f, call.Dest.Y + call.Dest.Height / 2f, Eps);
        Assert.Equal(90f, call.Rotation, Eps);
    }

    [Fact]
    public void Size_follows_picture_pixels_per_unit_and_world_scale_and_source_is_the_whole_picture()
    {
        var scene = new DrawingScene();
        // 16 × 8 pixels at 16 a unit are 1 × 0.5 units, which the scale (2, 3) turns into 2 × 1.5
        // units.
        var picture = scene.World.Pictures.Paint("Image/Test/Small", 16, 8, c => c.Fill(Rgba.White), pixelsPerUnit: 16);
        var sprite = scene.AddSprite("Small", new Vector3(-1, 1, 0), picture: picture);
        sprite.Object.LocalScale = new Vector3(2, 3, 1);
        scene.Run();

        var call = Assert.Single(scene.Draw());
        // The source is given in the picture's own pixels and starts at (0, 0), not at the
        // picture's place on its atlas page.
        Assert.Equal(new RectF(0, 0, 16, 8), call.Source);
        Assert.Equal(2f * 72f, call.Dest.Width, Eps);
        Assert.Equal(1.5f * 72f, call.Dest.Height, Eps);
        // The picture was painted without a pivot and is centred on its object, which stands one
        // unit left of and one above the middle.
        Assert.Equal(640f - 72f, call.Dest.X + call.Dest.Width / 2f, Eps);
        Assert.Equal(360f - 72f, call.Dest.Y + call.Dest.Height / 2f, Eps);
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(9.3f, 0f, true)]     // 0.5 units of its 1-unit width still on screen (edge at 8.89)
    [InlineData(9.5f, 0f, false)]
    [InlineData(0f, -5.4f, true)]
    [InlineData(0f, -5.6f, false)]
    [InlineData(-12f, 7f, false)]
    public void Sprites_off_screen_are_culled(float x, float y, bool drawn)
    {
        var scene = new DrawingScene();
        // The box is 1 × 1 unit around its position, so it leaves the view beyond 8.89 + 0.5 =
        // 9.39 units sideways and 5 + 0.5 = 5.5 units up or down. At x = 9.3 it spans 8.8 to 9.8
        // and a thin strip is still visible; at 9.5 it starts at 9 and is gone.
        scene.AddSprite("Box", new Vector3(x, y, 0));
        scene.Run();

        Assert.Equal(drawn ? 1 : 0, scene.Draw().Count);
    }

    /// <summary>
    /// Each row pairs a label for the failure message with one way to hide a sprite. The parent row
    /// needs the sprite to have a parent, which the test below provides.
    /// </summary>
    public static TheoryData<string, Action<Sprite>> Hidings => new()
    {
        { "invisible", s => s.Visible = false },
        { "disabled", s => s.Enabled = false },
        { "object inactive", s => s.Object.SetActive(false) },
        { "parent inactive", s => s.Object.Parent!.SetActive(false) },
        { "transparent", s => s.Alpha = 0f },
        { "no picture", s => s.Picture = null },
        { "destroyed", s => s.Object.Destroy() },
    };

    [Theory]
    [MemberData(nameof(Hidings))]
    public void Hidden_sprites_are_not_drawn(string why, Action<Sprite> hide)
    {
        var scene = new DrawingScene();
        var parent = scene.World.Scenes.Active.Create("Parent");
        var sprite = scene.AddSprite("Hidden", Vector3.Zero, parent: parent);
        // Stands outside the parent and must survive each way of hiding, so a drawing that loses
        // everything fails as well.
        scene.AddSprite("Shown", Vector3.Zero);
        scene.Run();
        // Drawing once with both visible proves that the sprite was there to be hidden, and that
        // it also disappears after having been drawn before.
        Assert.Equal(2, scene.Draw().Count);

        hide(sprite);
        scene.Run();

        Assert.True(scene.DrawnPaths().SequenceEqual(["Image/Test/Shown"]), why);
    }

    [Fact]
    public void Tint_reaches_the_renderer()
    {
        var scene = new DrawingScene();
        var sprite = scene.AddSprite("Ghost", Vector3.Zero);
        // The alpha is neither 0 nor 1, so a renderer call that dropped or rounded it away would
        // be noticed.
        sprite.Tint = new Rgba(1f, 1f, 1f, 90f / 255f);
        scene.Run();

        Assert.Equal(sprite.Tint, Assert.Single(scene.Draw()).Color);
    }

    /// <summary>
    /// A drawable that is no sprite and belongs to no scene object. It writes its name at the world
    /// origin, and its order can be changed while it is registered.
    /// </summary>
    sealed class Marker(int order, string name) : IWorldDrawable
    {
        public int Order { get; set; } = order;

        public void DrawInWorld(IRenderer renderer, in ViewTransform view)
        {
            // The renderer works in screen pixels, so the drawable converts its world position
            // through the view it is handed.
            var p = view.WorldToScreen(Vector3.Zero);
            renderer.DrawText(name, p.X, p.Y, 10f, Rgba.White);
        }
    }

    [Fact]
    public void World_drawables_are_sorted_together_with_sprites()
    {
        var scene = new DrawingScene();
        scene.AddSprite("Back", Vector3.Zero, order: 0);
        scene.AddSprite("Front", Vector3.Zero, order: 2);
        var tag = new Marker(1, "Tag");
        // Registered with the drawing directly, and therefore also removed by hand further down.
        scene.World.Drawing.Add(tag);
        scene.Run();

        scene.World.Draw(scene.Renderer);
        // A text call is named by its text and a sprite by its picture's path, which puts both
        // kinds into one comparable list.
        var kinds = scene.Renderer.Calls.Select(c => c.Kind == DrawCallKind.Text ? c.Text : c.Picture!.Path);
        Assert.Equal(["Image/Test/Back", "Tag", "Image/Test/Front"], kinds);
        Assert.Equal(new Vector2(640, 360), new Vector2(scene.Renderer.Calls[1].Dest.X, scene.Renderer.Calls[1].Dest.Y));

        // Raised above "Front" (2) without running a frame, so the next drawing must sort again
        // and put the text last.
        tag.Order = 5;
        scene.World.Draw(scene.Renderer);
        Assert.Equal(DrawCallKind.Text, scene.Renderer.Calls[^1].Kind);

        Assert.True(scene.World.Drawing.Remove(tag));
        scene.World.Draw(scene.Renderer);
        // Just the two sprites are left, which also shows that the recorded calls start afresh
        // with each drawing.
        Assert.Equal(2, scene.Renderer.Calls.Count);
    }

    [Fact]
    public void Frame_begins_with_the_active_cameras_background()
    {
        var scene = new DrawingScene();
        scene.Camera.Background = Rgba.FromBytes(20, 30, 60);
        scene.AddSprite("Box", Vector3.Zero);
        scene.Run();

        scene.Draw();
        Assert.Equal(Rgba.FromBytes(20, 30, 60), scene.Renderer.ClearColor);
        Assert.Equal(1, scene.Renderer.FramesEnded);
    }

    [Fact]
    public void The_first_enabled_camera_on_an_active_object_is_used()
    {
        var scene = new DrawingScene();
        var second = scene.World.Scenes.Active.Create("Second Camera");
        // One unit to the right of the main camera, so the box's position on the screen tells
        // which of the two was used.
        second.LocalPosition = new Vector3(1, 0, -10);
        var camera2 = second.Add<Camera>();
        camera2.Background = Rgba.Red;
        scene.AddSprite("Box", Vector3.Zero);
        scene.Run();

        Assert.Same(scene.Camera, scene.World.Drawing.ActiveCamera);
        Assert.Equal(640f - 36f, Assert.Single(scene.Draw()).Dest.X, Eps);

        // Takes effect at once: no frame is run before the next checks.
        scene.Camera.Enabled = false;
        Assert.Same(camera2, scene.World.Drawing.ActiveCamera);
        // Seen from x = 1 the box at the origin shifts 72 px to the left, so its left edge moves
        // from 604 to 532.
        Assert.Equal(640f - 72f - 36f, Assert.Single(scene.Draw()).Dest.X, Eps);
        Assert.Equal(Rgba.Red, scene.Renderer.ClearColor);
    }

    [Fact]
    public void Without_a_camera_no_sprite_is_drawn_over_black()
    {
        var scene = new DrawingScene();
        scene.AddSprite("Box", Vector3.Zero);
        // Switches off the object and not the camera component, which leaves the scene without a
        // usable camera.
        scene.Camera.Object.SetActive(false);
        scene.Run();

        Assert.Empty(scene.Draw());
        Assert.Equal(Rgba.Black, scene.Renderer.ClearColor);
        // The frame must still be cleared and ended, even though nothing is drawn in it.
        Assert.Equal(1, scene.Renderer.FramesEnded);
    }
}
