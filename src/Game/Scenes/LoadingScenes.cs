/*
 * Registers three scenes that share one layout and differ in background picture and loader
 * component. Each registered callback runs Build, which makes the canvas and progress bar, adds
 * the loader, gives it the slider and only then adds the canvas to the scene.
 */
using System.Numerics;
using EmberQuest.Engine;
using static EmberQuest.Game.UiFactory;

namespace EmberQuest.Game;

/// <summary>The three loading screens: a picture of the place ahead, a line of text and a progress bar.</summary>
public static class LoadingScenes
{
    public const string ToVillage = "LoadingVillage", ToField = "LoadingField", BackToVillage = "LoadingVillage2";

    public static void Register(GameWorld world)
    {
        world.Scenes.Register(ToVillage, s => Build<Loading1>(s, "Image/Background/Village"));
        world.Scenes.Register(ToField, s => Build<Loading2>(s, "Image/Background/Lobby"));
        world.Scenes.Register(BackToVillage, s => Build<Loading3>(s, "Image/Background/Village"));
    }

    static void Build<T>(Scene scene, string background) where T : Component, new()
    {
        var world = scene.World;
        bool korean = world.Device.IsKorean;
        // Order 200 covers the title screen (100) and the settings and key panels (160, 170), but
        // not the quit question (240).
        var canvas = Canvas("LoadingCanvas", 200);
        var picture = world.Pictures.Find(background);
        // A found picture is dimmed so the text stands out; without one a plain dark colour is
        // used.
        Backing(canvas, "Background", picture != null ? new Rgba(0.55f, 0.55f, 0.6f) : new Rgba(0.08f, 0.07f, 0.12f), picture);
        Label(canvas, "LoadingText", Bottom, new Vector2(600, 48), korean ? "불러오는 중..." : "Loading...", 32, at: new Vector2(0, 120));

        var bar = Node(canvas, "Progress", Bottom, new Vector2(640, 24), at: new Vector2(0, 80));
        bar.Add(new UiImage { Color = new Rgba(0f, 0f, 0f, 0.6f), OutlineColor = new Rgba(1f, 0.85f, 0.5f), OutlineWidth = 2 });
        var fill = Fill(bar, "Fill", 3);
        var fillImage = fill.Add(new UiImage { Color = new Rgba(1f, 0.66f, 0.25f) });
        var slider = bar.Add(new UiSlider { Minimum = 0, Maximum = 1, FillImage = fillImage });

        var loader = canvas.Add<T>();
        // T is only known to be a Component, so the slider has to be set per concrete type. A new
        // loader type needs its own case, or its bar is never connected.
        switch (loader)
        {
            case Loading1 l: l.slider = slider; break;
            case Loading2 l: l.slider = slider; break;
            case Loading3 l: l.slider = slider; break;
        }
        scene.Add(canvas);
    }
}
