/*
 * Checks how the camera converts between world, viewport and screen positions on a 1280 × 720
 * screen. Each test builds a small world through CameraAt, then compares computed points with
 * hand-worked ones or sends a point there and back. World and viewport y grow upwards while screen
 * y grows downwards, and a viewport point carries its depth from the camera in Z.
 */
using System.Numerics;
using EmberQuest.Engine;
using Xunit;

namespace EmberQuest.Tests.Engine.Drawing;

public class CameraTests
{
    const float Eps = 1e-4f;

    static Camera CameraAt(Vector3 position, float viewHeight = 10f)
    {
        var obj = new SceneObject("Camera") { LocalPosition = position };
        var camera = obj.Add(new Camera { ViewHeight = viewHeight });
        // The world is not kept in a variable: the tests reach the camera and its object only, and
        // run no frames.
        new GameWorld(new WorldOptions { Seed = 1 }).Scenes.Active.Add(obj);
        return camera;
    }

    /// <summary>
    /// Compares each axis on its own, so a failure shows which coordinate is off.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, Eps);
        Assert.Equal(expected.Y, actual.Y, Eps);
        Assert.Equal(expected.Z, actual.Z, Eps);
    }

    [Fact]
    public void The_default_view_is_ten_units_tall_at_72_pixels_a_unit()
    {
        var camera = CameraAt(new Vector3(0, 0, -10));

        Assert.Equal(72f, camera.PixelsPerUnit, Eps);
        Assert.Equal(10f * 1280f / 720f, camera.ViewWidth, Eps);
    }

    // Camera at (3, -2, -10), 10 units tall and 17.78 wide.
    public static TheoryData<Vector3, Vector3, Vector2> KnownPoints => new()
    {
        { new Vector3(3, -2, 0), new Vector3(0.5f, 0.5f, 10f), new Vector2(640, 360) },
        { new Vector3(3 - 80f / 9f, -7, 0), new Vector3(0, 0, 10f), new Vector2(0, 720) },
        { new Vector3(3 + 80f / 9f, 3, 2), new Vector3(1, 1, 12f), new Vector2(1280, 0) },
        { new Vector3(4, -4.7f, -10), new Vector3(0.5f + 1f / (160f / 9f), 0.23f, 0f), new Vector2(712, 554.4f) },
    };

    /// <summary>
    /// In the last row the point lies 1 unit right of and 2.7 below the camera. That gives 0.5 + 1
    /// / 17.78 = 0.55625 across, or 712 px, and 0.5 - 0.27 = 0.23 up, or (1 - 0.23) × 720 = 554.4
    /// px down. Its depth is 0 because it shares the camera's z.
    /// </summary>
    [Theory]
    [MemberData(nameof(KnownPoints))]
    public void World_points_map_to_the_viewport_and_the_screen(Vector3 world, Vector3 viewport, Vector2 screen)
    {
        var camera = CameraAt(new Vector3(3, -2, -10));

        Near(viewport, camera.WorldToViewport(world));
        var s = camera.WorldToScreen(world);
        Assert.Equal(screen.X, s.X, 1e-2f);
        Assert.Equal(screen.Y, s.Y, 1e-2f);
    }

    public static TheoryData<Vector3, float, Vector3> RoundTrips => new()
    {
        { new Vector3(0, 0, -10), 10f, new Vector3(1.5f, -0.25f, 0f) },
        { new Vector3(12.5f, -8.69f, -10), 10f, new Vector3(-3f, 40f, 5f) },
        { new Vector3(-100f, 3f, 0f), 6f, new Vector3(-97.25f, 2.5f, -1f) },
        { new Vector3(2f, 2f, -10), 24f, new Vector3(2f, 2f, 0f) },
    };

    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void Conversions_round_trip(Vector3 cameraPosition, float viewHeight, Vector3 world)
    {
        var camera = CameraAt(cameraPosition, viewHeight);

        Near(world, camera.ViewportToWorld(camera.WorldToViewport(world)));
        // Only X and Y are compared on the way back from the screen, with a looser tolerance than
        // for the viewport, whose Z keeps the depth.
        var back = camera.ScreenToWorld(camera.WorldToScreen(world));
        Assert.Equal(world.X, back.X, 1e-3f);
        Assert.Equal(world.Y, back.Y, 1e-3f);
    }

    [Fact]
    public void The_viewport_centre_at_the_targets_depth_lies_level_with_the_target()
    {
        // The camera follower asks for the world point at the viewport centre at the target's depth.
        var camera = CameraAt(new Vector3(5, 1, -10));
        var target = new Vector3(7, -3, 0);
        float depth = camera.WorldToViewport(target).Z;

        Near(new Vector3(5, 1, 0), camera.ViewportToWorld(new Vector3(0.5f, 0.5f, depth)));
    }

    [Fact]
    public void The_view_follows_the_camera_object()
    {
        var camera = CameraAt(Vector3.Zero);
        // Moved after the camera was set up and without running a frame, so the view must come
        // from the object's current position.
        camera.Object.LocalPosition = new Vector3(10, 4, -10);

        Assert.Equal(new Vector2(10, 4), camera.View.Center);
        // The rectangle starts at the lowest x and y: 10 - 8.89 on the left and 4 - 5 = -1 at the
        // bottom.
        Assert.Equal(new RectF(10 - 80f / 9f, -1, 160f / 9f, 10), camera.VisibleArea);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-4f)]
    [InlineData(float.NaN)]
    public void A_view_height_that_is_not_positive_falls_back_to_the_default(float height)
    {
        // NaN needs its own row because a plain "height <= 0" test is false for it and would let
        // it through.
        var camera = CameraAt(Vector3.Zero, height);
        Assert.Equal(Camera.DefaultViewHeight, camera.ViewHeight);
    }
}
