/*
 * Clones monster templates by resource path inside a KindGame and inspects the object tree that
 * comes back: tag, layers, body and health bar. It then follows a damage value from the monster to
 * a number hung under it, and reads the hit count of the ancient guardians from the level on their
 * clone.
 */
using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.MonsterKinds;

public class KindTemplateTests
{
    [Theory]
    [InlineData("Prefeb/Monster/IMonster", "IMonster", true)]
    [InlineData("Prefeb/Monster/AMonster5", "AMonster", true)]
    [InlineData("Prefeb/Monster/AMonster20", "AMonster", true)]
    [InlineData("Prefeb/Monster/TMonster", "TMonster", false)]
    [InlineData("Prefeb/Boss/FieldBoss3", "BMonster", true)]
    public void Each_kind_has_the_field_monsters_shape_and_its_damage_reaches_the_numbers(string path, string tag, bool hpBar)
    {
        var game = new KindGame();
        var monster = game.World.Clone(path, null, new Vector3(0f, 3f, 0f))!;
        Assert.Equal((tag, GameLayers.Monster), (monster.Tag, monster.Layer));
        Assert.Equal(GameLayers.MonsterFoot, monster.GetChild(0).Layer);
        Assert.NotNull(monster.Get<RigidBody>());
        // The child count is tested first, so a monster without a second child gives false and
        // GetChild(1) is not reached.
        Assert.Equal(hpBar, monster.ChildCount > 1 && monster.GetChild(1).GetInChildren<UiSlider>() != null);

        monster.Get<MonsterBase>()!.damage = 321;
        // The number has to hang under the monster and live through a frame before its label is
        // read.
        var number = monster.AddChild(DamageNumberTemplates.Build(DamageNumberTemplates.Normal));
        game.RunFrames(1);
        Assert.Equal("321", number.GetChild(0).GetChild(0).Get<UiLabel>()!.Text);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(8)]
    [InlineData(10)]
    [InlineData(15)]
    [InlineData(20)]
    public void An_ancient_guardians_template_carries_its_number_of_hits_as_its_level(int level)
    {
        var game = new KindGame();
        var monster = game.World.Clone(KindTemplates.AncientPathOf(level), null)!;
        Assert.Equal(level, monster.Get<AMonster>()!.lv);
    }
}
