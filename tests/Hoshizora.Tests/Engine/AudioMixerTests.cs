/*
 * Checks the path of sound from clip to voice to mixer to master limiter. A test gives a voice a
 * clip, starts it and calls Mix, which fills a buffer that the test examines sample by sample.
 * Clips are made at 1000 samples a second and mixed at the same rate, so one sample is one
 * millisecond. The limiter looks ahead and so delays the output, which is why expected positions
 * are shifted by LookAheadSamples.
 */
using Hoshizora.Platform.Audio;

namespace Hoshizora.Tests.Engine;

public sealed class AudioMixerTests
{
    /// <summary>
    /// The samples are computed by a function the clip calls later, so a clip stays unmade until
    /// Prepare or a worker makes it. The sine repeats about every 21 samples, so 100 samples hold
    /// several peaks.
    /// </summary>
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
        // The delay of 0.05 s is 50 silent samples. The tone then peaks at 0.5 × 0.5 = 0.25, level
        // times volume.
        Assert.All(buf.Take(50), s => Assert.Equal(0f, s));
        Assert.InRange(buf.Skip(50).Take(100).Max(), 0.2f, 0.25f);
        // 50 samples of delay and 100 of tone end at 150; one spare sample and the look-ahead are
        // added before silence is required.
        Assert.All(buf.Skip(151 + MasterLimiter.LookAheadSamples(1000)), s => Assert.Equal(0f, s));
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
        // Prepare was not called, so this mix must return silence without waiting for the samples,
        // and the voice must not use up its clip meanwhile.
        mixer.Mix(buf, 1000);
        Assert.All(buf, s => Assert.Equal(0f, s));
        // Waits up to 30 s, but leaves as soon as the clip is ready.
        for (int i = 0; i < 3000 && !v.Clip.IsReady; i++) Thread.Sleep(10);   // a busy machine may take a while to start the worker
        Assert.True(v.Clip.IsReady);
        mixer.Mix(buf, 1000);
        Assert.InRange(buf.Max(), 0.4f, 0.5f);
        Assert.True(v.IsPlaying);
    }

    [Fact]
    public void A_compact_clip_keeps_16_bit_samples_and_plays_like_the_floats_it_was_made_from()
    {
        var floats = Enumerable.Range(0, 500).Select(i => 0.6f * MathF.Sin(i * 0.05f)).ToArray();
        var compact = new AudioClip("compact", () => floats, 1000, compact: true);
        Assert.True(compact.IsCompact);
        // One step of a 16-bit sample is 1 / 32767, the most that storing it may change.
        Assert.All(compact.Samples.Zip(floats), p => Assert.True(Math.Abs(p.First - p.Second) <= 1f / 32767));
        Assert.Equal(0.5f, compact.LengthSeconds);

        var mixer = new AudioMixer(1000) { HasDevice = true };
        var v = mixer.CreateVoice();
        v.Clip = compact;
        v.Play();
        // 100 samples longer than the clip, to leave room for the part the look-ahead pushes back.
        var buf = new float[600];
        mixer.Mix(buf, 1000);
        int late = MasterLimiter.LookAheadSamples(1000);
        for (int i = 0; i < 500; i++) Assert.True(Math.Abs(floats[i] - buf[i + late]) <= 1f / 32767, $"sample {i}");
        Assert.False(v.IsPlaying);
    }

    [Fact]
    public void A_looping_voice_keeps_playing_and_without_a_device_time_still_moves_voices()
    {
        var mixer = new AudioMixer();
        var loop = mixer.CreateVoice();
        loop.Clip = Tone(0.1f, 1); loop.Clip.Prepare(); loop.Loop = true; loop.Play();
        var once = mixer.CreateVoice();
        once.Clip = Tone(0.1f, 1); once.Clip.Prepare(); once.Play();
        // Nothing is mixed here: Advance alone moves the voices by five times the clip's length,
        // which ends the one that does not loop.
        mixer.Advance(0.5);
        Assert.True(loop.IsPlaying);
        Assert.False(once.IsPlaying);
    }

    [Fact]
    public void The_soft_clip_passes_quiet_samples_and_bends_loud_ones_smoothly_in_order_under_full_scale()
    {
        // The transfer curve on a fine grid from -50 to 50.
        var x = Enumerable.Range(-500000, 1000001).Select(i => i / 10000f).ToArray();
        var y = x.Select(MasterLimiter.Transfer).ToArray();
        for (int i = 0; i < x.Length; i++)
        {
            // Up to the knee the curve must return the sample unchanged, bit for bit.
            if (Math.Abs(x[i]) <= MasterLimiter.Knee) Assert.Equal(x[i], y[i]);
            Assert.True(Math.Abs(y[i]) < 1f, $"{x[i]} comes out at {y[i]}");
        }
        for (int i = 1; i < x.Length; i++)
        {
            float dy = y[i] - y[i - 1], dx = x[i] - x[i - 1];
            // Never falling keeps louder input at least as loud as quieter input. A slope of at
            // most 1 keeps jumps from growing; the factor 1.0001 allows for float rounding.
            Assert.True(dy >= 0, $"the curve falls at {x[i]}");
            Assert.True(dy <= dx * 1.0001f, $"the curve is steeper than 1 at {x[i]}: a step would grow");
        }
        Assert.True(y[^1] > 0.99f);
        // NaN has to become silence, as it would spread through any later arithmetic.
        Assert.Equal(0f, MasterLimiter.Transfer(float.NaN));
    }

    [Fact]
    public void The_limiter_holds_a_loud_tone_under_full_scale_and_leaves_a_quiet_one_alone()
    {
        // The steady-state transfer curve: a 440 Hz tone at each amplitude, its output peak after the limiter settles.
        double last = 0;
        foreach (float amplitude in new[] { 0.1f, 0.4f, 0.8f, 0.85f, 0.9f, 1f, 1.5f, 2f, 4f, 8f })
        {
            // A new limiter for each amplitude, so that gain reduction left from the one before
            // cannot affect the peak.
            var limiter = new MasterLimiter(44100);
            var x = Enumerable.Range(0, 44100).Select(i => amplitude * MathF.Sin(i * 2 * MathF.PI * 440 / 44100)).ToArray();
            limiter.Process(x);
            // Only the second half second is measured, after the gain has settled.
            float peak = x.Skip(22050).Max(MathF.Abs);
            if (amplitude <= MasterLimiter.Threshold) Assert.Equal(amplitude, peak, 3);
            else Assert.InRange(peak, MasterLimiter.Threshold - 0.01f, MasterLimiter.Knee);
            Assert.True(peak >= last - 1e-3, $"louder in, quieter out at {amplitude}");
            last = peak;
        }
    }

    /// <summary>A voice holding a steady 0.5, 10 s long, on a mixer running at 1000 samples a second.</summary>
    static (AudioMixer, AudioVoice) Steady()
    {
        var mixer = new AudioMixer(1000) { HasDevice = true };
        var v = mixer.CreateVoice();
        v.Clip = new AudioClip("steady", () => Enumerable.Repeat(0.5f, 10000).ToArray(), 1000);
        // Without this the first mix would be silent while a worker makes the samples. With a
        // constant level, any change of gain can be read straight from the output.
        v.Clip.Prepare();
        v.Play();
        return (mixer, v);
    }

    [Fact]
    public void Master_mute_and_gain_glide_and_leave_the_voices_playing()
    {
        var (mixer, v) = Steady();
        var buf = new float[200];
        mixer.Mix(buf, 1000);
        Assert.Equal(0.5f, buf[^1], 4);

        mixer.Muted = true;
        mixer.Mix(buf, 1000);
        Assert.True(buf[0] > 0.45f && buf[^1] == 0f, "the mute should fade, not cut");
        // Pairs each sample with the one before it. Steps under 0.02 spread the fall from 0.5 over
        // more than 25 samples.
        Assert.All(buf.Skip(1).Zip(buf), p => Assert.True(Math.Abs(p.First - p.Second) < 0.02f));
        Assert.True(v.IsPlaying);

        mixer.Muted = false;
        mixer.MasterVolume = 0.5f;
        mixer.Mix(buf, 1000);
        // The voice's 0.5 times the master volume of 0.5.
        Assert.Equal(0.25f, buf[^1], 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stopped_or_replaced_sound_fades_out_within_its_fade_time(bool replaced)
    {
        var (mixer, v) = Steady();
        var buf = new float[100];
        mixer.Mix(buf, 1000);
        if (replaced)
        {
            // The new clip is silent, so whatever is still heard is the tail of the old one.
            v.Clip = new AudioClip("nothing", () => new float[1000], 1000);
            v.Clip.Prepare();
            v.Play();
        }
        else v.Stop();
        mixer.Mix(buf, 1000);
        Assert.Equal(0.5f, buf[0], 1);
        Assert.All(buf.Skip(20 + MasterLimiter.LookAheadSamples(1000)), s => Assert.Equal(0f, s));   // 20 ms at 1000 samples a second
        // 0.5 over 20 samples is 0.025 a step, just within the limit.
        Assert.All(buf.Skip(1).Zip(buf), p => Assert.True(Math.Abs(p.First - p.Second) <= 0.03f));
        // A tail that has ended must also be dropped from the mixer's list.
        Assert.Equal(0, mixer.FadingCount);
    }

    [Fact]
    public async Task Voices_started_and_stopped_on_one_thread_while_another_mixes_never_break_the_mix()
    {
        var mixer = new AudioMixer { HasDevice = true };
        var clip = Tone(0.05f, 0.9f);
        clip.Prepare();
        // 17 shares no factor with 3, so the loop below both stops and starts each voice.
        var voices = Enumerable.Range(0, 17).Select(_ => { var v = mixer.CreateVoice(); v.Clip = clip; return v; }).ToArray();
        using var stop = new CancellationTokenSource();
        float loudest = 0;
        var mixing = Task.Run(() =>
        {
            var buf = new float[441];
            while (!stop.IsCancellationRequested)
            {
                mixer.Mix(buf, 1000);
                foreach (float s in buf) { Assert.True(float.IsFinite(s)); loudest = Math.Max(loudest, Math.Abs(s)); }
            }
        });
        for (int i = 0; i < 20000; i++)
        {
            var v = voices[i % voices.Length];
            if (i % 3 == 0) v.Stop(); else v.PlayDelayed(i % 5 == 0 ? 0.01f : 0);
            v.Volume = (i % 10) / 10f;
        }
        stop.Cancel();
        // Awaiting rethrows a failed assertion from the mixing task, and makes it finish before
        // loudest is read.
        await mixing;
        Assert.True(loudest < 1f);
    }
}
