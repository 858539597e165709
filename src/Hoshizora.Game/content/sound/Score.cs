namespace Hoshizora.Game.Content.Sound;

/// <summary>
/// A tune or jingle: a tempo, a number of bars and the parts placed in them. Each placing method
/// takes a pattern and repeats it from <c>fromBar</c>, <c>times</c> times or, with 0, to the end;
/// a pattern that does not fit its bars evenly is a mistake and throws, so a missing beat is
/// caught the first time the tune is made. <see cref="Sequencer"/> turns it into samples.
/// </summary>
public sealed class Score
{
    readonly List<ScorePart> _parts = new();
    readonly List<DrumHit> _drums = new();

    public Score(string name, double bpm, int bars, int beatsPerBar = 4, int stepsPerBeat = 4)
    {
        if (bpm <= 0 || bars <= 0 || beatsPerBar <= 0 || stepsPerBeat <= 0)
            throw new ArgumentOutOfRangeException(nameof(bpm), "a score needs a tempo and bars");
        Name = name;
        Bpm = bpm;
        Bars = bars;
        BeatsPerBar = beatsPerBar;
        StepsPerBeat = stepsPerBeat;
    }

    public string Name { get; }
    public double Bpm { get; }
    public int Bars { get; }
    public int BeatsPerBar { get; }
    public int StepsPerBeat { get; }
    public int StepsPerBar => BeatsPerBar * StepsPerBeat;
    public int Steps => Bars * StepsPerBar;
    public double StepSeconds => 60.0 / Bpm / StepsPerBeat;
    public double Seconds => Steps * StepSeconds;

    /// <summary>A looping tune wraps its tails into its start; a one-shot gets <see cref="TailSeconds"/> to ring out.</summary>
    public bool Loops { get; init; } = true;
    public double TailSeconds { get; init; } = 0.5;
    /// <summary>A one-shot's closing fade, counted back from its very end.</summary>
    public double FadeSeconds { get; init; }
    /// <summary>Target loudness in LUFS; every tune sits at the music's level unless it says otherwise.</summary>
    public double Loudness { get; init; } = Mastering.MusicLoudness;
    /// <summary>A jingle is finished like any other effect (its heard part levelled, its top octave cut).</summary>
    public bool IsEffect { get; init; }
    /// <summary>How far the off-beat eighths lag, as a share of a step (0 = straight).</summary>
    public float Swing { get; init; }
    public Echo? Echo { get; init; }

    public IReadOnlyList<ScorePart> Parts => _parts;
    public IReadOnlyList<DrumHit> Drums => _drums;

    /// <summary>A melody or line written with <see cref="NotePattern"/>.</summary>
    public Score Notes(Instrument instrument, string pattern, int unit = 2, int fromBar = 0, int times = 0, int transpose = 0)
    {
        var phrase = NotePattern.Parse(pattern, unit);
        var placed = new List<NoteEvent>();
        foreach (int offset in Placements(phrase.Steps, fromBar, times, pattern))
            foreach (var n in phrase.Notes)
                placed.Add(n with { Step = n.Step + offset, Midi = n.Midi + transpose });
        _parts.Add(new ScorePart(instrument, placed));
        return this;
    }

    /// <summary>
    /// A progression played with a <see cref="ChordFigure"/> around <paramref name="center"/> (a MIDI
    /// note). One chord lasts <paramref name="chordUnit"/> steps, a bar when 0.
    /// </summary>
    public Score Chords(Instrument instrument, string progression, string figure, int center,
        int figureUnit = 1, int chordUnit = 0, int fromBar = 0, int times = 0, float velocity = NotePattern.Normal)
    {
        var spans = ChordProgression.Parse(progression, chordUnit > 0 ? chordUnit : StepsPerBar);
        var phrase = ChordFigure.Expand(spans, figure, center, figureUnit, velocity);
        var placed = new List<NoteEvent>();
        foreach (int offset in Placements(phrase.Steps, fromBar, times, progression))
            foreach (var n in phrase.Notes)
                placed.Add(n with { Step = n.Step + offset });
        _parts.Add(new ScorePart(instrument, placed));
        return this;
    }

    /// <summary>A drum line written with <see cref="DrumPattern"/>, scaled by <paramref name="gain"/>.</summary>
    public Score Beat(string pattern, float gain = 1f, int fromBar = 0, int times = 0)
    {
        var (hits, steps) = DrumPattern.Parse(pattern);
        foreach (int offset in Placements(steps, fromBar, times, pattern))
            foreach (var h in hits)
                _drums.Add(h with { Step = h.Step + offset, Velocity = h.Velocity * gain });
        return this;
    }

    /// <summary>When step <paramref name="step"/> sounds, in seconds from the start.</summary>
    public double TimeOf(double step)
    {
        double t = step * StepSeconds;
        int half = StepsPerBeat / 2;
        if (Swing != 0 && half > 0 && step % StepsPerBeat == half) t += Swing * StepSeconds;
        return t;
    }

    IEnumerable<int> Placements(int patternSteps, int fromBar, int times, string pattern)
    {
        if (patternSteps <= 0) throw new FormatException($"'{Name}': empty pattern");
        int start = fromBar * StepsPerBar;
        int room = Steps - start;
        if (times == 0)
        {
            if (room <= 0 || room % patternSteps != 0)
                throw new FormatException($"'{Name}': a pattern of {patternSteps} steps does not fill {room} steps evenly: {Shorten(pattern)}");
            times = room / patternSteps;
        }
        if (start < 0 || patternSteps * times > room)
            throw new FormatException($"'{Name}': a pattern runs past the last bar: {Shorten(pattern)}");
        for (int i = 0; i < times; i++) yield return start + i * patternSteps;
    }

    static string Shorten(string pattern) => pattern.Length <= 60 ? pattern : pattern[..60] + "…";
}
