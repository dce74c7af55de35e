using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Monsters;

public class HitFeedbackTests
{
    const string DustClone = "Dust(Clone)";

    /// <summary>A field monster ready to be hit, the dust template, and a camera that shakes.</summary>
    static (MonsterGame Game, Camera Camera, CameraShake Shake) Ready(int crt, bool? shakeSetting = null)
    {
        var game = new MonsterGame(level: 115, arrange: d => d.RelicsCrt = crt);
        HitDustTemplate.Register(game.World);
        var scene = game.World.Scenes.Active;
        var camera = scene.Create("Camera").Add<Camera>();
        var shake = camera.Object.Add(new CameraShake { camera = camera });
        if (shakeSetting is { } wanted) scene.Create("Settings").Add<DesktopSettings>().ScreenShake = wanted;
        game.RunSeconds(MonsterGame.Ready);
        return (game, camera, shake);
    }

    /// <summary>Hits the monster once and follows its flash and the view's shake frame by frame.</summary>
    static (List<float> Flash, List<Vector2> Shake) HitAndWatch(MonsterGame game, Camera camera, int frames)
    {
        var monster = game.Monster();
        var sprite = monster.spr!;
        var weapon = game.WeaponOver(monster);
        long steps = game.World.Clock.PhysicsStepCount;
        while (game.World.Clock.PhysicsStepCount == steps) game.World.RunFrame(MonsterGame.FrameTime);
        weapon.Destroy();
        var flash = new List<float> { sprite.Flash };
        var shake = new List<Vector2> { camera.Shake };
        for (int i = 0; i < frames; i++)
        {
            game.RunFrames(1);
            flash.Add(sprite.Flash);
            shake.Add(camera.Shake);
        }
        return (flash, shake);
    }

    [Fact]
    public void A_hit_flashes_the_monster_white_for_three_frames_and_leaves_dust_where_it_is_knocked_back()
    {
        var (game, camera, _) = Ready(crt: 0);
        var spawnerPlace = game.Spawner.Object;
        float feet = game.Monster().Get<BoxCollider>()!.Bounds.Y;

        var (flash, _) = HitAndWatch(game, camera, 5);

        Assert.Equal(new[] { 1f, 1f, 0.5f, 0f, 0f, 0f }, flash);
        var dust = Assert.Single(spawnerPlace.Children, c => c.Name == DustClone);
        Assert.InRange(dust.Position.Y - feet, 0f, 0.5f);
        // The dust stays where it rose while the monster slides away.
        Assert.NotEqual(game.Monster().Object.Position.X, dust.Position.X, 2);
    }

    [Theory]
    [InlineData(100, null, true)]   // every hit critical, no settings: the view shakes
    [InlineData(0, null, false)]    // a plain hit on a field monster: no shake
    [InlineData(100, true, true)]
    [InlineData(100, false, false)] // "Screen shake" switched off
    public void A_critical_hit_shakes_the_view_briefly_unless_the_switch_is_off(int crt, bool? setting, bool shakes)
    {
        var (game, camera, shake) = Ready(crt, setting);
        var place = camera.Object.Position;

        var (_, offsets) = HitAndWatch(game, camera, 20);

        Assert.Equal(shakes, offsets.Any(o => o != Vector2.Zero));
        Assert.All(offsets, o => Assert.True(o.Length() <= CameraShake.CriticalStrength * 1.42f));
        // It dies away within its time and never moves the camera itself.
        Assert.False(shake.Shaking);
        Assert.Equal(Vector2.Zero, camera.Shake);
        Assert.Equal(place, camera.Object.Position);
        Assert.Equal(camera.Object.Position.X + camera.ViewWidth / 2f, camera.ViewportToWorld(new Vector3(1f, 0.5f, 0f)).X, 4);
    }

    [Fact]
    public void The_shake_and_the_flash_take_nothing_from_the_games_random_numbers()
    {
        int NextDrawAfterAHit(bool shake)
        {
            var (game, camera, _) = Ready(crt: 100, shakeSetting: shake);
            HitAndWatch(game, camera, 12);
            return game.World.Random.Whole(0, int.MaxValue - 1);
        }

        Assert.Equal(NextDrawAfterAHit(shake: true), NextDrawAfterAHit(shake: false));
    }
}
