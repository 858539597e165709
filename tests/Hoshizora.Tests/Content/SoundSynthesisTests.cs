/*
 * Checks sound synthesis from single oscillators, envelopes and filters up to rendered scores and
 * mastered loops. Most tests measure a property of the output, such as pitch, average or RMS
 * level, while others render the same sound in two ways and compare the samples. Oscillate makes
 * the test tones and Gain measures a filter given as a function. Oscillators and filters carry
 * state from call to call, so a test that needs a clean start makes a new one.
 */
using Hoshizora.Game.Content.Sound;
using Hoshizora.Platform.Audio;

namespace Hoshizora.Tests.Content;

public sealed class SoundSynthesisTests
{
    /// <summary>
    /// Samples per second, so a buffer of Rate samples lasts one second.
    /// </summary>
    const int Rate = Mixer.SampleRate;

    [Theory]
    [InlineData(Waveform.Sine, 0.5f)]
    [InlineData(Waveform.Triangle, 0.5f)]
    [InlineData(Waveform.Square, 0.5f)]
    [InlineData(Waveform.Saw, 0.5f)]
    [InlineData(Waveform.Pulse, 0.25f)]
    [InlineData(Waveform.Pulse, 0.125f)]
    public void Oscillators_play_the_asked_pitch_with_no_offset(Waveform wave, float duty)
    {
        var x = Oscillate(new Oscillator(wave, duty), 441, Rate);

        int rising = 0, high = 0;
        for (int i = 1; i < x.Length; i++)
        {
            if (x[i - 1] < 0 && x[i] >= 0) rising++;
            if (x[i] > 0) high++;
        }
        // One second of 441 Hz has 441 upward crossings, give or take one cut off at the buffer's
        // ends.
        Assert.InRange(rising, 440, 442);
        // A plain ±1 pulse with a duty of 0.125 would average 0.125 − 0.875 = −0.75, so narrow
        // pulses pass only if their levels are shifted to balance.
        Assert.InRange(x.Average(s => (double)s), -0.01, 0.01);
        if (wave == Waveform.Pulse) Assert.InRange(high / (double)x.Length, duty - 0.02, duty + 0.02);
    }

    [Fact]
    public void Noise_repeats_with_its_seed_and_holds_each_value_for_one_grain()
    {
        // For noise the frequency is how often a new value is drawn: at Rate, once a sample.
        var a = Oscillate(new Oscillator(Waveform.Noise, seed: 5), Rate, 2000);
        var b = Oscillate(new Oscillator(Waveform.Noise, seed: 5), Rate, 2000);
        var c = Oscillate(new Oscillator(Waveform.Noise, seed: 6), Rate, 2000);
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
        Assert.All(a, s => Assert.InRange(s, -1f, 1f));

        var grainy = Oscillate(new Oscillator(Waveform.Noise, seed: 5), Rate / 100.0, 1000);
        int changes = Enumerable.Range(1, grainy.Length - 1).Count(i => grainy[i] != grainy[i - 1]);
        // Each value lasts 100 samples, so 1000 samples hold ten values with nine changes between
        // them, or ten changes if the grains do not line up with the start.
        Assert.InRange(changes, 9, 10);
    }

    [Theory]
    [InlineData(0.0, 1.0, 0.0)]
    [InlineData(0.005, 1.0, 0.5)]    // half-way up the attack
    [InlineData(0.01, 1.0, 1.0)]     // the top of the attack
    [InlineData(0.06, 1.0, 0.625)]   // half-way down the decay: 0.5 + 0.5 · (1 − ½)²
    [InlineData(0.5, 1.0, 0.5)]      // sustained
    [InlineData(1.1, 1.0, 0.125)]    // half-way through the release: 0.5 · (1 − ½)²
    [InlineData(1.2, 1.0, 0.0)]      // released
    [InlineData(0.105, 0.005, 0.125)] // let go during the attack: the release starts from 0.5
    public void Envelope_rises_decays_holds_and_releases_from_where_it_was(double t, double gate, double level)
    {
        // Both times count in seconds from the note's start. The decay runs from 0.01 to 0.11, so
        // 0.06 is its middle, and the release runs for 0.2 from the gate, so 1.1 is its middle
        // after a gate of 1.0.
        var envelope = new Envelope(Attack: 0.01f, Decay: 0.1f, Sustain: 0.5f, Release: 0.2f);
        Assert.Equal(level, envelope.Level(t, gate), 3);
    }

    [Fact]
    public void A_pitch_sweep_moves_in_even_musical_steps()
    {
        var sweep = new PitchSweep(200, 800, 1.0);
        Assert.Equal(200, sweep.At(0), 6);
        // Two octaves in one second: 200 · 4^½ = 400, where a straight line in hertz would give
        // 500.
        Assert.Equal(400, sweep.At(Rate / 2), 1); // half-way in time is half-way in octaves
        Assert.Equal(800, sweep.At(Rate), 6);
        Assert.Equal(800, sweep.At(3 * Rate), 6);
    }

    [Theory]
    [InlineData(FilterShape.LowPass, 100, 0.95, 1.05)]
    [InlineData(FilterShape.LowPass, 8000, 0, 0.05)]
    [InlineData(FilterShape.HighPass, 100, 0, 0.05)]
    [InlineData(FilterShape.HighPass, 8000, 0.95, 1.05)]
    [InlineData(FilterShape.BandPass, 1000, 0.95, 1.05)]
    [InlineData(FilterShape.BandPass, 100, 0, 0.1)]
    [InlineData(FilterShape.BandPass, 8000, 0, 0.1)]
    public void Biquad_filters_pass_and_stop_where_their_shape_says(FilterShape shape, double hz, double minGain, double maxGain)
    {
        // A Q of 0.7071 keeps the low and high pass flat up to the corner with no peak. The band
        // pass takes a higher Q to be narrow enough to stop 100 and 8000 Hz.
        var filter = new BiquadFilter(shape, 1000, q: shape == FilterShape.BandPass ? 2 : 0.7071);
        var x = Oscillate(new Oscillator(Waveform.Sine), hz, Rate / 2);
        // Measured first because Process overwrites x. Both measurements skip the first quarter
        // second, while the filter settles.
        double before = SoundClips.Rms(x.AsSpan(Rate / 4));
        filter.Process(x);
        Assert.InRange(SoundClips.Rms(x.AsSpan(Rate / 4)) / before, minGain, maxGain);
    }

    [Fact]
    public void One_pole_filters_split_low_from_high_and_the_high_pass_removes_offset()
    {
        var low = OnePoleFilter.LowPass(1000);
        var high = OnePoleFilter.HighPass(20);
        var bass = Oscillate(new Oscillator(Waveform.Sine), 100, Rate);
        var treble = Oscillate(new Oscillator(Waveform.Sine), 10000, Rate);
        Assert.InRange(Gain(bass, s => low.Process(s)), 0.95, 1.0);
        // A new filter, so nothing left from the bass carries into the treble. At ten times its
        // cutoff a one-pole low pass lets through about a tenth, hence the limit of 0.15.
        low = OnePoleFilter.LowPass(1000);
        Assert.InRange(Gain(treble, s => low.Process(s)), 0, 0.15);

        float last = 0;
        // A constant input is pure offset, so after a second the output must have died away to
        // almost nothing.
        for (int i = 0; i < Rate; i++) last = high.Process(0.5f);
        Assert.InRange(last, -1e-3f, 1e-3f);
    }

    [Fact]
    public void A_looping_mix_wraps_what_runs_past_its_end_and_a_one_shot_drops_it()
    {
        var loop = new Mixer(100, wraps: true);
        var once = new Mixer(100, wraps: false);
        float[] block = { 1, 2, 3, 4 };
        // Samples 1 and 2 land on 98 and 99. The loop puts 3 and 4 on 0 and 1, while the one-shot
        // keeps only 1 + 2 = 3.
        loop.Add(98, block);
        once.Add(98, block);
        Assert.Equal(new float[] { 3, 4 }, loop.Samples[..2]);
        Assert.Equal(new float[] { 1, 2 }, loop.Samples[98..]);
        Assert.Equal(new float[] { 0, 0 }, once.Samples[..2]);
        Assert.Equal(3f, once.Samples.Sum());
    }

    [Fact]
    public void A_chord_sounds_exactly_as_its_notes_played_together()
    {
        // The pad has a detuned second voice and a filter, the parts a chord shares.
        double[] ratios = { 1, Math.Pow(2, 4 / 12.0), Math.Pow(2, 7 / 12.0) };
        var together = Mixer.OneShot(1);
        ToneRenderer.Note(together, 0.01, Instruments.Pad, 220, 0.5, 0.8f, seed: 1, ratios);
        var apart = Mixer.OneShot(1);
        // The shared seed keeps both renderings comparable.
        foreach (double r in ratios) ToneRenderer.Note(apart, 0.01, Instruments.Pad, 220 * r, 0.5, 0.8f, seed: 1);

        // Without this, two silent mixes would pass as equal.
        Assert.True(SoundClips.Rms(together.Samples) > 0.01);
        // Four decimals, because floats added in another order round differently.
        for (int i = 0; i < together.Length; i++) Assert.Equal(apart.Samples[i], together.Samples[i], 4);
    }

    [Fact]
    public void A_looping_tune_rings_its_last_note_on_into_its_first_bar()
    {
        // The rest fills 15 of the bar's 16 steps, so the bell strikes on the last one and its
        // ring runs past the end. With no tail, both renderings have the same length.
        Score Tune(bool loops) => new Score("Ring", bpm: 120, bars: 1) { Loops = loops, IsEffect = true, Loudness = -18, TailSeconds = 0 }
            .Notes(Instruments.Bell, "r:15 C6", unit: 1);
        var looped = Sequencer.Render(Tune(loops: true));
        var once = Sequencer.Render(Tune(loops: false));
        Assert.Equal(looped.Length, once.Length);

        var firstTenth = ..(Rate / 10);
        Assert.True(SoundClips.Rms(looped.AsSpan()[firstTenth]) > 0.05, "the bell's ring did not wrap round to the start");
        Assert.True(SoundClips.Rms(once.AsSpan()[firstTenth]) < 1e-4, "a one-shot should start silent");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tune_mixed_outside_the_managed_heap_keeps_the_same_16_bit_samples(bool loops)
    {
        Score Tune() => new Score("Kept", bpm: 120, bars: 1) { Loops = loops, TailSeconds = 0.3, Echo = new Echo(0.1, 0.4f, 0.3f) }
            .Notes(Instruments.Bell, "C5 r:3 E5 r:3 G5 r:3 C6 r:3", unit: 1);
        // Rendering straight to 16 bits must match rendering floats and converting them, sample
        // for sample. Each side composes its own score, so neither can affect the other.
        Assert.Equal(AudioClip.ToPcm16(Sequencer.Render(Tune())), Sequencer.RenderPcm16(Tune()));
    }

    [Fact]
    public void Echoes_on_a_loop_come_round_into_the_start()
    {
        var bus = new Mixer(1000, wraps: true);
        bus.Samples[950] = 1;
        // The delay is exactly 100 samples. Damping smears each echo a little, so the checks take
        // the peak of a small window around 50 and 150.
        new Echo(DelaySeconds: 100.0 / Rate, Feedback: 0.5f, Mix: 0.5f, DampHz: 20000).Apply(bus);
        Assert.InRange(bus.Samples[..45].Max(), 0, 1e-3f);
        Assert.InRange(bus.Samples[48..55].Max(), 0.3f, 0.5f); // 950 + 100 comes round to 50
        Assert.InRange(bus.Samples[148..155].Max(), 0.12f, 0.25f); // and again, half as loud
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(-0.6f)]
    public void The_limiter_leaves_quiet_samples_alone(float x)
    {
        // Both values are smaller in size than the knee, so they must come back exactly, with no
        // tolerance.
        float[] s = { x };
        SoftLimiter.Apply(s, ceiling: 0.9f, knee: 0.7f);
        Assert.Equal(x, s[0]);
    }

    [Fact]
    public void The_limiter_rounds_off_peaks_under_its_ceiling_in_order()
    {
        var ramp = Enumerable.Range(-400, 801).Select(i => i / 50f).ToArray(); // -8 .. 8
        SoftLimiter.Apply(ramp, ceiling: 0.9f);
        Assert.All(ramp, s => Assert.InRange(s, -0.9f, 0.9f));
        // Equal neighbours are allowed, since near the ceiling different inputs can round to the
        // same float.
        for (int i = 1; i < ramp.Length; i++) Assert.True(ramp[i] >= ramp[i - 1]);
        Assert.True(ramp[^1] > 0.89f);
    }

    [Fact]
    public void Mastering_a_loop_removes_its_offset_and_sets_its_loudness()
    {
        var bus = new Mixer(Rate, wraps: true);
        var tone = Oscillate(new Oscillator(Waveform.Sine), 300, Rate);
        // The 300 Hz tone completes whole cycles in its second and averages about zero, which
        // leaves 0.3 as the offset to remove.
        for (int i = 0; i < tone.Length; i++) bus.Samples[i] = 0.3f + 0.2f * tone[i];
        var x = Mastering.Loop(bus, loudness: -23);
        Assert.InRange(x.Average(s => (double)s), -1e-4, 1e-4);
        Assert.Equal(-23, Loudness.Integrated(x), 1);
    }

    static float[] Oscillate(Oscillator osc, double hz, int count)
    {
        var x = new float[count];
        // Renders in blocks of 32, relying on the oscillator to carry its phase between calls. The
        // last block is cut to what is left: 2000 samples end with a block of 16.
        for (int i = 0; i < count; i += 32) osc.Render(x.AsSpan(i, Math.Min(32, count - i)), hz);
        return x;
    }

    static double Gain(float[] x, Func<float, float> filter)
    {
        // ToArray runs the filter once per sample, in order, as its memory requires. The levels
        // then come from the second half only, past the settling.
        var y = x.Select(filter).ToArray();
        return SoundClips.Rms(y.AsSpan(x.Length / 2)) / SoundClips.Rms(x.AsSpan(x.Length / 2));
    }
}
