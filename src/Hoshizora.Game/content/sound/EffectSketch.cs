namespace Hoshizora.Game.Content.Sound;

/// <summary>
/// Draws a sound effect on a timeline: tones, glides, noise, little runs of notes and drum hits
/// laid over each other, then levelled by <see cref="Finish"/>. Times are in seconds.
/// </summary>
public sealed class EffectSketch
{
    readonly Mixer _bus;
    Echo? _echo;
    int _seed = 1;

    public EffectSketch(double seconds) => _bus = Mixer.OneShot(seconds);

    public EffectSketch Tone(double at, Instrument ins, double hz, double gate, float velocity = 1f)
    {
        ToneRenderer.Note(_bus, at, ins, hz, gate, velocity, _seed++);
        return this;
    }

    /// <summary>Notes struck together, written like <c>"C5+E5+G5"</c>.</summary>
    public EffectSketch Chord(double at, Instrument ins, string notes, double gate, float velocity = 1f)
    {
        var names = notes.Split('+');
        double root = Pitch.Hz(names[0]);
        Span<double> ratios = stackalloc double[names.Length];
        for (int i = 0; i < names.Length; i++) ratios[i] = Pitch.Hz(names[i]) / root;
        ToneRenderer.Note(_bus, at, ins, root, gate, velocity, _seed++, ratios);
        return this;
    }

    /// <summary>A tone whose pitch slides from one frequency to another over <paramref name="glideSeconds"/>.</summary>
    public EffectSketch Glide(double at, Instrument ins, double fromHz, double toHz, double glideSeconds, double gate, float velocity = 1f)
    {
        ToneRenderer.Render(_bus, at, ins, new PitchSweep(fromHz, toHz, glideSeconds), gate, velocity, _seed++);
        return this;
    }

    /// <summary>
    /// Noise shaped by the instrument's filter and envelope. <paramref name="grainHz"/> below the
    /// sample rate holds each value longer, for rumbles and crackle.
    /// </summary>
    public EffectSketch Noise(double at, Instrument ins, double gate, float velocity = 1f, double grainHz = Mixer.SampleRate)
    {
        ToneRenderer.Render(_bus, at, ins with { Wave = Waveform.Noise, DetuneCents = 0 }, PitchSweep.Steady(grainHz), gate, velocity, _seed++);
        return this;
    }

    /// <summary>A quick run written with <see cref="NotePattern"/>, one token every <paramref name="stepSeconds"/>.</summary>
    public EffectSketch Run(double at, Instrument ins, string pattern, double stepSeconds, float velocity = 1f)
    {
        var phrase = NotePattern.Parse(pattern, unit: 1);
        var notes = phrase.Notes.Select(n => n with { Velocity = n.Velocity * velocity / NotePattern.Normal }).ToList();
        PhrasePlayer.Play(_bus, ins, notes, step => at + step * stepSeconds, stepSeconds, ref _seed);
        return this;
    }

    public EffectSketch Hit(double at, Drum drum, float velocity = 1f)
    {
        DrumKit.Hit(_bus, at, drum, velocity, _seed++);
        return this;
    }

    public EffectSketch WithEcho(Echo echo)
    {
        _echo = echo;
        return this;
    }

    /// <summary>The finished samples, the part that is heard brought to <paramref name="loudness"/> LUFS.</summary>
    public float[] Finish(double loudness, double fadeSeconds = 0)
    {
        _echo?.Apply(_bus);
        return Mastering.OneShot(_bus, loudness, fadeSeconds);
    }
}
