namespace Hoshizora.Game.Content.Sound;

/// <summary>Plays one note of an <see cref="Instrument"/> into a bus (see <see cref="Tone"/> for how it is made).</summary>
public static class ToneRenderer
{
    /// <param name="atSeconds">When the note starts in the bus.</param>
    /// <param name="pitch">Its frequency over time; a steady one for an ordinary note.</param>
    /// <param name="gate">Seconds the key is held; the release rings on after.</param>
    /// <param name="velocity">Loudness 0..1, on top of the instrument's gain.</param>
    /// <param name="seed">Noise seed, so two hits of a noisy sound need not be identical.</param>
    /// <param name="chord">
    /// Frequency ratios of notes struck together with the pitch (1 for the pitch itself); empty for a
    /// single note. They share one filter and one envelope, as the keys go down and up together.
    /// </param>
    public static void Render(IToneSink bus, double atSeconds, Instrument ins, PitchSweep pitch, double gate, float velocity = 1f, int seed = 1,
        ReadOnlySpan<double> chord = default) =>
        bus.Add(Mixer.ToSamples(atSeconds), ins, pitch, gate, velocity, seed, chord);

    /// <summary>
    /// A note (or a chord, as ratios to <paramref name="hz"/>) at one pitch, with the instrument's own
    /// starting blip if it has one.
    /// </summary>
    public static void Note(IToneSink bus, double atSeconds, Instrument ins, double hz, double gate, float velocity = 1f, int seed = 1,
        ReadOnlySpan<double> chord = default)
    {
        var pitch = ins.PitchDropSemitones != 0
            ? new PitchSweep(hz * Math.Pow(2, ins.PitchDropSemitones / 12.0), hz, ins.PitchDropSeconds)
            : PitchSweep.Steady(hz);
        Render(bus, atSeconds, ins, pitch, gate, velocity, seed, chord);
    }
}
