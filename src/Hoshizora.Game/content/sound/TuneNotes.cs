namespace Hoshizora.Game.Content.Sound;

/// <summary>
/// A tune's notes as the sequencer plays them, kept to be sounded a piece at a time while the tune
/// plays (<see cref="TunePieces"/>): in the order they are mixed, so a piece adds them up in the
/// same order as the whole tune would be, and in the order they start.
/// </summary>
public sealed class TuneNotes : IToneSink
{
    readonly List<ToneStart> _tones = new();
    int[]? _byStart;
    int _mostVoices = -1;

    public TuneNotes(int length, bool wraps)
    {
        if (length <= 0) throw new ArgumentOutOfRangeException(nameof(length), "a tune needs at least one sample");
        Length = length;
        Wraps = wraps;
    }

    public int Length { get; }
    public bool Wraps { get; }

    /// <summary>The notes in the order they are mixed.</summary>
    public IReadOnlyList<ToneStart> Tones => _tones;

    /// <summary>Indexes into <see cref="Tones"/> by start, notes that start together in the order they are mixed.</summary>
    public int[] ByStart => _byStart ??= Enumerable.Range(0, _tones.Count).OrderBy(i => _tones[i].Start).ToArray();

    /// <summary>The most oscillators any one note sounds on (see <see cref="Tone.VoicesOf"/>).</summary>
    public int MostVoices
    {
        get
        {
            if (_mostVoices < 0)
            {
                int most = 0;
                foreach (var t in _tones) most = Math.Max(most, Tone.VoicesOf(t));
                _mostVoices = most;
            }
            return _mostVoices;
        }
    }

    public void Add(int start, Instrument ins, PitchSweep pitch, double gate, float velocity, int seed, ReadOnlySpan<double> chord)
    {
        if (ToneStart.On(this, start, ins, pitch, gate, velocity, seed, chord) is not { } tone) return;
        // A note rings into the next lap at most, so each lap hears only its own and the last lap's notes.
        if (tone.Start < 0 || tone.Start >= Length || (Wraps && tone.Count >= Length))
            throw new ArgumentOutOfRangeException(nameof(start), "a tune's note must start in it, and a looping tune's be shorter than it");
        _tones.Add(tone);
        _byStart = null;
        _mostVoices = -1;
    }
}
