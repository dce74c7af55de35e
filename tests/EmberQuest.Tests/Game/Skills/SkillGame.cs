using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;
using PlayerComponent = EmberQuest.Game.Player;

namespace EmberQuest.Tests.Game.Skills;

/// <summary>
/// A world with the record, a player (its movement flags, body, animator and a still body) under a
/// "GameManager" object with the skill manager beside it, the combat templates, and optionally a
/// control canvas with the eight skill buttons and their parts (in order 0 cooldown image, 1 lock
/// cover; button 1 also 2 upgraded cooldown image, 3 badge).
/// </summary>
internal sealed class SkillGame
{
    public static readonly Vector3 PlayerStart = new(2f, 1f, 0f);

    // Each button's parts by their index in a button built in order.
    readonly Dictionary<int, List<SceneObject>> _parts = new();

    public SkillGame(int level = 100, int mp = 10000, float facing = 1f, bool buttons = true, float frameTime = TestWorld.Frame,
        bool partsInOrder = true)
    {
        FrameTime = frameTime;
        World = TestWorld.Make(scene =>
        {
            var world = scene.World;
            GameLayers.Configure(world.Physics);
            SkillTemplates.Register(world);
            scene.Create("Database").Add<Database>();

            var manager = new SceneObject("GameManager");
            PlayerObject = manager.AddChild(new SceneObject("Player(Clone)") { Tag = "Player", Layer = GameLayers.Player });
            PlayerObject.LocalPosition = PlayerStart;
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
            scene.Add(manager);
            if (buttons) scene.Add(ButtonCanvas(partsInOrder));
        });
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

    /// <summary>The fill of a button's part, numbered as the children of a button built in order.</summary>
    public float Fill(int button, int part) => _parts[button][part].Get<UiImage>()!.FillAmount;

    /// <summary>Whether a button's part is shown, numbered as in <see cref="Fill"/>.</summary>
    public bool ChildShown(int button, int part) => _parts[button][part].ActiveSelf;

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

    /// <summary>The eight buttons with their parts handed over as <see cref="SkillButtonParts"/>.
    /// In order they are built as the on-screen controls build them; otherwise in reverse, after
    /// a plain picture, so that no part sits at the child index it has in order.</summary>
    SceneObject ButtonCanvas(bool inOrder)
    {
        var canvas = UiFactory.Canvas("ControlCanvas", 20);
        for (int n = 1; n <= SkillManager.ButtonCount; n++)
        {
            var button = canvas.AddChild(new SceneObject("SkillButton" + n));
            button.Add<UiButton>();
            var cooldown = new SceneObject("Cooldown");
            var cooldownImage = cooldown.Add(new UiImage { FillAmount = 1f });
            var parts = new List<SceneObject> { cooldown, new SceneObject("Lock") };
            var handed = new SkillButtonParts { cooldownImage = cooldownImage, lockCover = parts[1] };
            if (n == 1)
            {
                var upgraded = new SceneObject("Cooldown2");
                handed.upgradedCooldownImage = upgraded.Add(new UiImage { FillAmount = 1f });
                upgraded.SetActive(false);
                var badge = new SceneObject("Badge");
                badge.SetActive(false);
                handed.badge = badge;
                parts.Add(upgraded);
                parts.Add(badge);
            }
            _parts[n] = parts;
            if (!inOrder) button.AddChild(new SceneObject("Picture")).Add(new UiImage { FillAmount = 1f });
            foreach (var part in inOrder ? parts : Enumerable.Reverse(parts)) button.AddChild(part);
            button.Add(handed);
        }
        return canvas;
    }
}
