using System.Runtime.CompilerServices;

namespace Hoshizora.Game.Content.Sound;

/// <summary>
/// Plays one note of an <see cref="Instrument"/> into a <see cref="Mixer"/>. Work is done in short
/// blocks: the slow-moving controls (envelope, tremolo, pitch, vibrato, cutoff) are worked out once a
/// block, the loudness ramped smoothly across it, and only the waveform runs sample by sample.
/// </summary>
public static class ToneRenderer
{
    const int t_block = 32; // 0.7 ms: far finer than any envelope edge or vibrato
    const double t_ln2Over12 = 0.057762265; // ln 2 / 12, turns a small vibrato in semitones into a frequency factor
    const double t_sampleSeconds = 1.0 / Mixer.SampleRate;
    static readonly double[] t_single = { 1 };

    /// <param name="atSeconds">When the note starts in the bus.</param>
    /// <param name="pitch">Its frequency over time; a steady one for an ordinary note.</param>
    /// <param name="gate">Seconds the key is held; the release rings on after.</param>
    /// <param name="velocity">Loudness 0..1, on top of the instrument's gain.</param>
    /// <param name="seed">Noise seed, so two hits of a noisy sound need not be identical.</param>
    /// <param name="chord">
    /// Frequency ratios of notes struck together with the pitch (1 for the pitch itself); empty for a
    /// single note. They share one filter and one envelope, as the keys go down and up together.
    /// </param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Render(Mixer bus, double atSeconds, Instrument ins, PitchSweep pitch, double gate, float velocity = 1f, int seed = 1,
        ReadOnlySpan<double> chord = default)
    {
        int start = Mixer.ToSamples(atSeconds);
        int count = bus.Reach(start, Mixer.ToSamples(ins.Envelope.Length(gate)));
        if (count <= 0) return;

        Span<float> wave = stackalloc float[t_block];
        Span<float> extra = stackalloc float[t_block];
        Span<float> shift = stackalloc float[t_block];

        var envelope = ins.Envelope;
        float gain = ins.Gain * velocity;
        if (chord.IsEmpty) chord = t_single;
        bool layered = ins.DetuneCents != 0;
        int voices = chord.Length * (layered ? 2 : 1);
        double detune = Math.Pow(2, ins.DetuneCents / 1200.0);
        Span<double> ratios = stackalloc double[voices];
        var oscillators = new Oscillator[voices];
        for (int k = 0; k < voices; k++)
        {
            bool upper = k >= chord.Length;
            ratios[k] = chord[k % chord.Length] * (upper ? detune : 1);
            oscillators[k] = new Oscillator(ins.Wave, ins.Duty, seed + 7919 * k, phase: upper ? 0.31 : 0);
        }
        if (layered) gain *= 0.6f;

        bool fm = ins.FmRatio > 0 && ins.FmIndex > 0;
        double highestRatio = 0;
        foreach (double r in ratios) highestRatio = Math.Max(highestRatio, r);
        var modulator = new Oscillator(Waveform.Sine);
        double fmFall = ins.FmDecay > 0 ? 1.0 / ins.FmDecay : 0;

        bool vibrato = ins.VibratoSemitones > 0;
        double vibratoDepth = ins.VibratoSemitones * t_ln2Over12;
        double vibratoRamp = 1.0 / Math.Max(ins.VibratoDelay, t_sampleSeconds);

        bool tremolo = ins.TremoloDepth > 0;
        float tremoloDepth = Math.Clamp(ins.TremoloDepth, 0, 1) * 0.5f;

        bool filtered = ins.Filter != FilterShape.None;
        var filter = new BiquadFilter(ins.Filter, ins.FilterHz, ins.FilterQ);
        bool sweeping = filtered && ins.FilterEndHz > 0 && ins.FilterEndHz != ins.FilterHz;
        double sweepRate = sweeping ? Math.Log(ins.FilterEndHz / ins.FilterHz) / Math.Max(gate, t_sampleSeconds) : 0;

        float level = Loudness(0);
        for (int done = 0; done < count;)
        {
            // A block never straddles the end of the bus, so it can be added straight in.
            var target = bus.Window(start + done, Math.Min(t_block, count - done));
            if (target.IsEmpty) break;
            int n = target.Length;
            var w = wave[..n];
            double tMid = (done + n * 0.5) * t_sampleSeconds;

            double hz = pitch.At(done + n / 2);
            if (vibrato) hz *= 1 + vibratoDepth * Math.Min(tMid * vibratoRamp, 1) * SineTable.Sin(ins.VibratoHz * tMid);

            scoped ReadOnlySpan<float> bend = default;
            if (fm)
            {
                var s = shift[..n];
                modulator.Render(s, hz * ins.FmRatio);
                float depth = (float)Math.Min(ins.FmIndex * Math.Exp(-tMid * fmFall), FmDepthLimit(hz * highestRatio, hz * ins.FmRatio));
                for (int i = 0; i < n; i++) s[i] *= depth;
                bend = s;
            }

            oscillators[0].Render(w, hz * ratios[0], bend);
            for (int k = 1; k < voices; k++)
            {
                var e = extra[..n];
                oscillators[k].Render(e, hz * ratios[k], bend);
                for (int i = 0; i < e.Length; i++) w[i] += e[i];
            }

            if (filtered)
            {
                if (sweeping) filter.Retune(ins.FilterHz * Math.Exp(sweepRate * Math.Min(tMid, gate)));
                filter.Process(w);
            }

            float next = Loudness((done + n) * t_sampleSeconds);
            float step = (next - level) / n;
            for (int i = 0; i < target.Length; i++) target[i] += w[i] * (level + step * i);
            level = next;
            done += n;
        }

        float Loudness(double t)
        {
            float l = gain * envelope.Level(t, gate);
            if (tremolo) l *= 1 - tremoloDepth * (1 + SineTable.Sin(ins.TremoloHz * t - 0.25));
            return l;
        }
    }

    const double t_fmTopHz = 15000;

    /// <summary>
    /// The most modulation (in cycles) a carrier can take before its sidebands reach the top octave:
    /// the first sideband past <see cref="t_fmTopHz"/> is kept some 50 dB down, so a high bell stays
    /// clean and nothing folds back from past the sample rate's limit.
    /// </summary>
    static double FmDepthLimit(double carrierHz, double modulatorHz)
    {
        if (modulatorHz <= 0 || carrierHz >= t_fmTopHz) return 0;
        int n = (int)Math.Floor((t_fmTopHz - carrierHz) / modulatorHz) + 1;
        if (n >= 8) return double.MaxValue;
        // The n-th sideband has about (b/2)^n / n! of the carrier's amplitude at a small index b (radians).
        double factorial = 1;
        for (int k = 2; k <= n; k++) factorial *= k;
        double radians = 2 * Math.Pow(0.003 * factorial, 1.0 / n);
        return radians / (2 * Math.PI);
    }

    /// <summary>
    /// A note (or a chord, as ratios to <paramref name="hz"/>) at one pitch, with the instrument's own
    /// starting blip if it has one.
    /// </summary>
    public static void Note(Mixer bus, double atSeconds, Instrument ins, double hz, double gate, float velocity = 1f, int seed = 1,
        ReadOnlySpan<double> chord = default)
    {
        var pitch = ins.PitchDropSemitones != 0
            ? new PitchSweep(hz * Math.Pow(2, ins.PitchDropSemitones / 12.0), hz, ins.PitchDropSeconds)
            : PitchSweep.Steady(hz);
        Render(bus, atSeconds, ins, pitch, gate, velocity, seed, chord);
    }
}
