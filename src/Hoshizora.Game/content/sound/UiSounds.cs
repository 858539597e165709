namespace Hoshizora.Game.Content.Sound;

/// <summary>Menu and shop sounds: small, quick and quiet, so pressing buttons never tires the ear.</summary>
public static class UiSounds
{
    static readonly Instrument t_blip = new()
    {
        Wave = Waveform.Pulse, Duty = 0.25f, Envelope = Envelope.Pluck(0.05f, 0.01f),
        Filter = FilterShape.LowPass, FilterHz = 7000, PitchDropSemitones = 2, PitchDropSeconds = 0.012f,
    };
    static readonly Instrument t_thinBlip = t_blip with { Duty = 0.125f, Envelope = Envelope.Pluck(0.08f, 0.02f) };
    static readonly Instrument t_softSine = new() { Wave = Waveform.Sine, Envelope = new(0.002f, 0.11f, 0, 0.02f) };
    static readonly Instrument t_puff = new()
    {
        Envelope = Envelope.Pluck(0.06f), Filter = FilterShape.LowPass, FilterHz = 1400, Gain = 0.35f,
    };
    static readonly Instrument t_registerBell = new()
    {
        Wave = Waveform.Sine, Envelope = Envelope.Pluck(0.95f, 0.1f), Legato = 1f,
        FmRatio = 2.76f, FmIndex = 0.45f, FmDecay = 0.25f,
    };
    static readonly Instrument t_click = new()
    {
        Wave = Waveform.Square, Envelope = Envelope.Pluck(0.015f, 0.005f), Gain = 0.6f,
        Filter = FilterShape.BandPass, FilterHz = 2600, FilterQ = 2.5f,
    };
    static readonly Instrument t_drawer = new()
    {
        Envelope = new(0.02f, 0.05f, 0.7f, 0.08f), Gain = 0.45f,
        Filter = FilterShape.BandPass, FilterHz = 700, FilterEndHz = 1200, FilterQ = 1.4f,
        TremoloHz = 38, TremoloDepth = 0.8f,
    };
    static readonly Instrument t_beep = new()
    {
        Wave = Waveform.Square, Envelope = new(0.004f, 0.02f, 0.85f, 0.015f), Gain = 0.7f,
        Filter = FilterShape.LowPass, FilterHz = 3500,
    };

    /// <summary>A tiny tick of a blip, for moving a selection or a slider.</summary>
    public static float[] Cursor() => new EffectSketch(0.07)
        .Tone(0, t_blip, Pitch.Hz("G6"), 0.03)
        .Finish(-19.0);

    /// <summary>A soft downward "pop" as a popup shrinks away.</summary>
    public static float[] PopClose() => new EffectSketch(0.16)
        .Glide(0, t_softSine, 900, 320, 0.1, 0.12)
        .Glide(0, t_softSine with { Wave = Waveform.Triangle, Gain = 0.35f }, 1800, 640, 0.1, 0.08)
        .Noise(0, t_puff, 0.05)
        .Finish(-19.0);

    /// <summary>A bright two-note "pi-pon" for an ordinary button.</summary>
    public static float[] Select() => new EffectSketch(0.17)
        .Tone(0, t_thinBlip, Pitch.Hz("E6"), 0.04)
        .Tone(0.055, t_thinBlip, Pitch.Hz("B6"), 0.07)
        .Finish(-19.0);

    /// <summary>The cash register: the drawer clunks and rolls out, then the bell goes ka-ching.</summary>
    public static float[] Cash() => new EffectSketch(1.15)
        .Tone(0, t_click, 2200, 0.015)
        .Tone(0.035, t_click, 1800, 0.015, 0.8f)
        .Noise(0.02, t_drawer, 0.22)
        .Hit(0.02, Drum.Kick, 0.35f)
        .Chord(0.12, t_registerBell, "C7+E7", 0.06, 0.55f)
        .Chord(0.2, t_registerBell, "C7+E7+G7", 0.9)
        .Finish(-17.0);

    /// <summary>A present: a glockenspiel climbs a C major chord and sparkles at the top.</summary>
    public static float[] Present() => new EffectSketch(1.5)
        .Run(0, Instruments.Bell with { Gain = 1f }, "C6 E6 G6 C7:4 . . . .", 0.075)
        .Run(0.3, Instruments.Twinkle with { Gain = 0.5f }, "G7 E7 C8 G7 E8", 0.05, 0.7f)
        .Chord(0.3, Instruments.Pad with { Gain = 0.5f, Envelope = Envelope.Swell(0.1f, 0.6f), FilterHz = 2500 }, "C5+E5+G5", 0.4)
        .WithEcho(new Echo(0.11, 0.3f, 0.25f, 5000))
        .Finish(-17.5);

    /// <summary>"Ready!": a quick pulse call and a bright bell answer a sixth above.</summary>
    public static float[] BonusOK() => new EffectSketch(0.95)
        .Tone(0, t_blip with { Envelope = new(0.002f, 0.05f, 0.5f, 0.03f) }, Pitch.Hz("A5"), 0.07)
        .Tone(0.09, t_blip with { Envelope = new(0.002f, 0.08f, 0.5f, 0.05f) }, Pitch.Hz("F#6"), 0.12)
        .Chord(0.09, t_registerBell with { FmRatio = 3.5f, FmIndex = 0.3f, Gain = 0.6f }, "F#6+A6+D7", 0.75)
        .Glide(0.09, Instruments.Twinkle with { Gain = 0.3f }, 2000, 4200, 0.25, 0.3)
        .Finish(-17.5);

    /// <summary>A warning: three square beeps, urgent but not shrill; it repeats well when looped.</summary>
    public static float[] Danger() => new EffectSketch(0.78)
        .Tone(0, t_beep, Pitch.Hz("B5"), 0.11)
        .Tone(0.26, t_beep, Pitch.Hz("B5"), 0.11)
        .Tone(0.52, t_beep, Pitch.Hz("B5"), 0.11)
        .Tone(0, t_beep with { Gain = 0.3f, Wave = Waveform.Triangle }, Pitch.Hz("B4"), 0.11)
        .Tone(0.26, t_beep with { Gain = 0.3f, Wave = Waveform.Triangle }, Pitch.Hz("B4"), 0.11)
        .Tone(0.52, t_beep with { Gain = 0.3f, Wave = Waveform.Triangle }, Pitch.Hz("B4"), 0.11)
        .Finish(-19.0);
}
