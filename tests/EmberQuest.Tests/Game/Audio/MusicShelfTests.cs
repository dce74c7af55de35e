/*
 * Checks when MusicShelf renders tracks, which ones it keeps and when the player gets them. The
 * Rig joins a shelf with a logging renderer to a small world holding the player and the
 * SoundsArrival component that connects the two. A test asks for a track, runs frames so that the
 * component can react, and then reads the render log, the shelf and the sources. Rendering happens
 * either on demand or through a queue that the test empties by hand.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Audio;

/// <summary>The music tracks handed to the player as they are wanted, with only the playing one
/// and the likely next one held.</summary>
public class MusicShelfTests
{
    sealed class Rig
    {
        public readonly List<string> Rendered = new();
        /// <summary>
        /// Background jobs wait here until RunWork, so the test decides when a track is finished
        /// and needs no real thread.
        /// </summary>
        public readonly Queue<Action> Work = new();
        public readonly MusicShelf Shelf;
        public readonly GameWorld World;
        public Bgm Bgm = null!;

        public Rig(bool background)
        {
            // Logs the name and returns a blank clip at once; the log's order and repeats are what
            // the tests check.
            Shelf = new MusicShelf((name, _) =>
            {
                lock (Rendered) Rendered.Add(name);
                return new SoundClip(name, new float[AudioMixer.SampleRate]);
            }) { KeepAtMost = 2 };
            if (background) Shelf.RenderInBackground(Work.Enqueue);
            World = TestWorld.Make(s =>
            {
                Bgm = s.Create("Bgm").Add<Bgm>();
                var sfxObject = s.Create("Sfx");
                var sfx = sfxObject.Add<Sfx>();
                sfx.myAudio = sfxObject.Add(new AudioSource());
                // Built from empty dictionaries, so the sources start without clips and any clip
                // they get must come from the shelf.
                Bgm.BuildSources(new GameSounds(new Dictionary<string, SoundClip>(), new Dictionary<string, SoundClip>()));
                Bgm.Object.Add(new SoundsArrival { bgm = Bgm, sfx = sfx, music = Shelf });
            });
        }

        public void RunWork()
        {
            while (Work.Count > 0) Work.Dequeue()();
        }
    }

    [Fact]
    public void Each_track_is_rendered_when_played_and_only_the_playing_one_and_the_next_are_kept()
    {
        var rig = new Rig(background: false);
        rig.Bgm.PlayTitle();
        rig.World.Frames(1);
        Assert.True(rig.Bgm.title!.IsClipPlaying);
        Assert.Equal(new[] { "title" }, rig.Rendered);

        // One frame after each change lets the component fetch the new track and let go of old
        // ones.
        foreach (var play in new Action[] { rig.Bgm.PlayVillage, rig.Bgm.PlayLobby, rig.Bgm.PlayMap5 })
        {
            rig.Bgm.StopAllSound();
            play();
            rig.World.Frames(1);
        }

        Assert.True(rig.Bgm.map5!.IsClipPlaying);
        // The sources must drop their clips too; a reference left there would keep the samples in
        // memory after the shelf had released them.
        Assert.All(new[] { rig.Bgm.title, rig.Bgm.village, rig.Bgm.lobby }, s => Assert.Null(s!.Clip));
        Assert.InRange(rig.Shelf.Count, 1, 2);
        Assert.Null(rig.Shelf.TryGet("title"));

        // A track let go is rendered again when it is played again, and sounds the same.
        rig.Bgm.StopAllSound();
        rig.Bgm.PlayTitle();
        rig.World.Frames(1);
        Assert.True(rig.Bgm.title!.IsClipPlaying);
        // The second "title" shows that it was really rendered anew, and the absence of other
        // names that nothing is made ahead in this mode.
        Assert.Equal(new[] { "title", "village", "lobby", "map5", "title" }, rig.Rendered);
    }

    [Fact]
    public void In_the_background_a_track_plays_once_made_and_the_next_one_is_made_after_it()
    {
        var rig = new Rig(background: true);
        rig.Bgm.PlayTitle();
        rig.World.Frames(2);
        Assert.False(rig.Bgm.title!.IsClipPlaying);
        Assert.True(rig.Bgm.title.IsWaitingForClip);
        // Two frames passed while the title was missing, so a request repeated on each frame would
        // have queued two jobs.
        Assert.Single(rig.Work);                     // the title only, asked for once

        rig.RunWork();
        rig.World.Frames(1);
        Assert.True(rig.Bgm.title.IsClipPlaying);
        rig.RunWork();                               // the village, asked for once the title plays
        Assert.Equal(new[] { "title", "village" }, rig.Rendered);

        rig.Bgm.StopAllSound();
        rig.Bgm.PlayVillage();
        rig.World.Frames(1);
        // No RunWork since the switch: one frame is enough because the clip was already on the
        // shelf.
        Assert.True(rig.Bgm.village!.IsClipPlaying);  // ready at once: it was made ahead
    }
}
