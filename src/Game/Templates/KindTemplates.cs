using System.Globalization;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The templates of the side modes' monsters, built in the field monsters' shape
/// (<see cref="MonsterTemplates.Body"/>): "Prefeb/Monster/IMonster" (the infinite dungeon's shade),
/// "Prefeb/Monster/AMonster{level}" for the ancient raid's guardians of a few levels (a guardian's
/// level is the number of plain hits it takes) and "Prefeb/Monster/TMonster" (the training
/// ground's straw dummy, without an HP bar). Registering them also tells the floating damage
/// numbers how to read these kinds' damage.
/// </summary>
public static class KindTemplates
{
    public const string DungeonPath = "Prefeb/Monster/IMonster";
    public const string AncientRoot = "Prefeb/Monster/AMonster";
    public const string TrainingPath = "Prefeb/Monster/TMonster";

    /// <summary>The ancient guardians' levels that have a template.</summary>
    public static readonly int[] AncientLevels = [5, 8, 10, 15, 20];

    // Body sizes follow the art catalogue: Shade 24 × 27, Ancient 30 × 34, Dummy 22 × 32 art pixels.
    public static readonly FieldMonsterKind Shade = new("Shade", 1.0f, 1.125f, Rgba.FromBytes(70, 60, 110));
    public static readonly FieldMonsterKind Ancient = new("Ancient", 1.25f, 1.42f, Rgba.FromBytes(214, 170, 70));
    public static readonly FieldMonsterKind Dummy = new("Dummy", 0.92f, 1.33f, Rgba.FromBytes(205, 170, 100));

    /// <summary>The guardians' level label is drawn in gold: it does not follow the player's level.</summary>
    static readonly Rgba AncientLabel = Rgba.FromBytes(255, 214, 110);

    public static string AncientPathOf(int level) => AncientRoot + level.ToString(CultureInfo.InvariantCulture);

    public static void Register(GameWorld world)
    {
        var pictures = world.Pictures;
        // Each look's animator states are built at its first clone, so the art may come later.
        AnimationStateTable? shade = null, ancient = null, dummy = null;
        world.Templates.Register(DungeonPath, () =>
        {
            var o = MonsterTemplates.Body(pictures, Shade, IMonster.DungeonTag, shade ??= MonsterAnimations.StatesFor(pictures, Shade));
            o.Add<IMonster>();
            return o;
        });
        foreach (int level in AncientLevels)
        {
            int lv = level;
            world.Templates.Register(AncientPathOf(lv), () =>
            {
                var o = MonsterTemplates.Body(pictures, Ancient, AMonster.AncientTag, ancient ??= MonsterAnimations.StatesFor(pictures, Ancient));
                if (o.GetChild(FightingMonster.HpBarPanelChild).GetChild(FightingMonster.LevelLabelChild).Get<UiLabel>() is { } label)
                    label.Color = AncientLabel;
                o.Add(new AMonster { lv = lv });
                return o;
            });
        }
        world.Templates.Register(TrainingPath, () =>
        {
            var o = MonsterTemplates.Body(pictures, Dummy, TMonster.TrainingTag, dummy ??= MonsterAnimations.StatesFor(pictures, Dummy), hpBar: false);
            o.Add<TMonster>();
            return o;
        });
    }
}
