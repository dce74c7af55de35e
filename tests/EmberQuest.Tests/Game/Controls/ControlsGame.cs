using System.Numerics;
using System.Runtime.ExceptionServices;
using EmberQuest.Engine;
using EmberQuest.Game;

namespace EmberQuest.Tests.Game.Controls;

/// <summary>A world with the record, a player (movement flags, a trigger box on a body) and the
/// controls built under a GameManager object, one frame run. Pointer positions are canvas units
/// (origin lower left, y up). A fault in a hook fails the test.</summary>
internal sealed class ControlsGame
{
    public const float FrameTime = 1f / 60f;

    /// <summary>
    /// Last canvas position of each finger that is down, so that Up can release it where it was.
    /// </summary>
    readonly Dictionary<int, Vector2> _pointers = new();

    /// <param name="movement">The movement control the touch layout shows (the other one takes no touch).</param>
    public ControlsGame(Action<Scene>? build = null, bool korean = false, MovementControl movement = MovementControl.Joystick)
    {
        var device = new DeviceInfo { Language = korean ? GameLanguage.Korean : GameLanguage.English };
        World = new GameWorld(new WorldOptions { Seed = 1, Store = new MemoryStore(), Device = device });
        World.OnComponentFault = (_, e) => ExceptionDispatchInfo.Throw(e);
        GameLayers.Configure(World.Physics);
        World.Scenes.Register("T", s =>
        {
            s.Add(new SceneObject("Db")).Add<Database>();
            var player = new SceneObject("Player(Clone)") { Tag = "Player", Layer = GameLayers.Player };
            player.Add<RigidBody>(b => b.GravityScale = 0f);
            player.Add<BoxCollider>(c => { c.Size = new Vector2(1f, 2f); c.IsTrigger = true; });
            // Already in the air and never landing: the movement keeps the jump requests, so
            // the tests see what the controls set.
            player.Add<PlayerMove>(m => m.jumpCount = 1);
            s.Add(player);
            var manager = new SceneObject("GameManager");
            Canvas = ControlsSetup.Build(World, manager);
            Canvas.Get<InputMode>()!.movement = movement;
            s.Add(manager);
            build?.Invoke(s);
        });
        World.Scenes.Begin("T");
        Frames(1);
    }

    public GameWorld World { get; }
    public SceneObject Canvas { get; private set; } = null!;
    public PlayerMove Move => PlayerMove.Instance!;
    public UIButtonManager Buttons => UIButtonManager.Instance!;
    public JoyStick Stick => JoyStick.Instance!;
    public DesktopControls Desktop => Canvas.Get<DesktopControls>()!;
    public HelpOverlay Help => World.Find(ControlNames.HelpCanvas)!.Get<HelpOverlay>()!;

    /// <summary>
    /// A missing control throws with its name, which is easier to trace than a null reference later
    /// in the test.
    /// </summary>
    public SceneObject Object(string name) =>
        Canvas.FindDescendant(name) ?? throw new InvalidOperationException($"No control named {name}.");

    public UiButton Button(string name) => Object(name).Get<UiButton>()!;

    public static Vector2 Centre(SceneObject obj)
    {
        var r = obj.Get<UiRect>()!.CanvasRect;
        return new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
    }

    /// <summary>The knob's pivot in canvas units.</summary>
    public Vector2 KnobAt => Stick.Stick!.Get<UiRect>()!.CanvasPivot;

    public Vector2 Rest => new(Stick.StickFirstPos.X, Stick.StickFirstPos.Y);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) World.RunFrame(FrameTime);
    }

    /// <summary>
    /// Rounds up to whole frames. 0.3 s should be 18 frames, but the float product can land just
    /// above 18, and without the small subtraction Ceiling would then give 19.
    /// </summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds * 60f - 1e-3f));

    // ------------------------------------------------------------ pointers

    public void Down(int id, Vector2 at)
    {
        // The position is stored before the frame runs; pressing again with the same id simply
        // moves that finger.
        _pointers[id] = at;
        World.Input.SetPointer(id, ToScreen(at), true);
        Frames(1);
    }

    public void Down(int id, string button) => Down(id, Centre(Object(button)));

    /// <summary>
    /// A drag is the same finger still pressed at a new place, so Down serves for both.
    /// </summary>
    public void Drag(int id, Vector2 to) => Down(id, to);

    public void Up(int id)
    {
        // Lifting a finger that was never put down throws here, because its id has no stored
        // position.
        World.Input.SetPointer(id, ToScreen(_pointers[id]), false);
        _pointers.Remove(id);
        Frames(1);
    }

    /// <summary>
    /// Turns y over, as canvas y runs up and screen y runs down: canvas 0 becomes ReferenceHeight.
    /// x and the scale are unchanged.
    /// </summary>
    static Vector2 ToScreen(Vector2 canvas) => new(canvas.X, IRenderer.ReferenceHeight - canvas.Y);

    // ------------------------------------------------------------ keyboard and gamepad

    public void Key(Key key, bool down)
    {
        World.Input.SetKey(key, down);
        Frames(1);
    }

    /// <summary>
    /// Takes two frames, one with the key down and one with it up, so the game sees the press
    /// before the release.
    /// </summary>
    public void Tap(Key key)
    {
        Key(key, true);
        Key(key, false);
    }

    public void Pad(PadButton button, bool down)
    {
        // Set on every call, so a test needs no separate step to plug in the gamepad.
        World.Input.GamepadConnected = true;
        World.Input.SetPad(button, down);
        Frames(1);
    }

    public void LeftStick(Vector2 stick)
    {
        World.Input.GamepadConnected = true;
        World.Input.LeftStick = stick;
        Frames(1);
    }
}
