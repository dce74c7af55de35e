using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Tests.Engine.Ui;

/// <summary>A world whose scene holds one screen canvas ("Canvas"); widgets are added under it
/// while the scene runs. Positions given to its methods are canvas units (origin lower left, y up).</summary>
sealed class UiFixture
{
    public const float Frame = 1f / 60f;

    public UiFixture()
    {
        World = new GameWorld(new WorldOptions { Seed = 1 });
        World.OnComponentFault = (c, e) => Faults.Add(e);
        World.Scenes.Register("Ui", scene => scene.Create("Canvas").Add<UiCanvas>());
        World.Scenes.Begin("Ui");
        Canvas = World.Find("Canvas")!;
    }

    public GameWorld World { get; }
    public SceneObject Canvas { get; }
    public List<Exception> Faults { get; } = new();
    public List<string> Log { get; } = new();

    /// <summary>A new object under <paramref name="parent"/> (the canvas by default) whose
    /// rectangle has its lower-left corner at (x, y) of the parent and the given size.</summary>
    public SceneObject Box(string name, float x, float y, float w, float h, SceneObject? parent = null)
    {
        var obj = new SceneObject(name);
        obj.Add<UiRect>(r =>
        {
            r.AnchorLowerLeft = r.AnchorUpperRight = Vector2.Zero;
            r.LowerLeftOffset = new Vector2(x, y);
            r.UpperRightOffset = new Vector2(x + w, y + h);
        });
        (parent ?? Canvas).AddChild(obj);
        return obj;
    }

    /// <summary>A button that writes "name:pressed", "name:released" and "name:clicked" into <see cref="Log"/>.</summary>
    public UiButton Button(string name, float x, float y, float w, float h, SceneObject? parent = null)
    {
        var obj = Box(name, x, y, w, h, parent);
        obj.Add<UiImage>();
        var b = obj.Add<UiButton>();
        b.Pressed.Add(() => Log.Add(name + ":pressed"));
        b.Released.Add(() => Log.Add(name + ":released"));
        b.Clicked.Add(() => Log.Add(name + ":clicked"));
        return b;
    }

    public static Vector2 Screen(Vector2 canvas) => new(canvas.X, IRenderer.ReferenceHeight - canvas.Y);

    public void Pointer(int id, float x, float y, bool down) => World.Input.SetPointer(id, Screen(new Vector2(x, y)), down);

    public void Step() => World.RunFrame(Frame);

    public void Press(int id, float x, float y)
    {
        Pointer(id, x, y, true);
        Step();
    }

    public void Move(int id, float x, float y)
    {
        Pointer(id, x, y, true);
        Step();
    }

    public void Release(int id, float x, float y)
    {
        Pointer(id, x, y, false);
        Step();
    }

    public RecordingRenderer Draw()
    {
        var r = new RecordingRenderer();
        r.Begin(Rgba.Black);
        World.Ui.Draw(r);
        r.End();
        return r;
    }
}
