namespace Hoshizora.Game.Content.Sound;

/// <summary>
/// A timbre: everything about how a note sounds except its pitch and length. Tunes share a few of
/// these (see <see cref="Instruments"/>); effects make their own with <c>with</c> expressions.
/// </summary>
public sealed record Instrument
{
    public Waveform Wave { get; init; } = Waveform.Square;
    public float Duty { get; init; } = 0.5f;
    public Envelope Envelope { get; init; } = new(0.005f, 0.1f, 0.7f, 0.08f);
    public float Gain { get; init; } = 1f;

    /// <summary>The share of a note's written length that its key is held.</summary>
    public float Legato { get; init; } = 0.9f;

    /// <summary>A second oscillator this many cents sharp, for a wider, chorused tone (0 = none).</summary>
    public float DetuneCents { get; init; }

    public float VibratoSemitones { get; init; }
    public float VibratoHz { get; init; } = 5.5f;
    /// <summary>Seconds before the vibrato is fully in, so short notes stay steady.</summary>
    public float VibratoDelay { get; init; } = 0.25f;

    /// <summary>Amplitude wobble (purrs, alarms, shimmer); depth 0..1.</summary>
    public float TremoloHz { get; init; }
    public float TremoloDepth { get; init; }

    public FilterShape Filter { get; init; }
    public float FilterHz { get; init; } = 2000f;
    /// <summary>Where the cutoff has moved to when the key is released (0 = it stays put).</summary>
    public float FilterEndHz { get; init; }
    public float FilterQ { get; init; } = 0.7071f;

    /// <summary>Frequency modulation by a sine at this multiple of the pitch (bells, electric piano); 0 = none.</summary>
    public float FmRatio { get; init; }
    /// <summary>Modulation depth in cycles of phase at the start of the note.</summary>
    public float FmIndex { get; init; }
    /// <summary>Seconds for the modulation to fall to about a third, so the tone mellows as it rings.</summary>
    public float FmDecay { get; init; } = 0.3f;

    /// <summary>Each note starts this many semitones high and falls to pitch: the chip "blip".</summary>
    public float PitchDropSemitones { get; init; }
    public float PitchDropSeconds { get; init; } = 0.03f;
}
