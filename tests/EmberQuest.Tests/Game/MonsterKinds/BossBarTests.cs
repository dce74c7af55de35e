/*
 * Plays a script through the real field scene until the first map's boss stands there, then checks
 * the text of its health bar and compares screen rectangles. Both package_Ads values are run
 * because the bar's position depends on them.
 */
using EmberQuest.App.Scenario;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.MonsterKinds;

/// <summary>The boss's health bar in the real field: numbered, and clear of the HUD's top row and
/// of the automatic-potion panels whether the banner is shown or not.</summary>
public class BossBarTests
{
    /// <summary>
    /// Strict comparisons make rectangles that merely touch count as clear: with a.Right = 10 and
    /// b.X = 10 the result is false.
    /// </summary>
    static bool Overlap(RectF a, RectF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_bar_shows_its_numbers_and_lies_under_the_countdown_clear_of_the_automatic_potions(int adsOff)
    {
        var world = new GameWorld(new WorldOptions { Seed = 3, Device = new DeviceInfo { Dpi = 320, ScreenHeight = 1440 } });
        GameContent.Install(world);
        world.Scenes.Begin(GameContent.FirstScene);
        // CreateEnemy1 is called directly so that the boss comes at once instead of at the
        // spawner's timer; the waits let the scene changes finish.
        int code = new ScenarioRunner(world, new WorldFrameDriver(world), new StringWriter(), new StringWriter()).Run($"""
            frames 1
            set level 50
            set package_Ads {adsOff}
            set tutorial 1
            click Start
            wait 2
            call FieldPortal.Lobby
            wait 2.5
            call FieldManager.Map1
            frames 3
            call BRegen.CreateEnemy1
            frames 3
            """);
        // Checked before the boss is looked up, so a failed script step is not mistaken for a
        // missing boss.
        Assert.Equal(ScenarioRunner.Ok, code);

        var boss = world.FindActive<BMonster>()!;
        var frame = boss.Object.GetChild(FightingMonster.HpBarPanelChild).GetChild(BMonster.HpBarFrameChild);
        var bar = frame.GetChild(FightingMonster.HpSliderChild);
        Assert.Equal("5,000 / 5,000", bar.FindChild("HpText")!.Get<UiLabel>()!.Text);
        // Setting hp does not go through a hit, so HpBar is called by hand and a frame is run
        // before the label is read.
        boss.hp = 1234;
        boss.HpBar();
        world.RunFrame(1f / 60f);
        Assert.Equal("1,234 / 5,000", bar.FindChild("HpText")!.Get<UiLabel>()!.Text);

        // Y grows downwards here, so "under the countdown" means a top edge at or beyond the
        // countdown's Bottom. The potion panels are looked up even when inactive, so a hidden
        // panel's place must stay free too.
        RectF plate = frame.GetChild(FightingMonster.LevelLabelChild).Get<UiRect>()!.ScreenRect;
        RectF slider = bar.Get<UiRect>()!.ScreenRect;
        RectF countdown = world.Find(HudNames.BossTimer + "Backing")!.Get<UiRect>()!.ScreenRect;
        Assert.True(plate.Y >= countdown.Bottom, $"{plate} under {countdown}");
        foreach (var panel in new[] { HelperNames.HpPanel, HelperNames.MpPanel })
        {
            RectF r = world.Find(panel, includeInactive: true)!.Get<UiRect>()!.ScreenRect;
            Assert.False(Overlap(plate, r) || Overlap(slider, r), $"{panel} {r} against {plate} {slider}");
        }
    }
}
