/*
 * Checks how an audio source plays its clip and its one-shots by rendering a set number of samples
 * and comparing the output with exact values. Each test builds its own AudioRig and source, then
 * alternates calls on the source with Render, which moves playback on. In a ramp clip sample i has
 * the value i / 1000, so the output shows the play position; constant clips show which sounds are
 * being summed. Positions add up over the Render calls of a test, so changing one length changes
 * the numbers expected after it.
 */
using EmberQuest.Engine;
using Xunit;

namespace EmberQuest.Tests.Engine.Audio;

public class AudioSourceTests
{
    [Fact]
    public void PlayStartsFromTheBeginningEvenWhenAlreadyPlaying()
    {
        var rig = new AudioRig();
        var source = rig.AddSource(AudioRig.Ramp(500));
        source.Play();
        rig.Render(120);
        Assert.Equal(120, source.Position);

        // Carrying on from position 120 would give 0.12 as the next sample; a restart gives 0.
        source.Play();
        var out1 = rig.Render(3);
        AudioRig.Near(new[] { 0f, 0.001f, 0.002f }, out1);
    }

    [Fact]
    public void ClipWithoutLoopEndsAndLeavesSilence()
    {
        var rig = new AudioRig();
        var source = rig.AddSource(AudioRig.Constant(0.5f, 100));
        source.Play();
        var output = rig.Render(150);

        Assert.All(output[..100], s => AudioRig.Near(0.5f, s));
        Assert.All(output[100..], s => Assert.Equal(0f, s));
        // Reaching the end must clear the playing state and free the mixer voice without a call to
        // Stop.
        Assert.False(source.IsPlaying);
        Assert.Equal(0, rig.Mixer.VoiceCount);
    }

    [Fact]
    public void LoopingClipWrapsAroundWithoutAGap()
    {
        var rig = new AudioRig();
        var source = rig.AddSource(AudioRig.Ramp(100), loop: true);
        source.Play();
        var output = rig.Render(250);

        for (int i = 0; i < 250; i++) AudioRig.Near((i % 100) / 1000f, output[i]);
        Assert.True(source.IsPlaying);
        // 250 samples are two full passes of 100 and half a third, so the position counts within
        // the clip and not from the start of play.
        Assert.Equal(50, source.Position);
    }

    [Fact]
    public void OneShotsOverlapTheClipAndEachOtherWithoutInterruptingIt()
    {
        var rig = new AudioRig();
        var source = rig.AddSource(AudioRig.Constant(0.1f, 1000), loop: true);
        source.Play();
        rig.Render(40);

        source.PlayOneShot(AudioRig.Constant(0.2f, 50));
        rig.Render(10);
        source.PlayOneShot(AudioRig.Constant(0.3f, 20), volumeScale: 0.5f);
        // The first one-shot has used 10 of its 50 samples and so ends at index 40; the second,
        // 0.3 at half volume, adds 0.15 up to index 20.
        var output = rig.Render(60);

        AudioRig.Near(0.1f + 0.2f + 0.15f, output[0]);   // clip + both one-shots
        AudioRig.Near(0.1f + 0.2f, output[20]);          // the short one-shot has ended
        AudioRig.Near(0.1f, output[40]);                 // only the clip is left
        Assert.Equal(110, source.Position);                // the clip never restarted
        Assert.Equal(0, source.OneShotCount);
    }

    [Fact]
    public void MutedSourceKeepsItsPlaceSoUnmutingResumesThere()
    {
        var rig = new AudioRig();
        var source = rig.AddSource(AudioRig.Ramp(1000), AudioGroup.Music, loop: true);
        source.Play();
        source.Mute = true;
        source.PlayOneShot(AudioRig.Constant(1f, 30));

        Assert.All(rig.Render(200), s => Assert.Equal(0f, s));
        Assert.True(source.IsPlaying);
        Assert.Equal(200, source.Position);

        source.Mute = false;
        // The ramp went on for 200 samples in silence, so it is heard again from 200 / 1000 = 0.2.
        var output = rig.Render(2);
        AudioRig.Near(new[] { 0.2f, 0.201f }, output);
        Assert.Equal(0, source.OneShotCount); // the muted one-shot ran out meanwhile
    }

    [Fact]
    public void StopSilencesTheClipAndEveryOneShot()
    {
        var rig = new AudioRig();
        var source = rig.AddSource(AudioRig.Constant(0.5f, 1000), loop: true);
        source.Play();
        source.PlayOneShot(AudioRig.Constant(0.5f, 1000));
        rig.Render(10);

        source.Stop();

        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.Position);
        Assert.All(rig.Render(10), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void ChangingTheClipStopsTheOldOne()
    {
        var rig = new AudioRig();
        var source = rig.AddSource(AudioRig.Constant(0.5f, 1000));
        source.Play();
        source.Clip = AudioRig.Constant(0.25f, 1000);

        Assert.False(source.IsClipPlaying);
        source.Play();
        AudioRig.Near(0.25f, rig.Render(1)[0]);
    }

    [Fact]
    public void WithNothingToPlayPlayRequestsAreIgnored()
    {
        var rig = new AudioRig();
        var source = rig.AddSource(clip: null);
        source.Play();
        source.PlayOneShot(null);
        source.PlayOneShot(new SoundClip("empty", Array.Empty<float>()));

        Assert.False(source.IsPlaying);
        Assert.Equal(0, rig.Mixer.VoiceCount);
    }

    [Fact]
    public void WhenEveryOneShotSlotIsTakenTheOneNearestItsEndIsReplaced()
    {
        var rig = new AudioRig();
        var source = rig.AddSource();
        var longClip = AudioRig.Constant(0.01f, 10_000);
        for (int i = 0; i < AudioSource.MaxOneShots - 1; i++) source.PlayOneShot(longClip);
        source.PlayOneShot(AudioRig.Constant(0.01f, 100)); // nearest its end once the others are under way
        rig.Render(50);

        // After 50 samples the short clip has 50 left and the others 9,950. Index 55 lies past
        // those 50, so had a long clip been replaced instead, the sum there would be 0.80 and not
        // 0.81. The literals 31 and 32 require MaxOneShots to be 32.
        source.PlayOneShot(AudioRig.Constant(0.5f, 10_000));

        Assert.Equal(AudioSource.MaxOneShots, source.OneShotCount);
        // 31 long clips plus the new loud one: the short one was dropped.
        AudioRig.Near(31 * 0.01f + 0.5f, rig.Render(60)[55], clips: 32);
    }
}
