namespace Hoshizora.Game.Content.Sound;

/// <summary>The kitten's own sounds: its affection fanfare and sparkle, its purr and its hiss.</summary>
public static class KittenSounds
{
    // The fanfare and the sparkle start together and share one sixteenth grid (150 bpm: 0.1 s a step).
    const double t_step = 0.1;

    /// <summary>A short brass fanfare in C: three pick-up notes, a call, and a held chord with a cymbal.</summary>
    public static float[] DearLvUp()
    {
        var score = new Score("DearLvUP", bpm: 150, bars: 1) { Loops = false, IsEffect = true, Loudness = -15.5, TailSeconds = 0.45, FadeSeconds = 0.3 };
        score.Notes(Instruments.Brass with { Gain = 0.6f, FilterHz = 1400, Envelope = Instruments.Brass.Envelope with { Release = 0.35f } }, "G4 C5 E5 G5:3 E5 G5 C6:8", unit: 1)
            .Notes(Instruments.BattleLead with { Gain = 0.25f }, "G5 C6 E6 G6:3 E6 G6 C7:8", unit: 1)
            .Chords(Instruments.Stab with { Gain = 0.35f }, "C", "......c.c-------", center: 64)
            .Chords(Instruments.Bass, "C", "......1.1-------", center: 40)
            .Beat("k.....s.X.......", gain: 0.6f);
        return Sequencer.Render(score);
    }

    /// <summary>Sparkles that run up two octaves of C major above the fanfare and glitter at its held chord.</summary>
    public static float[] DearLvUp2() => new EffectSketch(1.9)
        .Run(0, Instruments.Twinkle with { Gain = 0.9f }, "C6 E6 G6 C7 E7 G7 C8:2 . E8", t_step / 2)
        .Run(0.8, Instruments.Bell with { Gain = 0.6f, Envelope = Envelope.Pluck(0.7f, 0.1f) }, "G7 . E8 . C8 . G7 . E7 C8", t_step / 2, 0.7f)
        .Glide(0.05, Instruments.Twinkle with { Gain = 0.22f, Envelope = Envelope.Swell(0.4f, 0.3f) }, 1046, 4186, 0.75, 0.6)
        .WithEcho(new Echo(t_step * 1.5, 0.35f, 0.35f, 6000))
        .Finish(-18.0);

    /// <summary>
    /// A purr: a low breathing rumble fluttering about 26 times a second, in and out twice. The
    /// throat's buzz is also heard through a nasal band around 700 Hz, so the purr still carries on a
    /// laptop or phone speaker that plays nothing as low as the rumble itself.
    /// </summary>
    public static float[] TouchNice()
    {
        var throat = new Instrument
        {
            Wave = Waveform.Saw, Envelope = Envelope.Swell(0.12f, 0.12f), Gain = 0.6f,
            Filter = FilterShape.LowPass, FilterHz = 320, TremoloHz = 26, TremoloDepth = 0.9f,
        };
        var breath = new Instrument
        {
            Envelope = Envelope.Swell(0.12f, 0.12f), Gain = 0.5f,
            Filter = FilterShape.LowPass, FilterHz = 650, TremoloHz = 26, TremoloDepth = 0.95f,
        };
        var buzz = throat with { Filter = FilterShape.BandPass, FilterHz = 720, FilterQ = 1.3f, Gain = 1.4f, TremoloDepth = 0.6f };
        return new EffectSketch(0.82)
            .Glide(0, throat, 58, 62, 0.3, 0.24, 0.7f)
            .Glide(0, buzz, 58, 62, 0.3, 0.24, 0.7f)
            .Noise(0, breath, 0.24, 0.6f)
            .Glide(0.38, throat with { TremoloHz = 24 }, 54, 50, 0.3, 0.3)
            .Glide(0.38, buzz with { TremoloHz = 24 }, 54, 50, 0.3, 0.3)
            .Noise(0.38, breath with { TremoloHz = 24 }, 0.3)
            .Finish(-19.5);
    }

    /// <summary>A hiss: a sharp breath of bright noise that opens up and dies; no sizzle above it.</summary>
    public static float[] TouchBad()
    {
        var hiss = new Instrument
        {
            Envelope = new(0.025f, 0.15f, 0.6f, 0.18f),
            Filter = FilterShape.BandPass, FilterHz = 3200, FilterEndHz = 5200, FilterQ = 0.9f,
        };
        var spit = new Instrument
        {
            Envelope = Envelope.Pluck(0.05f), Gain = 0.6f, Filter = FilterShape.BandPass, FilterHz = 1500, FilterQ = 1.5f,
        };
        return new EffectSketch(0.58)
            .Noise(0, spit, 0.05)
            .Noise(0.01, hiss, 0.36)
            .Finish(-17.5);
    }
}
