using Hoshizora.Platform.Audio;

namespace Hoshizora.Tests.Engine;

public sealed class AudioMixerTests
{
    static AudioClip Tone(float seconds, float level) =>
        new("tone", () => Enumerable.Range(0, (int)(seconds * 1000)).Select(i => level * MathF.Sin(i * 0.3f)).ToArray(), 1000);

    [Fact]
    public void A_delayed_voice_starts_late_plays_at_its_volume_and_ends()
    {
        var mixer = new AudioMixer { HasDevice = true };
        var v = mixer.CreateVoice();
        v.Clip = Tone(0.1f, 0.5f);
        v.Clip.Prepare();
        v.Volume = 0.5f;
        v.PlayDelayed(0.05f);
        var buf = new float[200];
        mixer.Mix(buf, 1000);
        Assert.All(buf.Take(50), s => Assert.Equal(0f, s));
        Assert.InRange(buf.Skip(50).Take(100).Max(), 0.2f, 0.25f);
        Assert.All(buf.Skip(151), s => Assert.Equal(0f, s));
        Assert.False(v.IsPlaying);
    }

    [Fact]
    public void A_clip_not_made_yet_is_silent_while_it_is_made_on_a_worker_then_plays_from_its_start()
    {
        var mixer = new AudioMixer { HasDevice = true };
        var v = mixer.CreateVoice();
        v.Clip = Tone(0.5f, 0.5f);
        v.Play();
        var buf = new float[100];
        mixer.Mix(buf, 1000);
        Assert.All(buf, s => Assert.Equal(0f, s));
        for (int i = 0; i < 500 && !v.Clip.IsReady; i++) Thread.Sleep(10);
        Assert.True(v.Clip.IsReady);
        mixer.Mix(buf, 1000);
        Assert.InRange(buf.Max(), 0.4f, 0.5f);
        Assert.True(v.IsPlaying);
    }

    [Fact]
    public void A_looping_voice_keeps_playing_and_without_a_device_time_still_moves_voices()
    {
        var mixer = new AudioMixer();
        var loop = mixer.CreateVoice();
        loop.Clip = Tone(0.1f, 1); loop.Clip.Prepare(); loop.Loop = true; loop.Play();
        var once = mixer.CreateVoice();
        once.Clip = Tone(0.1f, 1); once.Clip.Prepare(); once.Play();
        mixer.Advance(0.5);
        Assert.True(loop.IsPlaying);
        Assert.False(once.IsPlaying);
    }
}
