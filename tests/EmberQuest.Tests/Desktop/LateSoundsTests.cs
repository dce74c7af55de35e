/*
 * Checks that a request to play is remembered while a source has no clip and is carried out once
 * the clip arrives. The first test works on bare audio sources; the second goes through Bgm and
 * Sfx, with SoundsArrival asking a function that returns null until the sounds are made.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Desktop;

/// <summary>Sounds that arrive after the title is up: the window run synthesizes them in the
/// background after the first frame.</summary>
public class LateSoundsTests
{
    /// <summary>
    /// The samples are all zero, since the tests look at which source plays and how far it got, not
    /// at what is heard.
    /// </summary>
    static SoundClip Clip(string name) => new(name, new float[AudioMixer.SampleRate]);

    static readonly GameSounds Sounds = new(
        new Dictionary<string, SoundClip> { ["title"] = Clip("title"), ["village"] = Clip("village") },
        new Dictionary<string, SoundClip> { ["jump"] = Clip("jump") });

    [Fact]
    public void A_play_asked_before_the_clip_starts_when_the_clip_is_given_unless_stopped_first()
    {
        AudioSource a = null!, b = null!;
        var world = TestWorld.Make(s =>
        {
            a = s.Create("A").Add(new AudioSource { Loop = true });
            b = s.Create("B").Add(new AudioSource { Loop = true });
        });
        a.Play();
        b.Play();
        // The stop withdraws the remembered request, so giving B a clip later must not start it.
        b.Stop();
        world.Frames(2);
        Assert.False(a.IsClipPlaying);

        a.Clip = Clip("late");
        b.Clip = Clip("late");
        world.Frames(2);
        // This call alone moves the playback on: the position is expected at one frame's worth of
        // samples although several world frames have run.
        world.Audio.Advance(HeadlessBackend.SamplesPerFrame);

        Assert.True(a.IsClipPlaying);
        Assert.Equal(HeadlessBackend.SamplesPerFrame, a.Position);
        Assert.False(b.IsClipPlaying);
    }

    [Fact]
    public void The_title_music_asked_for_before_the_clips_are_made_plays_once_they_arrive()
    {
        bool made = false;
        Bgm bgm = null!;
        Sfx sfx = null!;
        var world = TestWorld.Make(s =>
        {
            bgm = s.Create("Bgm").Add<Bgm>();
            var sfxObject = s.Create("Sfx");
            sfx = sfxObject.Add<Sfx>();
            sfx.myAudio = sfxObject.Add(new AudioSource());
            SoundsArrival.Give(bgm, sfx, () => made ? Sounds : null);
        });
        bgm.PlayTitle();
        world.Frames(3);
        Assert.NotNull(bgm.title);
        Assert.False(bgm.title!.IsClipPlaying);
        Assert.Null(sfx.jump);

        // The function given to SoundsArrival captures this variable, so flipping it makes the
        // sounds available; one frame must be enough to hand them out and start the title music.
        made = true;
        world.Frames(1);

        Assert.True(bgm.title.IsClipPlaying);
        Assert.False(bgm.village!.IsClipPlaying);
        Assert.Same(Sounds.Effects["jump"], sfx.jump);
        // The sources were given clips, not made twice.
        Assert.Equal(11, bgm.Object.Components.OfType<AudioSource>().Count());
    }
}
