/*
 * These tests pin down how the mixer turns playing sources into samples: volumes, clamping, voice
 * positions and what happens when a source leaves. Each builds its own rig, a world with an active
 * scene, adds sources to it and then either renders samples or advances the mixer without output.
 * Constant clips show which volumes were applied, and ramp clips show the position in the clip.
 * The later tests change the source's object, component or scene and check that the mixer's counts
 * and output follow.
 */
using EmberQuest.Engine;
using Xunit;

namespace EmberQuest.Tests.Engine.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// The expected sample is the clip's 0.5 times the master, music and source volumes; the fifth
    /// case gives 0.5 * 0.5 * 0.5 * 0.5 = 0.0625. The effects volume must not enter into it.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1f, 0.5f)]
    [InlineData(0.5f, 1f, 1f, 1f, 0.25f)]
    [InlineData(1f, 0.5f, 1f, 1f, 0.25f)]      // music slider
    [InlineData(1f, 1f, 0.5f, 1f, 0.5f)]       // the effects slider leaves music alone
    [InlineData(0.5f, 0.5f, 1f, 0.5f, 0.0625f)]
    [InlineData(1f, 0f, 1f, 1f, 0f)]
    public void MusicIsScaledBySourceGroupAndMasterVolume(float master, float music, float effects, float sourceVolume, float expected)
    {
        var rig = new AudioRig();
        rig.Mixer.MasterVolume = master;
        rig.Mixer.MusicVolume = music;
        rig.Mixer.EffectsVolume = effects;
        var source = rig.AddSource(AudioRig.Constant(0.5f, 100), AudioGroup.Music);
        source.Volume = sourceVolume;
        source.Play();

        AudioRig.Near(expected, rig.Render(1)[0]);
    }

    [Fact]
    public void GroupsAreIndependentAndTheMixIsClampedToFullScale()
    {
        var rig = new AudioRig();
        rig.Mixer.SetVolume(AudioGroup.Music, 0.5f);
        rig.Mixer.SetVolume(AudioGroup.Effects, 0.25f);
        rig.AddSource(AudioRig.Constant(0.8f, 100), AudioGroup.Music).Play();
        rig.AddSource(AudioRig.Constant(0.8f, 100), AudioGroup.Effects).Play();
        // Each group scales its own clip before the sum: 0.8 * 0.5 + 0.8 * 0.25 = 0.6.
        AudioRig.Near(0.4f + 0.2f, rig.Render(1)[0]);

        rig.Mixer.SetVolume(AudioGroup.Music, 1f);
        rig.Mixer.SetVolume(AudioGroup.Effects, 1f);
        // At full volume the sum would be 1.6, so the clamp has to give exactly 1, and no
        // tolerance is needed.
        Assert.Equal(1f, rig.Render(1)[0]);
    }

    /// <summary>
    /// The setters do the limiting, so the value read back is already in range; NaN becomes 0,
    /// which is silence.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void VolumesStayBetweenZeroAndOne(float set, float expected)
    {
        var rig = new AudioRig();
        rig.Mixer.MasterVolume = set;
        var source = rig.AddSource();
        source.Volume = set;
        Assert.Equal(expected, rig.Mixer.MasterVolume);
        Assert.Equal(expected, source.Volume);
    }

    /// <summary>
    /// The steps range from one sample to more than both clips together, so in the last case the
    /// loop wraps twice and the one-shot ends within a single step.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(37)]
    [InlineData(735)]
    [InlineData(5000)]
    public void AdvanceMovesVoicesExactlyAsRenderingWould(int step)
    {
        var rendered = new AudioRig();
        var skipped = new AudioRig();
        var clip = AudioRig.Ramp(2000);
        var shot = AudioRig.Constant(0.3f, 900);
        foreach (var rig in new[] { rendered, skipped })
        {
            var s = rig.AddSource(clip, loop: true);
            s.Play();
            s.PlayOneShot(shot);
        }

        for (int done = 0; done < 6000; done += step)
        {
            rendered.Render(step);
            skipped.Mixer.Advance(step);
            Assert.Equal(rendered.Mixer.VoiceCount, skipped.Mixer.VoiceCount);
        }
        // Equal counts alone would not show a shifted loop, but the next samples do. With steps of
        // 735, nine steps make 6615 samples, which puts the 2000-sample ramp at sample 615 in both
        // rigs.
        Assert.Equal(rendered.Render(64), skipped.Render(64));
        Assert.Equal(rendered.Mixer.SamplesElapsed, skipped.Mixer.SamplesElapsed);
    }

    [Fact]
    public void AdvanceFreesOneShotsThatHaveEnded()
    {
        var rig = new AudioRig();
        var source = rig.AddSource();
        // The lengths are 100, 110 and so on up to 190, all started together, so they end one
        // after another.
        for (int i = 0; i < 10; i++) source.PlayOneShot(AudioRig.Constant(0.1f, 100 + i * 10));
        Assert.Equal(10, rig.Mixer.VoiceCount);

        rig.Mixer.Advance(150);
        // The clip of 150 samples ends exactly at this point and is no longer counted.
        Assert.Equal(4, rig.Mixer.VoiceCount);   // lengths 160..190 are still going
        rig.Mixer.Advance(50);
        Assert.Equal(0, rig.Mixer.VoiceCount);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void DeactivatedSourcesLeaveTheMixAndStopAndTurnAwayPlays()
    {
        var rig = new AudioRig();
        var source = rig.AddSource(AudioRig.Constant(0.5f, 1000), loop: true);
        source.Play();
        Assert.Equal(1, rig.Mixer.SourceCount);

        source.Object.SetActive(false);
        Assert.Equal(0, rig.Mixer.SourceCount);
        Assert.False(source.IsPlaying);
        // Plays on an inactive source are dropped, not kept for later: the ten samples rendered
        // after it is active again are silent.
        source.Play();
        source.PlayOneShot(AudioRig.Constant(1f, 10));
        Assert.False(source.IsPlaying);

        source.Object.SetActive(true);
        Assert.Equal(1, rig.Mixer.SourceCount);
        Assert.All(rig.Render(10), s => Assert.Equal(0f, s));   // nothing resumes on its own
        source.Play();
        AudioRig.Near(0.5f, rig.Render(1)[0]);
    }

    [Fact]
    public void DisablingTheComponentAlsoStopsIt()
    {
        var rig = new AudioRig();
        var source = rig.AddSource(AudioRig.Constant(0.5f, 1000));
        source.Play();
        // Here the object stays active and only the component is switched off; the source must
        // leave the mixer at once, with no frame run in between.
        source.Enabled = false;
        Assert.False(source.IsPlaying);
        Assert.Equal(0, rig.Mixer.SourceCount);
    }

    [Fact]
    public void DestroyedSourcesAreSilencedAndForgotten()
    {
        var rig = new AudioRig();
        var source = rig.AddSource(AudioRig.Constant(0.5f, 1000), loop: true);
        source.Play();
        source.Object.Destroy();
        // The checks come after a full frame, so the test does not claim that the source is gone
        // as soon as Destroy returns.
        rig.World.RunFrame(1f / 60f);

        Assert.Equal(0, rig.Mixer.SourceCount);
        Assert.All(rig.Render(10), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void SourcesKeptAcrossSceneLoadsPlayOnWhileTheOldSceneIsUnloaded()
    {
        var rig = new AudioRig();
        rig.World.Scenes.Register("Next", _ => { });
        // A ramp is used because its samples tell the position, so a restart by the scene change
        // would show.
        var kept = rig.AddSource(AudioRig.Ramp(100_000), AudioGroup.Music, loop: true);
        var left = rig.AddSource(AudioRig.Constant(0.5f, 100_000), loop: true);
        rig.World.KeepAcrossLoads(kept.Object);
        kept.Play();
        left.Play();
        rig.Render(300);

        rig.World.Scenes.Load("Next");
        rig.World.RunFrame(1f / 60f);

        Assert.True(kept.IsPlaying);
        Assert.False(left.IsPlaying);
        Assert.Equal(1, rig.Mixer.SourceCount);
        // After 300 rendered samples the next one is number 300, worth 0.3. A restart would give
        // 0, and the other source, if still mixed, would add 0.5.
        AudioRig.Near(0.3f, rig.Render(1)[0]);
    }

    [Fact]
    public void APlayAskedForWhileTheSceneIsBeingBuiltIsHeardOnceTheSourceJoins()
    {
        var rig = new AudioRig();
        var clip = AudioRig.Constant(0.5f, 1000);
        rig.World.Scenes.Register("Title", scene =>
        {
            var obj = new SceneObject("Music");
            // The order matters: this component's creation hook runs before the source has joined
            // the mixer, so the play has to be remembered until it does.
            obj.Add<PlaysOnCreation>();   // created before the source in the same batch
            obj.Add<AudioSource>(s => s.Clip = clip);
            scene.Add(obj);
        });
        rig.World.Scenes.Begin("Title");

        AudioRig.Near(0.5f, rig.Render(1)[0]);
    }

    sealed class PlaysOnCreation : Component
    {
        /// <summary>
        /// The source is looked up on the same object, so it must already be attached when the hook
        /// runs, even though it was added second.
        /// </summary>
        protected override void Created() => Object.Get<AudioSource>()!.Play();
    }
}
