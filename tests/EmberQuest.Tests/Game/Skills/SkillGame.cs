/*
 * Builds the small world the skill tests share and gives them short ways to cast, pass time and
 * read results. The constructor assembles the scene inside the TestWorld.Make callback, then sets
 * level and mana on the record and runs one frame, so a test starts with components that have seen
 * those values. Time moves only through Run and the methods built on it or on World.RunFrame.
 * Readers of button state rely on the child order laid down in ButtonCanvas.
 */
using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;
using PlayerComponent = EmberQuest.Game.Player;

namespace EmberQuest.Tests.Game.Skills;

/// <summary>
/// A world with the record, a player (its movement flags, body, animator and a still body) under a
/// "GameManager" object with the skill manager beside it, the combat templates, and optionally a
/// control canvas with the eight skill buttons and their children (0 cooldown image, 1 lock cover;
/// button 1 also 2 upgraded cooldown image, 3 badge).
/// </summary>
internal sealed class SkillGame
{
    public static readonly Vector3 PlayerStart = new(2f, 1f, 0f);

    /// <summary>
    /// The defaults, level 100 and 10000 mana, are enough for the eight buttons, so a test names
    /// only what it wants to restrict.
    /// </summary>
    public SkillGame(int level = 100, int mp = 10000, float facing = 1f, bool buttons = true, float frameTime = TestWorld.Frame)
    {
        FrameTime = frameTime;
        World = TestWorld.Make(scene =>
        {
            var world = scene.World;
            // Layers, templates and the record come first, before the objects that may look for
            // them.
            GameLayers.Configure(world.Physics);
            SkillTemplates.Register(world);
            scene.Create("Database").Add<Database>();

            var manager = new SceneObject("GameManager");
            PlayerObject = manager.AddChild(new SceneObject("Player(Clone)") { Tag = "Player", Layer = GameLayers.Player });
            PlayerObject.LocalPosition = PlayerStart;
            // Facing is the sign of the X scale: 1 looks towards larger X and -1 towards smaller
            // X. Other values are accepted, for tests of a player who faces neither way.
            PlayerObject.LocalScale = new Vector3(facing, 1f, 1f);
            Player = PlayerObject.Add<PlayerComponent>();
            Rigid = PlayerObject.Add(new RigidBody { Kind = BodyKind.Kinematic });
            PlayerAnimator = PlayerObject.Add<Animator>();
            Move = PlayerObject.Add<PlayerMove>(m =>
            {
                m.rigid = Rigid;
                m.animator = PlayerAnimator;
            });
            Body = PlayerObject.AddChild(new SceneObject("Body")).Add<Body>();
            Manager = SkillSetup.Build(world, manager);
            // The tree joins the scene only once the player, its parts and the manager are
            // complete.
            scene.Add(manager);
            if (buttons) scene.Add(ButtonCanvas());
        });
        // The record exists only after the callback has run. Level and mana must be set before the
        // frame below, or the first update would work with other values.
        Db = Database.Instance!;
        Db.Level = level;
        Db.Mp = mp;
        Run(1);
    }

    public GameWorld World { get; }
    public float FrameTime { get; }
    public Database Db { get; }
    /// <summary>
    /// The setters are private and the null markers are needed because the callback, not the
    /// constructor body, fills these properties.
    /// </summary>
    public SceneObject PlayerObject { get; private set; } = null!;
    public PlayerComponent Player { get; private set; } = null!;
    public PlayerMove Move { get; private set; } = null!;
    public RigidBody Rigid { get; private set; } = null!;
    public Animator PlayerAnimator { get; private set; } = null!;
    public Body Body { get; private set; } = null!;
    public SkillManager Manager { get; private set; } = null!;

    public double Time => World.Clock.Time;

    public void Run(int frames)
    {
        // Frames have a fixed length, so equal counts give equal steps of time unless the clock's
        // time scale is changed.
        for (int i = 0; i < frames; i++) World.RunFrame(FrameTime);
    }

    /// <summary>Runs frames until game time has reached <paramref name="seconds"/>.</summary>
    public void RunUntil(double seconds)
    {
        while (World.Clock.Time < seconds - 1e-9) World.RunFrame(FrameTime);
    }

    /// <summary>
    /// Calls the manager directly instead of pressing a button, so it also works in a game built
    /// without buttons. It runs no frame, and a number outside 1 to 8 throws before anything is
    /// cast.
    /// </summary>
    public void Cast(int button)
    {
        Action cast = button switch
        {
            1 => Manager.Skill1, 2 => Manager.Skill2, 3 => Manager.Skill3, 4 => Manager.Skill4,
            5 => Manager.Skill5, 6 => Manager.Skill6, 7 => Manager.Skill7, 8 => Manager.Skill8,
            _ => throw new ArgumentOutOfRangeException(nameof(button)),
        };
        cast();
    }

    /// <summary>
    /// This and the two readers below need the button canvas; in a game built with buttons set to
    /// false they have nothing to read.
    /// </summary>
    public bool Usable(int button) => Manager.Button(button)!.Get<UiButton>()!.Usable;

    public float Fill(int button, int child) => Manager.Button(button)!.GetChild(child).Get<UiImage>()!.FillAmount;

    /// <summary>
    /// Reads the child's own flag only, whatever the state of its parents.
    /// </summary>
    public bool ChildShown(int button, int child) => Manager.Button(button)!.GetChild(child).ActiveSelf;

    /// <summary>
    /// The name has to include the "(Clone)" ending, and the result is null when nothing matches.
    /// </summary>
    public SceneObject? Clone(string name) => World.Find(name);

    /// <summary>Every live skill object clone.</summary>
    public IReadOnlyList<SceneObject> SkillClones() =>
        World.Scenes.Active.Everything().Where(o => o.IsAlive && o.Get<SkillObject>() != null).ToList();

    /// <summary>The game time at which the button becomes usable again (runs until then, at most <paramref name="limit"/> s).</summary>
    public double UsableAgainAt(int button, double limit = 120)
    {
        // The limit counts from now. When it runs out the method still returns the current time
        // without an error, so the caller's range check is what fails. A button that is already
        // usable returns at once with no frame run.
        double end = Time + limit;
        while (!Usable(button) && Time < end) Run(1);
        return Time;
    }

    static SceneObject ButtonCanvas()
    {
        var canvas = UiFactory.Canvas("ControlCanvas", 20);
        // Children are found by index, so the order in which they are added is part of the
        // contract: a child inserted before another shifts what Fill and ChildShown read.
        for (int n = 1; n <= SkillManager.ButtonCount; n++)
        {
            var button = canvas.AddChild(new SceneObject("SkillButton" + n));
            button.Add<UiButton>();
            button.AddChild(new SceneObject("Cooldown")).Add(new UiImage { FillAmount = 1f });
            button.AddChild(new SceneObject("Lock"));
            // Only button 1 has an upgraded row, so the others stop after two children.
            if (n != 1) continue;
            var upgraded = button.AddChild(new SceneObject("Cooldown2"));
            upgraded.Add(new UiImage { FillAmount = 1f });
            // The upgraded image and the badge start hidden, so a test that finds one shown knows
            // that the manager turned it on.
            upgraded.SetActive(false);
            button.AddChild(new SceneObject("Badge")).SetActive(false);
        }
        return canvas;
    }
}
