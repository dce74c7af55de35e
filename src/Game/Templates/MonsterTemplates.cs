using System.Globalization;
using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The field monsters' templates, "Prefeb/Monster/Monster{level}" for the 22 levels of the stat
/// table (eleven looks, two levels each). A monster object: tag
/// "Monster" on layer Monster, its sprite and animator, a dynamic body, its solid box centred on
/// it; child 0 its feet (a narrow solid on layer MonsterFoot that keeps it standing while its box
/// is off), child 1 its HP bar: a small world-space panel above it with the level label (child 0)
/// and the HP slider (child 1). The monster turns by mirroring its sprite, so the panel never mirrors.
/// </summary>
public static class MonsterTemplates
{
    public const string Root = "Prefeb/Monster/Monster";
    public const string FootChild = "Foot";
    public const string HpBarChild = "HpBar";
    const int MonsterOrder = 20;
    const int HpBarOrder = 60;
    const float FootWidthShare = 0.6f;
    const float FootHeight = 0.1f;
    const float HpBarGap = 0.3f;
    /// <summary>World units per panel unit.</summary>
    const float PanelScale = 0.01f;
    static readonly Vector2 PanelSize = new(110f, 44f);
    static readonly Vector2 LabelSize = new(110f, 28f);
    static readonly Vector2 SliderSize = new(100f, 14f);
    const float LabelFontSize = 26f;
    /// <summary>The level label's dark rim (0.08 of its size, as the renderer grows glyphs), so
    /// that every band's colour reads on light and dark backdrops alike.</summary>
    static readonly OutlineRing[] LabelOutline = [new(0.08f * LabelFontSize, new Rgba(0.06f, 0.05f, 0.09f, 0.9f))];
    static readonly Rgba SecondLevelTint = new(1f, 0.86f, 0.78f);
    static readonly Rgba SliderTrack = new(0.1f, 0.08f, 0.1f, 0.85f);
    static readonly Rgba SliderBar = Rgba.FromBytes(226, 52, 52);

    public static string PathOf(int level) => Root + level.ToString(CultureInfo.InvariantCulture);

    public static void Register(GameWorld world)
    {
        var pictures = world.Pictures;
        // Each look's animator states are built once, at its first clone, so the art may be
        // installed after the templates.
        var states = new Dictionary<FieldMonsterKind, AnimationStateTable>();
        foreach (var row in MonsterStatTable.All)
        {
            int level = row.Level;
            var kind = FieldMonsterKinds.ForLevel(level);
            world.Templates.Register(PathOf(level), () =>
            {
                if (!states.TryGetValue(kind, out var table))
                    states[kind] = table = MonsterAnimations.StatesFor(pictures, kind);
                return Build(pictures, kind, level, table);
            });
        }
    }

    static SceneObject Build(PictureCatalog pictures, FieldMonsterKind kind, int level, AnimationStateTable states)
    {
        var monster = Body(pictures, kind, Monster.MonsterTag, states);
        if (FieldMonsterKinds.IsSecondLevel(level)) monster.Get<Sprite>()!.Tint = SecondLevelTint;
        monster.Add(new Monster { lv = level });
        return monster;
    }

    /// <summary>The body every monster of this shape has, before its kind's component: the tag on
    /// layer Monster, its sprite and animator, a dynamic body, its solid box centred on it, the
    /// feet (child 0) and, unless told otherwise, the HP bar (child 1).</summary>
    public static SceneObject Body(PictureCatalog pictures, FieldMonsterKind kind, string tag, AnimationStateTable states,
        bool hpBar = true)
    {
        var monster = new SceneObject { Tag = tag, Layer = GameLayers.Monster };
        var sprite = monster.Add(new Sprite { Picture = MonsterAnimations.StillOf(pictures, kind), Order = MonsterOrder });
        monster.Add(new Animator { States = states, Target = sprite });
        monster.Add(new RigidBody { Kind = BodyKind.Dynamic });
        monster.Add(new BoxCollider { Size = new Vector2(kind.Width, kind.Height) });
        monster.AddChild(Foot(kind.Width, kind.Height));
        if (hpBar) monster.AddChild(BuildHpBar(kind));
        return monster;
    }

    /// <summary>The feet of a body of that size (in the monster's own units): a narrow solid on
    /// layer MonsterFoot along the bottom of its box.</summary>
    public static SceneObject Foot(float width, float height)
    {
        var foot = new SceneObject(FootChild) { Layer = GameLayers.MonsterFoot };
        foot.Add(new BoxCollider
        {
            Size = new Vector2(width * FootWidthShare, FootHeight),
            Offset = new Vector2(0f, (FootHeight - height) / 2f),
        });
        return foot;
    }

    static SceneObject BuildHpBar(FieldMonsterKind kind)
    {
        var panel = new SceneObject(HpBarChild)
        {
            LocalPosition = new Vector3(0f, kind.Height / 2f + HpBarGap, 0f),
            LocalScale = new Vector3(PanelScale, PanelScale, 1f),
        };
        panel.Add(new UiCanvas { Space = CanvasSpace.World, Size = PanelSize, Pivot = new Vector2(0.5f, 0f), Order = HpBarOrder });
        panel.Add<UiRect>().Stretch();

        var label = panel.AddChild(new SceneObject("LevelText"));
        label.Add<UiRect>().Place(UiFactory.Top, LabelSize, UiFactory.Top);
        label.Add(new UiLabel { FontSize = LabelFontSize, AlignX = TextAlignX.Center, AlignY = TextAlignY.Middle, OutlineRings = LabelOutline });

        var slider = panel.AddChild(new SceneObject("HpSlider"));
        slider.Add<UiRect>().Place(UiFactory.Bottom, SliderSize, UiFactory.Bottom);
        slider.Add(new UiSlider { TrackColor = SliderTrack, BarColor = SliderBar });

        panel.SetActive(false);
        return panel;
    }
}
