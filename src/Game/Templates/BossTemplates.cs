using System.Globalization;
using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The bosses' templates: the field boss of hunting map k, "Prefeb/Boss/FieldBoss{k}" (level
/// 10k), and the raid bosses "Prefeb/Boss/BMonsterBoss{level}" for the levels 10, 20, … 110 that
/// the raid buttons "Boss10" … "Boss110" choose (the boss of level 10k looks as map k's). A raid
/// boss appears 2 units above its "RaidGen" object and settles on the floor.
/// A boss object: tag "BMonster" on layer Monster, drawn three times as large as its own units
/// (so the damage numbers and impact effects, which shrink to a third on a boss, keep their size
/// elsewhere): its animator, a dynamic body and its solid box on the object; child 0 its feet,
/// child 1 its HP bar, child 2 its picture ("Image/Boss/{k}/{Idle,Walk,Die}/N", at the art's own
/// size, mirrored to turn). The HP bar is a screen-wide frame over the play field (child 0 of the
/// panel) with the level label (its child 0) and the HP bar (its child 1) at the top centre,
/// below the boss countdown; the boss lowers the frame under the banner advertisement.
/// </summary>
public static class BossTemplates
{
    public const string FieldBossRoot = "Prefeb/Boss/FieldBoss";
    /// <summary>The prefix of the raid buttons' names, which follow <see cref="RaidGen.BossPathPrefix"/>.</summary>
    public const string RaidButtonPrefix = "Boss";
    public const string ArtRoot = "Image/Boss";
    public const int Maps = 11;
    public const int LevelsPerMap = 10;
    public const float DrawScale = 3f;
    public const float RaidLift = 2f;
    public const string FootChild = MonsterTemplates.FootChild;
    public const string HpBarChild = "HpBar";
    public const string FrameChild = "Frame";
    public const string LookChild = "Look";

    /// <summary>Drawn over the field monsters.</summary>
    const int BossOrder = 25;
    /// <summary>Just under the HUD's canvas, so its panels cover the bar.</summary>
    const int HpBarOrder = HudBuilder.CanvasOrder - 1;
    /// <summary>Room above the bar inside its frame for the boss countdown.</summary>
    const float BarTop = 64f;
    static readonly Vector2 LabelSize = new(120f, 32f);
    const float LabelGap = 2f;
    static readonly Vector2 BarSize = new(360f, 26f);
    const string HpNumberChild = "HpText";
    const float IdleFrameSeconds = 0.24f;
    const float WalkFrameSeconds = 0.18f;
    const float DieSeconds = 1f;

    /// <summary>Body sizes in world units (width, height) of the eleven bosses, after the art
    /// catalogue (2.4 to 3.8 units tall), with the colour of the stand-in drawn while art is missing.</summary>
    static readonly FieldMonsterKind[] Looks =
    [
        new("Boss1", 3.22f, 2.42f, Rgba.FromBytes(110, 200, 235)),
        new("Boss2", 2.37f, 2.58f, Rgba.FromBytes(150, 90, 200)),
        new("Boss3", 2.58f, 2.83f, Rgba.FromBytes(90, 84, 96)),
        new("Boss4", 2.62f, 2.92f, Rgba.FromBytes(225, 185, 70)),
        new("Boss5", 3.76f, 2.58f, Rgba.FromBytes(50, 62, 110)),
        new("Boss6", 3.41f, 2.50f, Rgba.FromBytes(150, 30, 40)),
        new("Boss7", 3.75f, 2.75f, Rgba.FromBytes(50, 40, 55)),
        new("Boss8", 2.53f, 3.33f, Rgba.FromBytes(230, 200, 110)),
        new("Boss9", 2.86f, 3.33f, Rgba.FromBytes(70, 190, 180)),
        new("Boss10", 2.80f, 3.67f, Rgba.FromBytes(235, 190, 70)),
        new("Boss11", 3.46f, 3.83f, Rgba.FromBytes(130, 60, 170)),
    ];

    public static string FieldBossPath(int map) => FieldBossRoot + map.ToString(CultureInfo.InvariantCulture);

    public static string RaidBossPath(int level) =>
        RaidGen.BossPathPrefix + RaidButtonPrefix + level.ToString(CultureInfo.InvariantCulture);

    public static int LevelOfMap(int map) => map * LevelsPerMap;

    public static void Register(GameWorld world)
    {
        var pictures = world.Pictures;
        for (int map = 1; map <= Maps; map++)
        {
            int number = map;
            var look = Looks[map - 1];
            AnimationStateTable? states = null;
            AnimationStateTable States() => states ??= StatesFor(pictures, number, look);
            world.Templates.Register(FieldBossPath(number), () => Build(pictures, number, look, States(), Vector3.Zero));
            world.Templates.Register(RaidBossPath(LevelOfMap(number)),
                () => Build(pictures, number, look, States(), new Vector3(0f, RaidLift, 0f)));
        }
    }

    static SceneObject Build(PictureCatalog pictures, int map, FieldMonsterKind look, AnimationStateTable states, Vector3 place)
    {
        var boss = new SceneObject
        {
            Tag = BMonster.BossTag,
            Layer = GameLayers.Monster,
            LocalPosition = place,
            LocalScale = new Vector3(DrawScale, DrawScale, 1f),
        };
        float width = look.Width / DrawScale, height = look.Height / DrawScale;
        boss.AddChild(MonsterTemplates.Foot(width, height));
        boss.AddChild(BuildHpBar());
        var picture = boss.AddChild(new SceneObject(LookChild) { LocalScale = new Vector3(1f / DrawScale, 1f / DrawScale, 1f) });
        var sprite = picture.Add(new Sprite { Picture = StillOf(pictures, map, look), Order = BossOrder });

        boss.Add(new Animator { States = states, Target = sprite });
        boss.Add(new RigidBody { Kind = BodyKind.Dynamic });
        boss.Add(new BoxCollider { Size = new Vector2(width, height) });
        boss.Add(new BMonster { lv = LevelOfMap(map) });
        return boss;
    }

    /// <summary>The screen-wide panel: its frame fills the screen (the boss lowers its top edge),
    /// the label and the bar sit at the frame's top centre, placed under the HUD's top row and
    /// numbered by <see cref="BossBarPlace"/>.</summary>
    static SceneObject BuildHpBar()
    {
        var panel = new SceneObject(HpBarChild);
        panel.Add(new UiCanvas { Space = CanvasSpace.Screen, Order = HpBarOrder });
        panel.Add<UiRect>().Stretch();
        var frame = HudParts.Fill(panel, FrameChild);

        // The level sits on a small plate of its own above the bar, readable over any sky.
        var label = HudParts.Place(frame, "LevelText", UiFactory.Top, UiFactory.Top, new Vector2(0f, -BarTop), LabelSize);
        HudParts.Backing(label, HudArt.Panel, HudStyle.SolidBacking);
        HudParts.Label(label, HudStyle.LargeNumberSize, HudStyle.Accent, TextAlignX.Center);

        var bar = HudParts.Place(frame, "HpSlider", UiFactory.Top, UiFactory.Top,
            new Vector2(0f, -BarTop - LabelSize.Y - LabelGap), BarSize);
        var slider = HudParts.Bar(bar, HudArt.BarHp, HudStyle.HpFill, HpNumberChild, caption: null, HudStyle.SmallNumberSize);
        frame.Add<BossBarPlace>(p =>
        {
            p.label = label.Get<UiRect>();
            p.bar = bar.Get<UiRect>();
            p.slider = slider;
            p.numbers = bar.FindChild(HpNumberChild)?.Get<UiLabel>();
        });
        return panel;
    }

    // ------------------------------------------------------------ pictures

    static AnimationStateTable StatesFor(PictureCatalog pictures, int map, FieldMonsterKind look)
    {
        string root = $"{ArtRoot}/{map.ToString(CultureInfo.InvariantCulture)}";
        var idle = Looping("Idle", FrameClips.Run(pictures, root + "/Idle"), IdleFrameSeconds, pictures, look);
        var walk = Looping("Walk", FrameClips.Run(pictures, root + "/Walk"), WalkFrameSeconds, pictures, look);
        var dying = FrameClips.Run(pictures, root + "/Die");
        var die = FrameClips.Once("Die", dying, DieSeconds, dying.Count == 0 ? MonsterAnimations.StandIn(pictures, look) : null);
        return new AnimationStateTable()
            .WhenInt(MonsterBase.ActionParameter, MonsterBase.ActionDead, die, "Die")
            .WhenInt(MonsterBase.ActionParameter, MonsterBase.ActionWalk, walk, "Walk")
            .Otherwise(idle, "Idle");
    }

    static AnimationClip Looping(string name, IReadOnlyList<Picture> frames, float seconds, PictureCatalog pictures, FieldMonsterKind look)
    {
        var clip = new AnimationClip(name, loop: true);
        if (frames.Count == 0) return clip.AddFrame(MonsterAnimations.StandIn(pictures, look), seconds);
        foreach (var frame in frames) clip.AddFrame(frame, seconds);
        return clip;
    }

    static Picture StillOf(PictureCatalog pictures, int map, FieldMonsterKind look) =>
        pictures.Find($"{ArtRoot}/{map.ToString(CultureInfo.InvariantCulture)}/Idle/0") ?? MonsterAnimations.StandIn(pictures, look);
}
