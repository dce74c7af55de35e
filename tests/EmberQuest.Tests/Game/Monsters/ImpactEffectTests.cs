/*
 * Places each kind of hitter, built by its real template, over a ready field monster and checks
 * which effect clone appears under that monster. The weapon is taken from a built player, while
 * skills are cloned by number. Frames run until a damage number shows that the hit landed, and
 * only then are the effects read.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Monsters;

public class ImpactEffectTests
{
    /// <summary>What a monster shows where each hitter lands, by the hitter's object name: the
    /// player's weapon and every skill clone, the buff's visual without a flash.</summary>
    public static TheoryData<string, string?> Flashes => new()
    {
        { "Weapon", "Effect1(Clone)" },
        { "Skill1(Clone)", "Effect3(Clone)" },
        { "Skill2(Clone)", "Effect4(Clone)" },
        { "Skill3(Clone)", "Effect5(Clone)" },
        { "Skill4(Clone)", "Effect2(Clone)" },
        { "Skill5(Clone)", "Effect6(Clone)" },
        { "Skill6(Clone)", null },
        { "Skill7(Clone)", "Effect2(Clone)" },
        { "Skill8(Clone)", "Effect8(Clone)" },
        { "Skill9(Clone)", "Effect9(Clone)" },
    };

    [Theory]
    [MemberData(nameof(Flashes))]
    public void Each_hitter_built_by_its_template_shows_its_own_flash_on_the_monster(string hitterName, string? flash)
    {
        var game = new MonsterGame();
        SkillTemplates.Register(game.World);
        game.RunSeconds(MonsterGame.Ready);
        var monster = game.Monster();
        var at = monster.Object.Position;

        SceneObject hitter;
        if (hitterName == "Weapon")
        {
            hitter = PlayerTemplates.BuildPlayer(game.World).FindChild("Weapon")!;
            // Detached before it is placed, so that its local position is a world position, and
            // switched on so that it can touch the monster.
            hitter.SetParent(null);
            hitter.SetActive(true);
            hitter.LocalPosition = at;
            game.World.Scenes.Active.Add(hitter);
        }
        else hitter = game.World.Clone(SkillTemplates.SkillPath(hitterName[5] - '0'), null, at)!;
        // The skill number is the sixth character of the name, so "Skill3(Clone)" gives '3' - '0'
        // = 3; this check confirms that the path led to the clone that was meant.
        Assert.Equal(hitterName, hitter.Name);

        bool Hit() => monster.Object.Children.Any(c => c.Name.EndsWith("DamageNumber(Clone)", StringComparison.Ordinal));
        for (int frame = 0; frame < 120 && !Hit(); frame++) game.RunFrames(1);

        Assert.True(Hit(), "the hitter never hit");
        var shown = monster.Object.Children.Select(c => c.Name).Where(n => n.StartsWith("Effect", StringComparison.Ordinal));
        // The whole list is compared, so a second effect fails as surely as a wrong one, and a
        // null flash demands none.
        Assert.Equal(flash == null ? [] : new[] { flash }, shown);
    }
}
