/*
 * Turns a drum name into one or more short tones rendered onto the caller's sink. Hit picks the
 * case, and each case pairs the fixed instruments with a pitch sweep and a length in seconds.
 * Layers of one drum share the start time and velocity, while the seed goes to the noise layers
 * alone. The kit keeps no state between hits.
 */
namespace Hoshizora.Game.Content.Sound;

/// <summary>Drum hits made from the same oscillators and filters as everything else: light and round, never harsh.</summary>
public static class DrumKit
{
    static readonly Instrument t_kick = new() { Wave = Waveform.Sine, Envelope = new(0.001f, 0.24f, 0, 0.02f) };
    static readonly Instrument t_kickClick = new()
    {
        Wave = Waveform.Noise, Envelope = Envelope.Pluck(0.012f), Gain = 0.25f,
        Filter = FilterShape.LowPass, FilterHz = 3000,
    };
    static readonly Instrument t_snareBody = new() { Wave = Waveform.Triangle, Envelope = Envelope.Pluck(0.09f), Gain = 0.55f };
    static readonly Instrument t_snareNoise = new()
    {
        Wave = Waveform.Noise, Envelope = Envelope.Pluck(0.17f), Gain = 0.6f,
        Filter = FilterShape.BandPass, FilterHz = 3200, FilterQ = 0.6f,
    };
    static readonly Instrument t_rim = new()
    {
        Wave = Waveform.Square, Envelope = Envelope.Pluck(0.03f), Gain = 0.3f,
        Filter = FilterShape.BandPass, FilterHz = 1800, FilterQ = 2,
    };
    static readonly Instrument t_clap = new()
    {
        Wave = Waveform.Noise, Envelope = Envelope.Pluck(0.05f), Gain = 0.6f,
        Filter = FilterShape.BandPass, FilterHz = 1400, FilterQ = 1.2f,
    };
    /// <summary>
    /// The pluck time of 0.035 appears again as the note length in Hit, as it does for the open hat
    /// and crash; adjust the two together.
    /// </summary>
    static readonly Instrument t_hat = new()
    {
        Wave = Waveform.Noise, Envelope = Envelope.Pluck(0.035f), Gain = 0.32f,
        Filter = FilterShape.HighPass, FilterHz = 7500,
    };
    /// <summary>
    /// Copies t_hat, so it must stay below it: static fields are initialized in textual order.
    /// </summary>
    static readonly Instrument t_openHat = t_hat with { Envelope = Envelope.Pluck(0.24f), Gain = 0.24f, FilterHz = 6500 };
    static readonly Instrument t_tom = new() { Wave = Waveform.Sine, Envelope = Envelope.Pluck(0.32f), Gain = 0.8f };
    static readonly Instrument t_crash = new()
    {
        Wave = Waveform.Noise, Envelope = Envelope.Pluck(1.3f, 0.1f), Gain = 0.3f,
        Filter = FilterShape.HighPass, FilterHz = 4200, FilterQ = 0.5f,
    };

    public static void Hit(IToneSink bus, double atSeconds, Drum drum, float velocity = 1f, int seed = 1)
    {
        switch (drum)
        {
            // The body drops from 150 to 46 Hz within the first 0.09 s of its 0.24 s, and the
            // 0.012 s noise click marks the attack.
            case Drum.Kick:
                ToneRenderer.Render(bus, atSeconds, t_kick, new PitchSweep(150, 46, 0.09), 0.24, velocity);
                ToneRenderer.Render(bus, atSeconds, t_kickClick, PitchSweep.Steady(Mixer.SampleRate), 0.012, velocity, seed);
                break;
            case Drum.Snare:
                ToneRenderer.Render(bus, atSeconds, t_snareBody, new PitchSweep(240, 175, 0.05), 0.09, velocity);
                ToneRenderer.Render(bus, atSeconds, t_snareNoise, PitchSweep.Steady(Mixer.SampleRate), 0.17, velocity, seed);
                break;
            case Drum.Rim:
                ToneRenderer.Render(bus, atSeconds, t_rim, PitchSweep.Steady(820), 0.03, velocity);
                break;
            // The claps start at 0, 11 and 22 ms. The first two last 0.02 s and the third 0.12 s,
            // so it forms the tail; seed + i gives each its own noise seed.
            case Drum.Clap:
                // Three quick claps smeared into one, as many hands never land together.
                for (int i = 0; i < 3; i++)
                    ToneRenderer.Render(bus, atSeconds + i * 0.011, t_clap, PitchSweep.Steady(Mixer.SampleRate), i == 2 ? 0.12 : 0.02, velocity, seed + i);
                break;
            case Drum.HatClosed:
                ToneRenderer.Render(bus, atSeconds, t_hat, PitchSweep.Steady(Mixer.SampleRate), 0.035, velocity, seed);
                break;
            case Drum.HatOpen:
                ToneRenderer.Render(bus, atSeconds, t_openHat, PitchSweep.Steady(Mixer.SampleRate), 0.24, velocity, seed);
                break;
            // Both toms share t_tom and differ in sweep and length: this one falls from 140 to 92
            // Hz, the high one from 210 to 150 Hz.
            case Drum.TomLow:
                ToneRenderer.Render(bus, atSeconds, t_tom, new PitchSweep(140, 92, 0.12), 0.32, velocity);
                break;
            case Drum.TomHigh:
                ToneRenderer.Render(bus, atSeconds, t_tom, new PitchSweep(210, 150, 0.1), 0.28, velocity);
                break;
            case Drum.Crash:
                ToneRenderer.Render(bus, atSeconds, t_crash, PitchSweep.Steady(Mixer.SampleRate), 1.3, velocity, seed);
                break;
            // Reached by a Drum value without a case, so a new enum member needs one here as well
            // as a letter in DrumPattern.
            default:
                throw new ArgumentOutOfRangeException(nameof(drum), drum, null);
        }
    }
}
