namespace Hoshizora.Game.Content.Sound;

/// <summary>The band every tune shares: soft pulse leads, a triangle bass, bells, pads and plucks.</summary>
public static class Instruments
{
    /// <summary>The warm quarter-duty pulse that sings the home and story tunes.</summary>
    public static Instrument SoftLead { get; } = new()
    {
        Wave = Waveform.Pulse, Duty = 0.25f, Envelope = new(0.012f, 0.18f, 0.65f, 0.1f), Gain = 0.5f,
        Filter = FilterShape.LowPass, FilterHz = 3800,
        VibratoSemitones = 0.18f, VibratoHz = 5.2f, VibratoDelay = 0.22f,
    };

    /// <summary>A thin, bright eighth-duty pulse that cuts through battle drums.</summary>
    public static Instrument BattleLead { get; } = new()
    {
        Wave = Waveform.Pulse, Duty = 0.125f, Envelope = new(0.004f, 0.12f, 0.7f, 0.06f), Gain = 0.45f,
        Filter = FilterShape.LowPass, FilterHz = 6000,
        VibratoSemitones = 0.14f, VibratoHz = 6f, VibratoDelay = 0.18f, PitchDropSemitones = 0.4f, PitchDropSeconds = 0.02f,
    };

    /// <summary>A breathy triangle flute for the story.</summary>
    public static Instrument Flute { get; } = new()
    {
        Wave = Waveform.Triangle, Envelope = new(0.04f, 0.12f, 0.85f, 0.14f), Gain = 0.85f,
        VibratoSemitones = 0.22f, VibratoHz = 4.8f, VibratoDelay = 0.3f,
    };

    /// <summary>A brass-like detuned saw whose tone opens as the note is held.</summary>
    public static Instrument Brass { get; } = new()
    {
        Wave = Waveform.Saw, DetuneCents = 7, Envelope = new(0.03f, 0.25f, 0.75f, 0.12f), Gain = 0.42f,
        Filter = FilterShape.LowPass, FilterHz = 900, FilterEndHz = 3200, FilterQ = 0.9f,
        VibratoSemitones = 0.12f, VibratoHz = 5.5f, VibratoDelay = 0.3f,
    };

    /// <summary>A glockenspiel: FM sine at an inharmonic ratio, bright at the strike, pure as it rings.</summary>
    public static Instrument Bell { get; } = new()
    {
        Wave = Waveform.Sine, Envelope = Envelope.Pluck(1.4f, 0.2f), Gain = 0.45f, Legato = 1f,
        FmRatio = 3.5f, FmIndex = 0.32f, FmDecay = 0.35f,
    };

    /// <summary>A soft electric piano for broken chords.</summary>
    public static Instrument Piano { get; } = new()
    {
        Wave = Waveform.Sine, Envelope = new(0.003f, 1.1f, 0.15f, 0.25f), Gain = 0.45f,
        FmRatio = 1f, FmIndex = 0.22f, FmDecay = 0.5f,
    };

    /// <summary>A short, round pluck for off-beat chords.</summary>
    public static Instrument Pluck { get; } = new()
    {
        Wave = Waveform.Square, Envelope = Envelope.Pluck(0.22f, 0.04f), Gain = 0.22f,
        Filter = FilterShape.LowPass, FilterHz = 2400,
    };

    /// <summary>Chord stabs for the battles: brighter and shorter than the pluck.</summary>
    public static Instrument Stab { get; } = new()
    {
        Wave = Waveform.Pulse, Duty = 0.3f, Envelope = new(0.003f, 0.09f, 0.35f, 0.05f), Gain = 0.2f,
        Filter = FilterShape.LowPass, FilterHz = 3200,
    };

    /// <summary>Sixteenth-note arpeggio ticks.</summary>
    public static Instrument Arp { get; } = new()
    {
        Wave = Waveform.Pulse, Duty = 0.25f, Envelope = Envelope.Pluck(0.11f, 0.03f), Gain = 0.2f,
        Filter = FilterShape.LowPass, FilterHz = 4200,
    };

    /// <summary>Starlight twinkles: pure sine pings.</summary>
    public static Instrument Twinkle { get; } = new()
    {
        Wave = Waveform.Sine, Envelope = Envelope.Pluck(0.35f, 0.08f), Gain = 0.28f, Legato = 1f,
    };

    /// <summary>A slow, warm string pad under everything.</summary>
    public static Instrument Pad { get; } = new()
    {
        Wave = Waveform.Saw, DetuneCents = 9, Envelope = new(0.35f, 0.4f, 0.8f, 0.5f), Gain = 0.13f, Legato = 1f,
        Filter = FilterShape.LowPass, FilterHz = 1300,
    };

    /// <summary>The soft triangle bass.</summary>
    public static Instrument Bass { get; } = new()
    {
        Wave = Waveform.Triangle, Envelope = new(0.006f, 0.25f, 0.75f, 0.07f), Gain = 0.55f,
    };

    /// <summary>A rounder, punchier pulse bass for battles.</summary>
    public static Instrument DriveBass { get; } = new()
    {
        Wave = Waveform.Pulse, Duty = 0.5f, Envelope = new(0.003f, 0.14f, 0.6f, 0.04f), Gain = 0.3f,
        Filter = FilterShape.LowPass, FilterHz = 700, FilterQ = 1.1f,
    };
}
