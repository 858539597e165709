namespace Hoshizora.Game.Content.Sound;

/// <summary>The mini quest's stage, turn, hit and result sounds.</summary>
public static class BattleSounds
{
    static readonly Instrument t_whoosh = new()
    {
        Envelope = new(0.04f, 0.05f, 0.8f, 0.06f),
        Filter = FilterShape.BandPass, FilterHz = 700, FilterEndHz = 3500, FilterQ = 1.2f,
    };
    static readonly Instrument t_thump = new() { Wave = Waveform.Sine, Envelope = Envelope.Pluck(0.14f) };
    static readonly Instrument t_knock = new()
    {
        Wave = Waveform.Saw, Envelope = Envelope.Pluck(0.09f), Gain = 0.5f, Filter = FilterShape.LowPass, FilterHz = 1400, FilterQ = 1.2f,
    };
    static readonly Instrument t_burst = new()
    {
        Envelope = Envelope.Pluck(0.09f), Gain = 0.8f, Filter = FilterShape.LowPass, FilterHz = 2600,
    };
    static readonly Instrument t_jump = new()
    {
        Wave = Waveform.Pulse, Duty = 0.25f, Envelope = new(0.003f, 0.18f, 0.2f, 0.04f),
        Filter = FilterShape.LowPass, FilterHz = 5000,
    };
    static readonly Instrument t_ring = new()
    {
        Wave = Waveform.Sine, Envelope = Envelope.Pluck(0.5f, 0.05f), Legato = 1f,
        FmRatio = 1.41f, FmIndex = 0.55f, FmDecay = 0.15f,
    };
    static readonly Instrument t_tick = new() { Wave = Waveform.Sine, Envelope = Envelope.Pluck(0.045f, 0.01f) };
    static readonly Instrument t_rumble = new()
    {
        Envelope = new(0.6f, 0.3f, 0.8f, 0.6f), Filter = FilterShape.LowPass, FilterHz = 160, FilterQ = 1.2f,
    };

    /// <summary>"A new stage!": a quick D major call over a snare and a held chord that rings out.</summary>
    public static float[] StageDisp()
    {
        var score = new Score("Minique_StageDisp", bpm: 160, bars: 1) { Loops = false, IsEffect = true, Loudness = -16.5, TailSeconds = 0.65, FadeSeconds = 0.4 };
        score.Notes(Instruments.BattleLead with { Gain = 0.6f, Envelope = Instruments.BattleLead.Envelope with { Release = 0.3f } }, "D5 F#5 A5 D6 . A5 D6:10", unit: 1)
            .Chords(Instruments.Stab with { Gain = 0.4f, Envelope = Instruments.Stab.Envelope with { Release = 0.3f } }, "D", "....c...c-------", center: 66)
            .Chords(Instruments.DriveBass with { Envelope = Instruments.DriveBass.Envelope with { Release = 0.3f } }, "D", "1...1...1-------", center: 38)
            .Beat("k.s.k.s.S.......", gain: 0.7f);
        return Sequencer.Render(score);
    }

    /// <summary>The lost battle: a slow sliding fall in C minor, "wah, wah, wah, waaah".</summary>
    public static float[] Lose()
    {
        var score = new Score("Minique_Lose", bpm: 100, bars: 1) { Loops = false, IsEffect = true, Loudness = -17.5, TailSeconds = 0.55, FadeSeconds = 0.5 };
        var sad = Instruments.SoftLead with
        {
            Duty = 0.5f,
            Wave = Waveform.Square,
            VibratoSemitones = 0.45f,
            VibratoHz = 4.5f,
            VibratoDelay = 0.25f,
            FilterHz = 1800,
            Envelope = Instruments.SoftLead.Envelope with { Release = 0.5f },
        };
        score.Notes(sad, "G4:3 . F#4:3 . F4:3 . E4:4", unit: 1)
            .Notes(Instruments.Bass with { Envelope = Instruments.Bass.Envelope with { Release = 0.45f } }, "C3:4 B2:4 Bb2:4 A2:4", unit: 1)
            .Beat("t...t...t...t...", gain: 0.35f);
        return Sequencer.Render(score);
    }

    /// <summary>
    /// A swing and a hit: a rising whoosh, then a thump with a burst of grit. The thump's knock (its
    /// overtones, a few hundred hertz up) is what a small speaker plays of it.
    /// </summary>
    public static float[] Attack() => new EffectSketch(0.42)
        .Noise(0, t_whoosh, 0.1, 0.5f)
        .Glide(0.1, t_thump, 210, 55, 0.1, 0.14)
        .Glide(0.1, t_knock, 630, 330, 0.08, 0.1)
        .Noise(0.1, t_burst, 0.09)
        .Tone(0.1, t_jump with { Duty = 0.5f, Envelope = Envelope.Pluck(0.06f) }, 110, 0.06, 0.4f)
        .Finish(-16.5);

    /// <summary>The classic upward chip slide of a jump.</summary>
    public static float[] Jump() => new EffectSketch(0.26)
        .Glide(0, t_jump, 260, 840, 0.16, 0.2)
        .Finish(-19.0);

    /// <summary>A command chosen: a rounder, lower chime than the menu's select, with a little tick.</summary>
    public static float[] Select() => new EffectSketch(0.22)
        .Tone(0, t_jump with { Duty = 0.5f, Envelope = Envelope.Pluck(0.04f) }, Pitch.Hz("A5"), 0.03)
        .Chord(0.045, Instruments.Twinkle with { Gain = 1f, Envelope = Envelope.Pluck(0.14f, 0.02f) }, "D6+A6", 0.1)
        .Tone(0.045, t_jump with { Duty = 0.5f, Gain = 0.4f, Envelope = Envelope.Pluck(0.1f) }, Pitch.Hz("D6"), 0.08)
        .Finish(-19.0);

    /// <summary>An enemy pops in: a rising "bwoop" from a puff of air.</summary>
    public static float[] Appear() => new EffectSketch(0.4)
        .Noise(0, t_burst with { FilterHz = 1500, Gain = 0.5f }, 0.08)
        .Glide(0, t_thump with { Envelope = new(0.01f, 0.25f, 0.2f, 0.05f) }, 220, 660, 0.2, 0.28)
        .Glide(0, t_thump with { Wave = Waveform.Triangle, Gain = 0.3f, Envelope = new(0.01f, 0.25f, 0.2f, 0.05f) }, 440, 1320, 0.2, 0.2)
        .Finish(-18.0);

    /// <summary>A boss arrives: the ground rumbles, then a low brass chord and two heavy drums.</summary>
    public static float[] BossAppear() => new EffectSketch(2.9)
        .Hit(0, Drum.Kick, 0.7f)
        .Noise(0, t_rumble, 1.5, 1f, grainHz: 1800)
        .Tone(0, t_thump with { Envelope = new(0.5f, 0.3f, 0.8f, 0.6f), TremoloHz = 7, TremoloDepth = 0.5f }, 41, 1.5, 0.8f)
        .Chord(1.15, Instruments.Brass with { Gain = 0.8f, FilterHz = 500, FilterEndHz = 2000, Envelope = Instruments.Brass.Envelope with { Release = 0.7f } }, "D3+F3+A3+D4", 0.8)
        .Hit(1.15, Drum.TomLow, 1f)
        .Hit(1.15, Drum.Crash, 0.6f)
        .Hit(1.4, Drum.TomLow, 0.9f)
        .Finish(-16.5, fadeSeconds: 0.35);

    /// <summary>A shield takes the blow: a metallic clang that rings and fades.</summary>
    public static float[] Guard() => new EffectSketch(0.62)
        .Tone(0, t_ring, 1180, 0.5)
        .Tone(0, t_ring with { FmRatio = 2.3f, Gain = 0.5f, Envelope = Envelope.Pluck(0.3f, 0.05f) }, 1650, 0.3)
        .Noise(0, t_burst with { Filter = FilterShape.HighPass, FilterHz = 3000, Envelope = Envelope.Pluck(0.025f) }, 0.025)
        .Glide(0, t_thump with { Gain = 0.5f }, 180, 120, 0.05, 0.08)
        .Finish(-17.0);

    /// <summary>A defeated enemy: a quick pop and a soft poof of smoke.</summary>
    public static float[] EnemyDead() => new EffectSketch(0.45)
        .Glide(0, t_thump with { Envelope = Envelope.Pluck(0.08f) }, 900, 180, 0.06, 0.08)
        .Noise(0.02, t_burst with { Envelope = new(0.01f, 0.3f, 0, 0.05f), FilterHz = 1800, FilterEndHz = 300 }, 0.3)
        .Run(0.05, Instruments.Twinkle with { Gain = 0.35f }, "E7 B7", 0.05)
        .Finish(-17.5);

    /// <summary>A critical hit: a hard crack, a bright falling zing and a metal ring over a deep hit.</summary>
    public static float[] Critical() => new EffectSketch(0.5)
        .Noise(0, t_burst with { Filter = FilterShape.HighPass, FilterHz = 2500, Envelope = Envelope.Pluck(0.035f) }, 0.035)
        .Glide(0, t_jump with { Duty = 0.5f, Envelope = Envelope.Pluck(0.08f) }, 2400, 1200, 0.05, 0.08, 0.6f)
        .Tone(0.01, t_ring with { FmRatio = 1.5f, Gain = 0.6f, Envelope = Envelope.Pluck(0.4f, 0.05f) }, 3136, 0.35)
        .Glide(0, t_thump, 190, 48, 0.12, 0.2)
        .Finish(-15.5);

    /// <summary>A won battle: a bright C major victory jingle that lands on its tonic.</summary>
    public static float[] Clear()
    {
        var score = new Score("Minique_Clear", bpm: 120, bars: 1) { Loops = false, IsEffect = true, Loudness = -15.5, TailSeconds = 0.6, FadeSeconds = 0.4 };
        score.Notes(Instruments.BattleLead with { Gain = 0.55f }, "C5 E5 G5 C6 . G5 C6 E6:2 D6 C6 D6 E6:4", unit: 1)
            .Notes(Instruments.Brass with { Gain = 0.4f, FilterHz = 1500 }, "C4:4 . G4 C5 C5:2 B4 A4 B4 C5:4", unit: 1)
            .Chords(Instruments.Stab with { Gain = 0.35f }, "C:2 G C", "c.c.", center: 64, chordUnit: 4)
            .Chords(Instruments.Bass, "C:2 G C", "1.1.", center: 40, chordUnit: 4)
            .Beat("k.s.k.s.k.s.X...", gain: 0.6f);
        return Sequencer.Render(score);
    }

    /// <summary>A new turn: a light wood-block tick.</summary>
    public static float[] TurnStart() => new EffectSketch(0.1)
        .Tone(0, t_tick, 1900, 0.04)
        .Tone(0, t_tick with { Wave = Waveform.Triangle, Gain = 0.5f }, 950, 0.03)
        .Noise(0, t_burst with { Filter = FilterShape.HighPass, FilterHz = 4000, Envelope = Envelope.Pluck(0.006f), Gain = 0.4f }, 0.006)
        .Finish(-19.0);

    /// <summary>The stage picture turns: air swooshes up and back down.</summary>
    public static float[] StageRot() => new EffectSketch(0.66)
        .Noise(0, t_whoosh with { Envelope = Envelope.Swell(0.14f, 0.12f), FilterHz = 500, FilterEndHz = 3800, FilterQ = 4f }, 0.3)
        .Noise(0.26, t_whoosh with { Envelope = Envelope.Swell(0.06f, 0.22f), FilterHz = 3800, FilterEndHz = 900, FilterQ = 4f }, 0.16)
        .Finish(-18.0);
}
