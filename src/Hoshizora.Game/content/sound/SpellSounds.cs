using Hoshizora.Platform.Services;

namespace Hoshizora.Game.Content.Sound;

/// <summary>Spells, boosts and summons of the mini quest.</summary>
public static class SpellSounds
{
    static readonly Instrument t_growl = new()
    {
        Wave = Waveform.Saw, DetuneCents = 22, Envelope = new(0.08f, 0.2f, 0.85f, 0.15f), Gain = 0.8f,
        Filter = FilterShape.LowPass, FilterHz = 600, FilterEndHz = 4000, FilterQ = 1.3f,
        TremoloHz = 12, TremoloDepth = 0.5f,
    };
    static readonly Instrument t_roar = new()
    {
        Envelope = new(0.3f, 0.2f, 0.8f, 0.1f), Gain = 0.6f,
        Filter = FilterShape.BandPass, FilterHz = 800, FilterEndHz = 3000, FilterQ = 1f,
    };
    static readonly Instrument t_shimmer = new()
    {
        Wave = Waveform.Sine, Envelope = Envelope.Swell(0.25f, 0.5f), Gain = 0.4f, TremoloHz = 8, TremoloDepth = 0.35f,
    };
    static readonly Instrument t_crackle = new()
    {
        Envelope = Envelope.Pluck(0.03f, 0.01f), Gain = 0.5f, Filter = FilterShape.BandPass, FilterHz = 2500, FilterQ = 2f,
    };
    static readonly Instrument t_dark = new()
    {
        Wave = Waveform.Sine, Envelope = new(0.15f, 0.3f, 0.8f, 0.4f), Gain = 0.8f,
        FmRatio = 0.5f, FmIndex = 0.7f, FmDecay = 2f,
    };
    static readonly Instrument t_drop = new() { Wave = Waveform.Sine, Envelope = Envelope.Pluck(0.07f, 0.02f), Gain = 0.7f };
    static readonly Instrument t_rain = new()
    {
        Envelope = Envelope.Swell(0.3f, 0.45f), Gain = 0.25f, Filter = FilterShape.LowPass, FilterHz = 5000, FilterQ = 0.5f,
    };
    static readonly Instrument t_zap = new()
    {
        Wave = Waveform.Saw, Envelope = Envelope.Pluck(0.3f, 0.05f), Gain = 0.7f,
        Filter = FilterShape.LowPass, FilterHz = 7000, FilterEndHz = 900,
    };
    static readonly Instrument t_crack = new()
    {
        Envelope = Envelope.Pluck(0.08f), Filter = FilterShape.HighPass, FilterHz = 1500,
    };
    static readonly Instrument t_thunder = new()
    {
        Envelope = new(0.02f, 1.1f, 0, 0.1f), Gain = 1.2f, Filter = FilterShape.LowPass, FilterHz = 380, FilterQ = 1f,
    };
    static readonly Instrument t_choir = new()
    {
        Wave = Waveform.Saw, DetuneCents = 12, Envelope = new(0.6f, 0.3f, 0.8f, 0.5f), Gain = 0.35f,
        Filter = FilterShape.LowPass, FilterHz = 700, FilterEndHz = 4000,
        VibratoSemitones = 0.12f, VibratoHz = 5f, VibratoDelay = 0.3f,
    };
    static readonly Instrument t_swirl = new()
    {
        Wave = Waveform.Sine, Envelope = new(0.1f, 0.3f, 0.7f, 0.35f), Gain = 0.7f,
        FmRatio = 2f, FmIndex = 0.35f, FmDecay = 1.5f, VibratoSemitones = 1.2f, VibratoHz = 7f, VibratoDelay = 0.15f,
    };
    static readonly Instrument t_heartbeat = new() { Wave = Waveform.Sine, Envelope = Envelope.Pluck(0.16f) };
    static readonly Instrument t_summonRun = new()
    {
        Wave = Waveform.Pulse, Duty = 0.25f, Envelope = Envelope.Pluck(0.2f, 0.05f), Gain = 0.45f,
        Filter = FilterShape.LowPass, FilterHz = 5000,
    };
    static readonly Instrument t_toll = new()
    {
        Wave = Waveform.Sine, Envelope = Envelope.Pluck(1.3f, 0.2f), Legato = 1f,
        FmRatio = 1.4f, FmIndex = 0.6f, FmDecay = 0.6f,
    };

    /// <summary>許さない: fury builds in a rising growl and roar, then bursts in a hit and a chord.</summary>
    public static float[] Yurusanai() => new EffectSketch(1.7)
        .Glide(0, t_growl, 90, 700, 1.0, 1.0)
        .Noise(0, t_roar, 1.0)
        .Hit(1.0, Drum.Kick, 1f)
        .Hit(1.0, Drum.Crash, 0.7f)
        .Chord(1.0, Instruments.Brass with { Gain = 0.8f, FilterHz = 1500 }, "E3+B3+E4+G#4", 0.35)
        .Finish(-15.5, fadeSeconds: 0.2);

    /// <summary>A healing shimmer: a soft chord swells while bells run up F major.</summary>
    public static float[] Heal() => new EffectSketch(1.7)
        .Chord(0, t_shimmer, "F5+A5+C6", 0.9)
        .Run(0, Instruments.Twinkle with { Gain = 0.7f }, "F6 G6 A6 C7 D7 F7 G7 A7 C8", 0.085)
        .WithEcho(new Echo(0.12, 0.4f, 0.35f, 5000))
        .Finish(-17.5, fadeSeconds: 0.3);

    /// <summary>怒り: a low rumbling growl that flares upward, with fire crackling round it.</summary>
    public static float[] Ikari()
    {
        var fx = new EffectSketch(1.15)
            .Glide(0, t_growl with { TremoloHz = 18, TremoloDepth = 0.7f, FilterEndHz = 2200 }, 110, 230, 0.8, 0.85)
            .Glide(0, t_growl with { TremoloHz = 18, TremoloDepth = 0.7f, FilterEndHz = 2200, Gain = 0.5f }, 116.5, 243, 0.8, 0.85);
        var sparks = new SeededRandom(16);
        for (int i = 0; i < 14; i++) fx.Noise(0.05 + 0.9 * sparks.Value(), t_crackle, 0.02, 0.5f + 0.5f * sparks.Value(), grainHz: 9000);
        return fx.Finish(-17.0, fadeSeconds: 0.15);
    }

    /// <summary>悪魔: a dark tritone sinks under a growl, and a little devil laughs "ha-ha-ha".</summary>
    public static float[] Akuma() => new EffectSketch(1.6)
        .Glide(0, t_dark, Pitch.Hz("C3"), Pitch.Hz("B2"), 1.0, 1.0)
        .Glide(0, t_dark with { Gain = 0.6f }, Pitch.Hz("F#3"), Pitch.Hz("F3"), 1.0, 1.0)
        .Tone(0, t_dark with { FmIndex = 0.2f, Gain = 0.7f }, Pitch.Hz("C2"), 1.0)
        .Run(0.65, Instruments.SoftLead with { Gain = 0.7f, Wave = Waveform.Square, VibratoSemitones = 0.8f, VibratoHz = 9f, VibratoDelay = 0.02f }, "Eb5:2 . D5:2 . C#5:3", 0.06)
        .Finish(-17.5, fadeSeconds: 0.3);

    /// <summary>雨の: rain, a patter of falling droplets over the hush of a shower.</summary>
    public static float[] Ameno()
    {
        var fx = new EffectSketch(1.6).Noise(0, t_rain, 1.0);
        var rain = new SeededRandom(18);
        for (int i = 0; i < 26; i++)
        {
            double at = i == 0 ? 0 : 1.3 * i / 26 + 0.04 * rain.Value();
            double hz = 1300 + 1500 * rain.Value();
            fx.Glide(at, t_drop, hz, hz * 0.6, 0.05, 0.05, 0.4f + 0.6f * rain.Value());
        }
        return fx.Finish(-17.5, fadeSeconds: 0.25);
    }

    /// <summary>天撃: a bolt from the sky, a falling zap and a crack, then rolling thunder.</summary>
    public static float[] Tengeki() => new EffectSketch(1.5)
        .Glide(0, t_zap, 3200, 150, 0.25, 0.3)
        .Noise(0, t_crack, 0.08)
        .Noise(0.04, t_thunder, 1.1, 1f, grainHz: 1200)
        .Hit(0.04, Drum.Kick, 1f)
        .Finish(-16.5, fadeSeconds: 0.2);

    /// <summary>天界撃: the heavens open in a rising choir, then a strike of bells, cymbal and thunder.</summary>
    public static float[] Tenkaigeki() => new EffectSketch(2.5)
        .Chord(0, t_choir, "C4+G4+C5+E5+G5", 0.8)
        .Chord(0, Instruments.Bell with { Gain = 0.5f }, "G6+C7", 0.6)
        .Chord(0.8, Instruments.Bell with { Gain = 1f, Envelope = Envelope.Pluck(1.4f, 0.2f) }, "C7+G7", 1.4)
        .Noise(0.8, t_crack, 0.06)
        .Noise(0.82, t_thunder with { Envelope = new(0.02f, 1.3f, 0, 0.1f) }, 1.3, 0.8f, grainHz: 1500)
        .Hit(0.8, Drum.Crash, 1f)
        .Hit(0.8, Drum.Kick, 1f)
        .Run(0.9, Instruments.Twinkle with { Gain = 0.5f }, "G7 E7 C7 G6 E6 C6", 0.07)
        .Finish(-15.5, fadeSeconds: 0.4);

    /// <summary>A grand spell: a swirling, wavering tone that climbs and falls through a whoosh and glitter.</summary>
    public static float[] Ex1() => new EffectSketch(1.6)
        .Glide(0, t_swirl, 300, 1200, 0.6, 0.6)
        .Glide(0.6, t_swirl with { FmIndex = 0.2f }, 1200, 400, 0.6, 0.6)
        .Noise(0, t_roar with { FilterHz = 500, FilterEndHz = 5000, Gain = 0.4f }, 1.0)
        .Run(0.4, Instruments.Twinkle with { Gain = 0.4f }, "D7 A7 F#7 D8 A7 F#7 D7 A6", 0.09)
        .Finish(-17.5, fadeSeconds: 0.25);

    /// <summary>Paying with life: two heavy heartbeats and a dark tone draining away.</summary>
    public static float[] Ex2() => new EffectSketch(1.45)
        .Glide(0, t_heartbeat, 95, 55, 0.1, 0.16)
        .Glide(0.22, t_heartbeat, 85, 50, 0.1, 0.16, 0.8f)
        .Glide(0.7, t_heartbeat, 95, 55, 0.1, 0.16, 0.9f)
        .Glide(0.92, t_heartbeat, 85, 50, 0.1, 0.16, 0.7f)
        .Glide(0, t_dark with { TremoloHz = 5, TremoloDepth = 0.4f, Gain = 0.5f }, 440, 110, 1.1, 1.0)
        .Finish(-17.5, fadeSeconds: 0.2);

    /// <summary>A summoning: air rushes into a magic circle up a Lydian run, and a bell chord rings out.</summary>
    public static float[] Shoukan() => new EffectSketch(1.8)
        .Noise(0, t_roar with { Envelope = Envelope.Swell(0.5f, 0.2f), FilterHz = 300, FilterEndHz = 3000, FilterQ = 1.5f, Gain = 0.7f }, 0.6)
        .Tone(0, Instruments.Twinkle with { Gain = 0.6f }, Pitch.Hz("G6"), 0.2)
        .Run(0.2, t_summonRun, "C5 E5 F#5 G5 B5 D6 F#6", 0.075)
        .Chord(0.75, Instruments.Bell with { Gain = 0.9f }, "C6+G6+D7", 0.9)
        .WithEcho(new Echo(0.15, 0.35f, 0.3f, 4000))
        .Finish(-16.5, fadeSeconds: 0.3);

    /// <summary>The boss's dark contract: a low clashing swell, a rush of breath, and a tolling bell.</summary>
    public static float[] BossKeiyaku() => new EffectSketch(2.7)
        .Chord(0, Instruments.Pad with { Gain = 1f, Envelope = new(1.0f, 0.5f, 0.8f, 0.8f), FilterHz = 700 }, "C3+Db3+G3+C4", 1.6)
        .Noise(0, t_roar with { Envelope = new(1.2f, 0.05f, 0.2f, 0.2f), FilterHz = 400, FilterEndHz = 1800, Gain = 0.5f }, 1.25)
        .Hit(0, Drum.TomLow, 0.6f)
        .Tone(1.3, t_toll, Pitch.Hz("C3"), 1.3)
        .Tone(1.3, t_toll with { Gain = 0.5f }, Pitch.Hz("F#4"), 1.0)
        .Hit(1.3, Drum.TomLow, 1f)
        .Finish(-16.5, fadeSeconds: 0.4);
}
