namespace Hoshizora.Game.Content.Sound;

/// <summary>
/// A tune's mix bus made a piece at a time, lap after lap, never the whole of it: the notes that
/// sound in a piece are added into it in the order the whole bus adds them, each from the state it
/// had at the end of the last piece, so every sample is the one the whole bus would hold. On a
/// looping tune the last notes ring on into the next lap, and a first lap starts with them too.
/// </summary>
public sealed class TunePieces
{
    readonly TuneNotes _notes;
    readonly int[] _byStart;
    readonly int _length;
    // The notes sounding, in the order they are mixed; a note from the lap before reads the bus a length further on.
    readonly List<(int Index, int Shift, Tone Tone)> _sounding = new();
    readonly Stack<Tone> _ended = new(); // started again for the next notes, so a playing makes no garbage
    int _next; // the next note to start, in start order
    int _at;   // the lap's next sample

    /// <summary>The bus from sample <paramref name="from"/> of a lap on.</summary>
    public TunePieces(TuneNotes notes, int from = 0)
    {
        if (from < 0 || from >= notes.Length) throw new ArgumentOutOfRangeException(nameof(from));
        _notes = notes;
        _byStart = notes.ByStart;
        _length = notes.Length;
        _at = from;
        var tones = notes.Tones;
        for (int i = 0; i < tones.Count; i++)
        {
            var t = tones[i];
            int shift;
            if (t.Start < from && from < t.Start + t.Count) shift = 0;
            else if (notes.Wraps && from < t.Start + t.Count - _length) shift = _length;
            else continue;
            var tone = new Tone(t, _length, notes.Wraps, notes.MostVoices);
            tone.AddTo(Span<float>.Empty, from + shift); // worked out up to here, nothing heard
            _sounding.Add((i, shift, tone));
        }
        while (_next < _byStart.Length && tones[_byStart[_next]].Start < from) _next++;
    }

    /// <summary>Sample of the lap the next piece starts at.</summary>
    public int At => _at;

    /// <summary>Fills <paramref name="into"/> with the next samples of the bus.</summary>
    public void Mix(Span<float> into)
    {
        var tones = _notes.Tones;
        while (!into.IsEmpty)
        {
            var piece = into[..Math.Min(into.Length, _length - _at)];
            piece.Clear();
            int end = _at + piece.Length;
            for (; _next < _byStart.Length && tones[_byStart[_next]].Start < end; _next++)
                Start(_byStart[_next], tones[_byStart[_next]]);
            int kept = 0;
            for (int k = 0; k < _sounding.Count; k++)
            {
                var s = _sounding[k];
                if (!s.Tone.AddTo(piece, _at + s.Shift)) _sounding[kept++] = s;
                else _ended.Push(s.Tone);
            }
            _sounding.RemoveRange(kept, _sounding.Count - kept);
            _at = end;
            into = into[piece.Length..];
            if (_at == _length) NextLap();
        }
    }

    void Start(int index, in ToneStart start)
    {
        int at = _sounding.Count;
        while (at > 0 && _sounding[at - 1].Index > index) at--;
        Tone tone;
        if (_ended.TryPop(out var ended)) (tone = ended).Begin(start);
        else tone = new Tone(start, _length, _notes.Wraps, _notes.MostVoices);
        _sounding.Insert(at, (index, 0, tone));
    }

    void NextLap()
    {
        _at = 0;
        _next = 0;
        for (int k = 0; k < _sounding.Count; k++) _sounding[k] = _sounding[k] with { Shift = _length };
    }
}
