/*
 * Checks how sounds run with game time and how they are mixed into samples. The timing tests use
 * clips of 0.1 seconds and steps of 0.02, so a clip lasts five steps. The mixing tests use
 * constant samples, so the expected output is a plain sum of level times volume, and they call Mix
 * themselves to fill a buffer.
 */
using Brivanta.Platform;

namespace Brivanta.Tests.Platform;

public class AudioTests
{
    /// <summary>
    /// At 1000 samples per second, 0.1 seconds are 100 samples.
    /// </summary>
    private static AudioClip Tone(float seconds, float level = 0.5f) =>
        new("tone", Enumerable.Repeat(level, (int)(seconds * 1000)).ToArray(), 1000);

    [Fact]
    public void A_source_plays_its_clip_to_the_end_and_a_loop_goes_on()
    {
        AudioSource? once = null, loop = null;
        var t = new TestRuntime(rt =>
        {
            once = rt.Scene.Create("once").AddComponent<AudioSource>();
            once.Clip = Tone(0.1f);
            loop = rt.Scene.Create("loop").AddComponent<AudioSource>();
            loop.Clip = Tone(0.1f);
            loop.Loop = true;
        });
        once!.Play();
        loop!.Play();
        // Three steps are 0.06 seconds, within the clip; six are 0.12, past its end.
        t.Step(3);
        Assert.True(once.IsPlaying);
        t.Step(3);
        Assert.False(once.IsPlaying);
        Assert.True(loop.IsPlaying);
    }

    [Fact]
    public void Pause_holds_the_clip_where_it_was_and_the_global_pause_holds_every_sound()
    {
        AudioSource? s = null;
        var t = new TestRuntime(rt =>
        {
            s = rt.Scene.Create("s").AddComponent<AudioSource>();
            s.Clip = Tone(0.1f);
        });
        s!.Play();
        // The clip stops at 0.04 seconds. Neither pause may use up the remaining 0.06, though both
        // last 0.4 seconds. The four steps at the end reach 0.12 and finish it; a clip restarted
        // from 0 would still be playing at 0.08.
        t.Step(2);
        s.Pause();
        Assert.False(s.IsPlaying);
        t.Step(20);
        s.UnPause();
        Assert.True(s.IsPlaying);
        t.Runtime.Audio.Paused = true;
        t.Step(20);
        t.Runtime.Audio.Paused = false;
        Assert.True(s.IsPlaying);
        t.Step(4);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void The_mix_sums_the_sounds_at_their_volumes_and_is_silent_while_paused()
    {
        var t = new TestRuntime(_ => { });
        var audio = t.Runtime.Audio;
        audio.PlayAt(new AudioClip("a", Enumerable.Repeat(0.25f, 44100).ToArray(), 44100));
        audio.PlayAt(new AudioClip("b", Enumerable.Repeat(0.25f, 44100).ToArray(), 44100), 0.5f);
        var buffer = new float[64];
        audio.Mix(buffer);
        // 0.25 at full volume plus 0.25 at half volume is 0.375.
        Assert.All(buffer, v => Assert.Equal(0.375f, v, 4));
        audio.Paused = true;
        // The buffer still holds the earlier mix, so a paused Mix has to overwrite it with zeros
        // rather than leave it alone.
        audio.Mix(buffer);
        Assert.All(buffer, v => Assert.Equal(0f, v));
    }

    [Fact]
    public void The_music_and_the_effects_mix_at_their_own_volumes_changed_while_they_play()
    {
        AudioSource? music = null;
        var t = new TestRuntime(rt =>
        {
            music = rt.Scene.Create("music").AddComponent<AudioSource>();
            music.Clip = new AudioClip("m", Enumerable.Repeat(0.5f, 44100).ToArray(), 44100);
            music.Bus = AudioBus.Music;
        });
        var audio = t.Runtime.Audio;
        music!.Play();
        // PlayAt is given no bus and follows the Effects volume.
        audio.PlayAt(new AudioClip("e", Enumerable.Repeat(0.25f, 44100).ToArray(), 44100));
        var buffer = new float[64];
        audio.SetVolume(AudioBus.Music, 0f);
        audio.SetVolume(AudioBus.Effects, 0.5f);
        // The music gives 0.5 × 0 and the effect 0.25 × 0.5, together 0.125. After the swap below,
        // the music alone gives 0.5.
        audio.Mix(buffer);
        Assert.All(buffer, v => Assert.Equal(0.125f, v, 4));
        audio.SetVolume(AudioBus.Music, 1f);
        audio.SetVolume(AudioBus.Effects, 0f);
        audio.Mix(buffer);
        Assert.All(buffer, v => Assert.Equal(0.5f, v, 4));
        // Volumes above 1 are cut to 1.
        audio.SetVolume(AudioBus.Music, 7f);
        Assert.Equal(1f, audio.VolumeOf(AudioBus.Music));
    }

    [Fact]
    public void Destroying_a_source_silences_it()
    {
        AudioSource? s = null;
        var t = new TestRuntime(rt =>
        {
            s = rt.Scene.Create("s").AddComponent<AudioSource>();
            s.Clip = new AudioClip("long", Enumerable.Repeat(0.5f, 44100).ToArray(), 44100);
        });
        s!.Play();
        t.Scene.Destroy(s.Object);
        // The destroyed object is dealt with in a step. The clip lasts a full second, so it has
        // not simply run out by then.
        t.Step();
        var buffer = new float[16];
        t.Runtime.Audio.Mix(buffer);
        Assert.All(buffer, v => Assert.Equal(0f, v));
    }
}
