/*
 * Exercises the static instance lookups across a scene switch and for a type that no scene holds.
 * The helper registers a second scene with a player but no record, so the record found after the
 * switch can only be the one carried over. The lookups are static state, and xUnit does not run
 * tests of one named collection in parallel with each other.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Record;

[Collection("GameWorld.Current")]
public class SharedInstanceTests
{
    static RecordGame GameWithPlayerScenes()
    {
        var game = new RecordGame(addToScene: s => s.Add(new SceneObject("Player")).Add<EmberQuest.Game.Player>());
        game.World.Scenes.Register("Next", s => s.Add(new SceneObject("Player")).Add<EmberQuest.Game.Player>());
        return game;
    }

    [Fact]
    public void After_a_scene_change_the_new_scene_instance_is_returned_and_the_record_is_kept()
    {
        var game = GameWithPlayerScenes();
        var record = Database.Instance;
        var oldPlayer = EmberQuest.Game.Player.Instance;
        Assert.NotNull(oldPlayer);

        game.World.Scenes.Load("Next");
        game.World.RunFrame(RecordGame.FrameTime); // the switch happens at the end of this frame
        game.World.RunFrame(RecordGame.FrameTime); // the new player starts

        var newPlayer = EmberQuest.Game.Player.Instance;
        Assert.NotNull(newPlayer);
        Assert.NotSame(oldPlayer, newPlayer);
        Assert.Same(newPlayer, EmberQuest.Game.Player.instance);
        Assert.Same(record, Database.Instance);
        Assert.Same(record, newPlayer.db);
    }

    [Fact]
    public void An_absent_type_logs_Nothing_and_gives_no_instance()
    {
        var game = new RecordGame();
        // Taking the unread log after the game has started means that the text found below comes
        // from the Sfx lookup and not from the first frame.
        game.World.Log.TakeUnread();

        Assert.Null(Sfx.Instance);
        Assert.Contains("Nothing", game.World.Log.Unread);
    }
}
