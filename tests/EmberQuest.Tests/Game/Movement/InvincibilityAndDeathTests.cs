/*
 * Exercises what happens to the player after being hurt: the blinking invincibility, repeated
 * contact damage, and death with its dimmed view, message panel and revival. Each test builds a
 * MovementGame and lets the player settle on the floor before anything is measured. Some then
 * start the body's or the movement's routine directly, others let a touching monster trigger it,
 * and game time is compared with the moment the routine began.
 */
using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Movement;

public class InvincibilityAndDeathTests
{
    /// <summary>
    /// The arrange callback sets record values for the game, such as level or shields; without one
    /// the record keeps its defaults.
    /// </summary>
    static MovementGame Standing(Action<Database>? arrange = null)
    {
        var game = new MovementGame(scene => MovementGame.Floor(scene), arrange);
        game.StandOn(MovementGame.FloorSurface);
        return game;
    }

    /// <summary>Each change of a value, in order (runs of equal values collapse).</summary>
    static List<T> Changes<T>(IEnumerable<T> values)
    {
        // Compares with the last kept value only, so 0.35, 0.35, 0.7, 0.35 becomes 0.35, 0.7, 0.35
        // and a later return to a value still counts as a change.
        var list = new List<T>();
        foreach (var v in values)
            if (list.Count == 0 || !EqualityComparer<T>.Default.Equals(list[^1], v)) list.Add(v);
        return list;
    }

    [Fact]
    public void Invincibility_lasts_two_seconds_blinking_in_ten_steps_with_the_collider_off()
    {
        var game = Standing();
        var box = game.Body.Get<BoxCollider>()!;
        game.Body.StartRoutine(game.Body.UnBeatTime());
        double started = game.Time;
        var alphas = new List<float> { game.Sprite.Alpha };
        bool colliderStayedOff = true;
        // The condition doubles as a probe: each time it is evaluated during invincibility it
        // records the alpha and checks the collider, and it ends the run when the flag drops.
        Assert.True(game.RunUntil(() =>
        {
            if (!game.Body.isUnBeatTime) return true;
            colliderStayedOff &= !box.Enabled;
            alphas.Add(game.Sprite.Alpha);
            return false;
        }, 200));
        // Taken after the flag has dropped, since the probe returns before sampling then; without
        // it the final return to full alpha would be missed.
        alphas.Add(game.Sprite.Alpha);

        Assert.Equal(2.0, game.Time - started, 3);
        Assert.True(colliderStayedOff);
        Assert.True(box.Enabled);
        var expected = new List<float>();
        // Five faint and half pairs make the ten steps, and the closing 1 makes eleven entries.
        // Only their order and the total of two seconds are checked, not the length of each step.
        for (int i = 0; i < 5; i++) expected.AddRange([Body.FaintAlpha, Body.HalfAlpha]);
        expected.Add(1f);
        Assert.Equal(expected, Changes(alphas));
        Assert.Equal(0.3529412f, Body.FaintAlpha, 6);
        Assert.Equal(0.7058824f, Body.HalfAlpha, 6);
        Assert.Equal(Rgba.White, game.Sprite.Tint);
    }

    [Fact]
    public void A_monster_still_touching_when_invincibility_ends_hits_again()
    {
        SceneObject monster = null!;
        var game = new MovementGame(scene =>
        {
            MovementGame.Floor(scene);
            // Parked 50 units away so that it cannot touch the player before the health is noted.
            monster = MovementGame.MonsterAt(scene, "AMonster", 3, new Vector3(50f, 0f, 0f));
        });
        game.StandOn(MovementGame.FloorSurface);
        int hp = game.Db.Hp;
        monster.Position = game.Position + new Vector3(0.2f, 0f, 0f);
        Assert.True(game.RunUntil(() => game.Db.Hp == hp - 3, 30));
        // Still inside the two seconds of invincibility, so the health must not have moved. The
        // monster is never taken away, so the second loss of 3 has to come from the same lasting
        // contact.
        game.Seconds(1.9f);
        Assert.Equal(hp - 3, game.Db.Hp);
        Assert.True(game.RunUntil(() => game.Db.Hp == hp - 6, 30));
    }

    /// <summary>
    /// The panel's child 0 is the message for lost experience and child 1 the one for protected
    /// experience, so the two rows swap which is shown and which is hidden.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, false)]
    [InlineData(2, 1, 0, true)]
    public void Death_shows_the_message_for_a_lost_or_protected_experience(int shields, int shown, int hidden, bool protectedExp)
    {
        var game = Standing(db =>
        {
            db.Level = 10;
            db.Exp = 1000;
            db.ExpShield = shields;
        });
        int expBefore = game.Db.Exp;
        game.Db.Hp = 0;
        game.Body.StartRoutine(game.Move.Die());
        double started = game.Time;
        var dim = game.DiePanel.Parent!.FindChild(DiePanelSetup.ShadeName)!.FindChild(DeathShade.DimName)!;

        Assert.True(game.Move.die);
        Assert.True(game.Animator.GetBool("Die"));
        // The use flag is raised only when a shield is spent, here 2 to 1, and is down again by
        // the time the panel is up.
        Assert.Equal(protectedExp, game.Player.use);
        Assert.Equal(protectedExp ? shields - 1 : shields, game.Db.ExpShield);
        // Comparing two booleans covers both rows: with a shield the experience must be unchanged,
        // without one it must differ.
        Assert.Equal(protectedExp, game.Db.Exp == expBefore);

        // The view dims from the fall on; the panel comes at the same moment as ever.
        game.Seconds(0.5f);
        float early = dim.Get<UiImage>()!.Color.A;
        // Half a second in, the fade must have begun yet be at most half of its full strength,
        // which rules out a sudden jump to dark.
        Assert.InRange(early, 0.01f, DeathShade.Dim.A / 2f);
        Assert.True(game.RunUntil(() => game.DiePanel.ActiveSelf, 200));
        Assert.Equal(1.5, game.Time - started, 1);
        Assert.InRange(dim.Get<UiImage>()!.Color.A, early, DeathShade.Dim.A);
        Assert.True(game.DiePanel.GetChild(shown).ActiveSelf);
        Assert.False(game.DiePanel.GetChild(hidden).ActiveSelf);
        Assert.False(game.Player.use);

        // The right input is held through the rest of the death, and the exact comparison of x
        // below proves that a dead player ignores it.
        game.Move.inputRight = true;
        float x = game.Position.X;
        Assert.True(game.RunUntil(() => !game.DiePanel.ActiveSelf, 300));
        // The panel appears at about 1.5 seconds and goes at about 4.5, so it stays up for about
        // three; both times are compared to one decimal.
        Assert.Equal(4.5, game.Time - started, 1);
        Assert.Equal(x, game.Position.X);
        Assert.Equal(game.Player.hp_m, game.Db.Hp);
        Assert.Equal(game.Player.mp_m, game.Db.Mp);
        Assert.False(game.Move.die);
        Assert.False(game.Animator.GetBool("Die"));
        // The shade is given a moment after the revival before it must be inactive.
        game.Seconds(0.05f);
        Assert.False(dim.ActiveSelf);
    }

    [Fact]
    public void The_die_panel_carries_both_messages_in_order()
    {
        var game = Standing();
        Assert.Equal(DiePanelSetup.ObjectName, game.DiePanel.Name);
        Assert.False(game.DiePanel.ActiveSelf);
        Assert.Equal(DiePanelSetup.LostExpEnglish, game.DiePanel.GetChild(0).FindChild(DiePanelSetup.MessageName)!.Get<UiLabel>()!.Text);
        Assert.Equal(DiePanelSetup.ProtectedEnglish, game.DiePanel.GetChild(1).FindChild(DiePanelSetup.MessageName)!.Get<UiLabel>()!.Text);
    }

    [Fact]
    public void A_lethal_touch_runs_the_whole_death_without_invincibility()
    {
        var game = new MovementGame(scene =>
        {
            MovementGame.Floor(scene);
            // Placed 0.2 beside the standing player, so contact exists from the start and no
            // routine has to be started by hand.
            MovementGame.MonsterAt(scene, "AMonster", 1000, new Vector3(0.2f, MovementGame.FloorSurface + PlayerShape.FeetBelowRoot, 0f));
        });
        game.StandOn(MovementGame.FloorSurface);
        Assert.True(game.RunUntil(() => game.Move.die, 30));
        // A hit of 1000 leaves the health at exactly 0, not below it.
        Assert.Equal(0, game.Db.Hp);
        Assert.False(game.Body.isUnBeatTime);
        game.Seconds(1f);
        Assert.Equal(0, game.Db.Hp); // the touch goes on, nothing more is taken while dead
        Assert.True(game.RunUntil(() => !game.Move.die, 300));
        Assert.Equal(game.Player.hp_m, game.Db.Hp);
    }
}
