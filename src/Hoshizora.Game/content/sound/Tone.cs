using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Hoshizora.Game.Content.Sound;

/// <summary>
/// One note sounding, worked out in short blocks: the slow-moving controls (envelope, tremolo,
/// pitch, vibrato, cutoff) once a block, the loudness ramped smoothly across it, and only the
/// waveform sample by sample. A block never straddles the end of the bus. A tune made a piece at a
/// time takes a block that straddles the end of a piece in two parts (<see cref="AddTo"/>), so its
/// samples are the same however the tune is cut.
/// </summary>
public sealed class Tone
{
    const int t_block = 32; // 0.7 ms: far finer than any envelope edge or vibrato
    const double t_ln2Over12 = 0.057762265; // ln 2 / 12, turns a small vibrato in semitones into a frequency factor
    const double t_sampleSeconds = 1.0 / Mixer.SampleRate;
    const double t_fmTopHz = 15000;

    readonly int _busLength;
    readonly bool _wraps;
    Instrument _ins;
    PitchSweep _pitch;
    double _gate;
    float _gain;
    // Sized for the most voices this tone may sound: a tone started again keeps them.
    double[] _ratios;
    Oscillator[] _oscillators;
    int _voices;
    Oscillator _modulator;
    bool _fm, _vibrato, _tremolo, _filtered, _sweeping;
    double _highestRatio, _fmFall, _vibratoDepth, _vibratoRamp, _sweepRate;
    float _tremoloDepth;
    BiquadFilter _filter;
    float _level;

    readonly float[] _block = new float[t_block];
    int _done;                     // samples of the note worked out
    int _blockAt, _blockLength;    // the last block worked out, counted from the note's start
    int _handed;                   // samples of the note handed on (or passed over)

    /// <param name="voices">Room for this many voices, so the tone can be started again on any note of its tune (<see cref="VoicesOf"/>).</param>
    public Tone(in ToneStart start, int busLength, bool wraps, int voices = 0)
    {
        _busLength = busLength;
        _wraps = wraps;
        voices = Math.Max(voices, VoicesOf(start));
        _ratios = new double[voices];
        _oscillators = new Oscillator[voices];
        Begin(start);
    }

    /// <summary>The oscillators a note sounds on: one for each of its chord's notes, two when its instrument is detuned.</summary>
    public static int VoicesOf(in ToneStart start) => start.Chord.Length * (start.Instrument.DetuneCents != 0 ? 2 : 1);

    /// <summary>
    /// Sounds another note on the same bus from its start, as a new tone would: a tune made while
    /// it plays starts every note on a tone that has ended, so its notes make no garbage.
    /// </summary>
    [MemberNotNull(nameof(_ins))]
    public void Begin(in ToneStart start)
    {
        Start = start.Start;
        Count = start.Count;
        _ins = start.Instrument;
        _pitch = start.Pitch;
        _gate = start.Gate;
        var ins = _ins;
        var chord = start.Chord;

        float gain = ins.Gain * start.Velocity;
        bool layered = ins.DetuneCents != 0;
        int voices = VoicesOf(start);
        double detune = Math.Pow(2, ins.DetuneCents / 1200.0);
        if (_ratios.Length < voices)
        {
            Array.Resize(ref _ratios, voices);
            Array.Resize(ref _oscillators, voices);
        }
        _voices = voices;
        for (int k = 0; k < voices; k++)
        {
            bool upper = k >= chord.Length;
            _ratios[k] = chord[k % chord.Length] * (upper ? detune : 1);
            _oscillators[k].Restart(ins.Wave, ins.Duty, start.Seed + 7919 * k, phase: upper ? 0.31 : 0);
        }
        if (layered) gain *= 0.6f;
        _gain = gain;

        _fm = ins.FmRatio > 0 && ins.FmIndex > 0;
        _highestRatio = 0;
        for (int k = 0; k < voices; k++) _highestRatio = Math.Max(_highestRatio, _ratios[k]);
        _modulator = new Oscillator(Waveform.Sine);
        _fmFall = ins.FmDecay > 0 ? 1.0 / ins.FmDecay : 0;

        _vibrato = ins.VibratoSemitones > 0;
        _vibratoDepth = ins.VibratoSemitones * t_ln2Over12;
        _vibratoRamp = 1.0 / Math.Max(ins.VibratoDelay, t_sampleSeconds);

        _tremolo = ins.TremoloDepth > 0;
        _tremoloDepth = Math.Clamp(ins.TremoloDepth, 0, 1) * 0.5f;

        _filtered = ins.Filter != FilterShape.None;
        _filter = new BiquadFilter(ins.Filter, ins.FilterHz, ins.FilterQ);
        _sweeping = _filtered && ins.FilterEndHz > 0 && ins.FilterEndHz != ins.FilterHz;
        _sweepRate = _sweeping ? Math.Log(ins.FilterEndHz / ins.FilterHz) / Math.Max(_gate, t_sampleSeconds) : 0;

        _level = Loudness(0);
        _done = _blockAt = _blockLength = _handed = 0;
    }

    /// <summary>The bus sample the note starts on.</summary>
    public int Start { get; private set; }
    /// <summary>How many samples it sounds on the bus.</summary>
    public int Count { get; private set; }

    /// <summary>Sounds the whole note into a bus at once.</summary>
    public void PlayInto(Mixer bus)
    {
        while (_done < Count)
        {
            NextBlock();
            var target = bus.Window(Start + _blockAt, _blockLength);
            if (target.IsEmpty) return; // a one-shot note from before the bus's start is not heard at all
            for (int i = 0; i < target.Length; i++) target[i] += _block[i];
        }
    }

    /// <summary>
    /// Adds the note's samples that fall in <paramref name="into"/>, whose first sample is bus sample
    /// <paramref name="from"/> (counted from the start of the lap the note started in); those before
    /// it are worked out and dropped. Each sample is handed on once. True once the note has ended.
    /// </summary>
    public bool AddTo(Span<float> into, int from)
    {
        int end = from + into.Length;
        while (true)
        {
            if (_handed == _blockAt + _blockLength)
            {
                if (_done >= Count) return true;
                if (Start + _done >= end) return false;
                NextBlock();
            }
            int at = Start + _handed;
            if (at >= end) return false;
            int stop = Math.Min(Start + _blockAt + _blockLength, end);
            int first = Math.Max(at, from);
            if (stop > first)
            {
                var block = _block.AsSpan(first - Start - _blockAt, stop - first);
                var target = into.Slice(first - from, block.Length);
                for (int i = 0; i < block.Length; i++) target[i] += block[i];
            }
            _handed = stop - Start;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void NextBlock()
    {
        int done = _done;
        int n = Math.Min(t_block, Count - done);
        if (_wraps) n = Math.Min(n, _busLength - (Start + done) % _busLength);

        Span<float> wave = stackalloc float[t_block];
        Span<float> extra = stackalloc float[t_block];
        Span<float> shift = stackalloc float[t_block];
        var ins = _ins;
        var w = wave[..n];
        double tMid = (done + n * 0.5) * t_sampleSeconds;

        double hz = _pitch.At(done + n / 2);
        if (_vibrato) hz *= 1 + _vibratoDepth * Math.Min(tMid * _vibratoRamp, 1) * SineTable.Sin(ins.VibratoHz * tMid);

        scoped ReadOnlySpan<float> bend = default;
        if (_fm)
        {
            var s = shift[..n];
            _modulator.Render(s, hz * ins.FmRatio);
            float depth = (float)Math.Min(ins.FmIndex * Math.Exp(-tMid * _fmFall), FmDepthLimit(hz * _highestRatio, hz * ins.FmRatio));
            for (int i = 0; i < n; i++) s[i] *= depth;
            bend = s;
        }

        var oscillators = _oscillators;
        oscillators[0].Render(w, hz * _ratios[0], bend);
        for (int k = 1; k < _voices; k++)
        {
            var e = extra[..n];
            oscillators[k].Render(e, hz * _ratios[k], bend);
            for (int i = 0; i < e.Length; i++) w[i] += e[i];
        }

        if (_filtered)
        {
            if (_sweeping) _filter.Retune(ins.FilterHz * Math.Exp(_sweepRate * Math.Min(tMid, _gate)));
            _filter.Process(w);
        }

        float level = _level;
        float next = Loudness((done + n) * t_sampleSeconds);
        float step = (next - level) / n;
        var block = _block;
        for (int i = 0; i < n; i++) block[i] = w[i] * (level + step * i);
        _level = next;
        _blockAt = done;
        _blockLength = n;
        _done = done + n;
    }

    float Loudness(double t)
    {
        float l = _gain * _ins.Envelope.Level(t, _gate);
        if (_tremolo) l *= 1 - _tremoloDepth * (1 + SineTable.Sin(_ins.TremoloHz * t - 0.25));
        return l;
    }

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
}
