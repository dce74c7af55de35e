/*
 * Checks the trigger zone in front of a shop stall, where the attack button gives way to a talk
 * button. The nested Stall fixture places a zone in a ControlsGame, counts calls of the zone's
 * open callback and moves the player in and out. The tests follow the swap on entry and on
 * leaving, and check that the stall opens just while talk is held, by touch or by keyboard.
 */
using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Controls;

public class StallZoneTests
{
    sealed class Stall
    {
        public readonly ControlsGame Game;
        public readonly SceneObject Player;
        public int Opened;

        public Stall()
        {
            // The zone is handed in through the constructor's callback, and its open action counts
            // into this fixture's Opened field.
            Game = new ControlsGame(s =>
            {
                // Centred at x = 10 and 3 wide, the zone spans 8.5 to 11.5, so WalkTo(10) stands
                // in its middle and WalkTo(0) is well outside.
                var zone = new SceneObject("ShopZone") { Layer = GameLayers.Zone, LocalPosition = new Vector3(10f, 0f, 0f) };
                zone.Add<BoxCollider>(c => { c.Size = new Vector2(3f, 3f); c.IsTrigger = true; });
                zone.Add<StallZone>(z => z.open = () => Opened++);
                s.Add(zone);
            });
            Player = Game.Move.Object;
        }

        /// <summary>
        /// Places the player directly instead of walking it, then runs three frames so that the
        /// physics can report the contact and the buttons can change.
        /// </summary>
        public void WalkTo(float x)
        {
            Player.Position = new Vector3(x, 0f, 0f);
            Game.Frames(3);
        }

        public bool AttackShown => Game.Object(ControlNames.AttackButton).ActiveSelf;
        public bool TalkShown => Game.Object(ControlNames.TalkButton).ActiveSelf;
    }

    [Fact]
    public void Standing_in_the_zone_swaps_attack_for_talk_stops_attacking_and_opens_only_while_talk_is_held()
    {
        var stall = new Stall();
        var g = stall.Game;
        g.Down(1, ControlNames.AttackButton);
        Assert.True(g.Move.inputAttack);

        stall.WalkTo(10f);
        Assert.False(stall.AttackShown);
        Assert.True(stall.TalkShown);
        // Finger 1 has not been lifted: entering the zone must itself end the attack, since the
        // button it holds is now hidden.
        Assert.False(g.Move.inputAttack);
        Assert.Equal(0, stall.Opened);
        g.Up(1);

        g.Down(2, ControlNames.TalkButton);
        Assert.True(g.Move.inputTalk);
        g.Frames(6);
        int whileHeld = stall.Opened;
        // A lower bound, not an exact count, because the number of physics steps within six frames
        // need not be six.
        Assert.True(whileHeld >= 4, $"opened {whileHeld} times");    // every physics step
        Assert.True(stall.TalkShown);                   // the talk press's own contact report does not hide it

        g.Up(2);
        Assert.False(g.Move.inputTalk);
        int afterRelease = stall.Opened;
        g.Frames(6);
        Assert.Equal(afterRelease, stall.Opened);
    }

    [Fact]
    public void Leaving_brings_the_attack_button_back_and_lets_go_of_a_held_talk()
    {
        var stall = new Stall();
        var g = stall.Game;
        stall.WalkTo(10f);
        g.Down(1, ControlNames.TalkButton);
        Assert.True(g.Move.inputTalk);

        stall.WalkTo(0f);
        Assert.True(stall.AttackShown);
        Assert.False(stall.TalkShown);
        Assert.False(g.Move.inputTalk);                 // the hidden talk button cannot stay held
        int opened = stall.Opened;

        // The finger was still down on the hidden talk button. Lifting it before walking back in
        // shows that the old press is not picked up again.
        g.Up(1);
        stall.WalkTo(10f);                              // back in: nothing opens without a new press
        Assert.Equal(opened, stall.Opened);
        Assert.True(stall.TalkShown);
    }

    [Fact]
    public void Talk_by_keyboard_opens_the_stall_and_the_attack_key_is_refused_in_the_zone()
    {
        var stall = new Stall();
        var g = stall.Game;
        stall.WalkTo(10f);

        // Attack is hidden inside the zone, so its key must be refused too; a key may do no more
        // than a finger could.
        g.Key(Key.J, true);
        Assert.False(g.Move.inputAttack);
        g.Key(Key.J, false);

        g.Key(Key.E, true);
        g.Frames(3);
        Assert.True(stall.Opened > 0);
        g.Key(Key.E, false);
        Assert.False(g.Move.inputTalk);
    }
}
