/*
 * Starts the full game from a saved store, runs two frames and measures what the mixer puts out.
 * StartFrom writes the switches before the world exists, so the game meets them as saved settings.
 * Loudness then renders a buffer, and its level, not a flag on the audio source, decides whether
 * music is heard.
 */
using System.Runtime.ExceptionServices;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Audio;

/// <summary>
/// The music's mute switch in the whole game as it starts, heard through the mixer: nothing is
/// looked up before the game's own first frame (a look-up would hide a slot left empty).
/// </summary>
public class MusicMuteTests
{
    const int Samples = 4096;
    const double Audible = 1e-3;

    static GameWorld StartFrom(int bmute, int smute)
    {
        var store = new MemoryStore();
        store.Write("bmute", bmute);
        store.Write("smute", smute);
        var world = new GameWorld(new WorldOptions { Seed = 2, Store = store });
        // Rethrows a component's exception with its stack trace kept, so a fault during start-up
        // fails the test at its cause.
        world.OnComponentFault = (_, e) => ExceptionDispatchInfo.Throw(e);
        GameContent.Install(world);
        world.Scenes.Begin(TitleScene.Name);
        world.RunFrame(1f / 60f);
        world.RunFrame(1f / 60f);
        return world;
    }

    /// <summary>
    /// Root mean square of one rendered buffer: samples all at 0.01 give 0.01, ten times the
    /// Audible limit.
    /// </summary>
    static double Loudness(GameWorld world)
    {
        var buffer = new float[Samples];
        world.Audio.Render(buffer);
        return Math.Sqrt(buffer.Sum(s => (double)s * s) / Samples);
    }

    /// <summary>
    /// The mixed rows tell the switches apart: bmute alone decides, and smute changes nothing for
    /// the music.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, false)]
    [InlineData(1, 1, false)]
    [InlineData(0, 1, true)]
    public void The_title_music_follows_the_saved_music_switch(int bmute, int smute, bool heard)
    {
        var world = StartFrom(bmute, smute);
        Assert.True(world.FindActive<Bgm>()!.title!.IsClipPlaying);
        Assert.Equal(heard, Loudness(world) > Audible);
    }

    [Fact]
    public void Switching_the_music_off_silences_it_by_the_next_frame_and_on_again_brings_it_back_where_it_had_got_to()
    {
        var world = StartFrom(bmute: 0, smute: 0);
        var record = world.FindActive<Database>()!;
        var title = world.FindActive<Bgm>()!.title!;
        Assert.True(Loudness(world) > Audible);

        record.bmute = 1;
        world.RunFrame(1f / 60f);
        // A hundredth of the limit, 0.00001, asks for real silence rather than a quieter track.
        Assert.True(Loudness(world) < Audible / 100);
        int position = title.Position;

        record.bmute = 0;
        world.RunFrame(1f / 60f);
        // A track restarted from the beginning would be at a lower position than the one noted
        // while muted.
        Assert.True(title.Position >= position, "the track went on while muted");
        Assert.True(Loudness(world) > Audible);
    }
}
