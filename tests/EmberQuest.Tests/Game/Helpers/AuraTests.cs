/*
 * Covers the aura parts on their own, in a small game without the village or the HUD. The tests
 * build a stand-alone panel when they need one, change the record and compare the picture on the
 * player's aura child or the state of the covers. A second game over the same store checks that
 * the choice was saved. The last test follows the level-up effects until they remove themselves.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Helpers;

public class AuraTests
{
    /// <summary>A panel of seventeen slots like the shop's: slot i holds the aura's picture
    /// (child 0), its select button named "i" and the cover shown while it is not owned.</summary>
    static void AuraPanel(Scene scene)
    {
        var panel = scene.Create("AuraPanel");
        var manager = panel.Add<AuraManager>();
        for (int i = 1; i <= PlayerAura.Count; i++)
        {
            var slot = panel.AddChild(new SceneObject($"Slot{i}"));
            slot.AddChild(new SceneObject("Picture")).Add(new UiImage { Picture = scene.World.Pictures.Find(PlayerAura.PicturePath(i)) });
            slot.AddChild(new SceneObject(i.ToString())).Add<AuraSelect>();
            // Slots count from 1 and the manager's array from 0, so the cover of aura 12 belongs
            // at index 11. A shift here would uncover the wrong slot.
            manager.panel[i - 1] = slot.AddChild(new SceneObject("Cover"));
        }
    }

    static Picture? Worn(HelpersGame game) => game.PlayerObject.FindChild(PlayerAura.AuraChildName)!.Get<Sprite>()!.Picture;

    [Fact]
    public void Selecting_an_aura_shows_it_at_once_wears_it_and_keeps_it_after_a_restart()
    {
        var store = new MemoryStore();
        var game = new HelpersGame(db => db.Aura12 = 1, store, AuraPanel);
        Assert.Null(Worn(game));

        // No frame runs between the click and the checks, so the record, the worn picture and the
        // store must all be updated within the click itself.
        game.World.Find("Slot12/12")!.Get<AuraSelect>()!.Click1();

        Assert.Equal(12, game.Db.AuraEquip);
        Assert.Equal(PlayerAura.PicturePath(12), Worn(game)?.Path);
        Assert.Equal(12, store.Read("auraEquip", 0));

        // Built without a panel or an arranged record, so the picture comes from the saved
        // auraEquip alone.
        var again = new HelpersGame(store: store);
        Assert.Equal(PlayerAura.PicturePath(12), Worn(again)?.Path);
    }

    /// <summary>
    /// 0 means no aura, 1 and 17 are the ends of the valid range, and 18 is the first number past
    /// it.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "Image/Aura/1")]
    [InlineData(17, "Image/Aura/17")]
    [InlineData(18, null)]  // no such aura: the template's picture stays
    public void The_player_starts_wearing_the_aura_of_the_record(int auraEquip, string? picture)
    {
        var game = new HelpersGame(db => db.AuraEquip = auraEquip);
        Assert.Equal(picture, Worn(game)?.Path);
    }

    [Fact]
    public void A_cover_shows_exactly_while_its_aura_is_not_owned()
    {
        var game = new HelpersGame(db => db.Aura3 = 1, build: AuraPanel);
        // Inactive objects must be included, because the cover being looked for is itself hidden
        // when the aura is owned.
        Assert.False(game.World.Find("Slot3/Cover", includeInactive: true)!.ActiveSelf);
        Assert.True(game.World.Find("Slot5/Cover", includeInactive: true)!.ActiveSelf);

        game.Db.Aura5 = 1;
        // The manager updates the covers during a frame, so ownership gained in play shows one
        // frame later.
        game.Frames(1);

        Assert.False(game.World.Find("Slot5/Cover", includeInactive: true)!.ActiveSelf);
        Assert.True(game.World.Find("Slot17/Cover", includeInactive: true)!.ActiveSelf);
    }

    [Theory]
    [InlineData(SkillTemplates.LevelUpPath)]
    [InlineData(SkillTemplates.LevelUp2Path)]
    public void The_level_up_effects_remove_themselves_after_playing_once(string path)
    {
        // The templates have to be registered while the scene is built, before Clone looks one up
        // by its path.
        var game = new HelpersGame(build: scene => SkillTemplates.Register(scene.World));
        var effect = game.World.Clone(path, game.PlayerObject)!;
        Assert.NotNull(effect.Get<LvUpEffect>());
        var animator = effect.Get<Animator>()!;

        // The effect must be alive at each step before its animation reaches 1, and gone by the
        // end of the frame that reaches it. The animator is fetched beforehand because it is still
        // read after the effect has been removed.
        while (animator.NormalizedTime < 1f)
        {
            Assert.True(effect.IsAlive);
            game.Frames(1);
        }
        Assert.False(effect.IsAlive);
    }
}
