using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Tests.Engine.Drawing;

/// <summary>A live world with a camera at the origin (10 units tall, 72 px a unit) and shortcuts
/// to add sprites, run frames of 1/60 s and draw into a recording renderer.</summary>
sealed class DrawingScene
{
    public const float FrameTime = 1f / 60f;

    public DrawingScene()
    {
        World = new GameWorld(new WorldOptions { Seed = 1234 });
        World.OnComponentFault = (c, e) => throw new InvalidOperationException($"{c.GetType().Name} failed", e);
        var cam = World.Scenes.Active.Create("Main Camera");
        cam.LocalPosition = new Vector3(0, 0, -10);
        Camera = cam.Add<Camera>();
    }

    public GameWorld World { get; }
    public Camera Camera { get; }
    public RecordingRenderer Renderer { get; } = new();

    /// <summary>A solid picture of the given size in pixels (72 px = 1 unit).</summary>
    public Picture Solid(string path, int width = 72, int height = 72, Vector2? pivot = null) =>
        World.Pictures.Paint(path, width, height, c => c.Fill(Rgba.White), pivot);

    public Sprite AddSprite(string name, Vector3 position, int order = 0, Picture? picture = null, SceneObject? parent = null)
    {
        var obj = new SceneObject(name) { LocalPosition = position };
        var sprite = new Sprite { Picture = picture ?? Solid("Image/Test/" + name), Order = order };
        obj.Add(sprite);
        if (parent != null) parent.AddChild(obj);
        else World.Scenes.Active.Add(obj);
        return sprite;
    }

    public void Run(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.RunFrame(FrameTime);
    }

    /// <summary>Draws a frame and returns its picture calls in drawing order.</summary>
    public List<DrawCall> Draw()
    {
        World.Draw(Renderer);
        return Renderer.PictureCalls();
    }

    /// <summary>The paths of the pictures drawn, in drawing order.</summary>
    public List<string> DrawnPaths()
    {
        var paths = new List<string>();
        foreach (var call in Draw()) paths.Add(call.Picture!.Path);
        return paths;
    }
}
