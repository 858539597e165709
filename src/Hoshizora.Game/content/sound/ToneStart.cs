namespace Hoshizora.Game.Content.Sound;

/// <summary>
/// One note (or chord) as it is written into a piece: where it starts on the bus, how many samples
/// it sounds there, and how it is played. <see cref="Tone"/> sounds it.
/// </summary>
/// <param name="Chord">Frequency ratios of the notes struck together with the pitch; one 1 for a single note.</param>
public readonly record struct ToneStart(int Start, int Count, Instrument Instrument, PitchSweep Pitch, double Gate, float Velocity, int Seed, double[] Chord)
{
    static readonly double[] t_single = { 1 };

    /// <summary>
    /// The note as it lands on <paramref name="bus"/>: a looping bus takes all of it (the end wraps
    /// into the start), a one-shot only what fits. Null when nothing of it lands.
    /// </summary>
    public static ToneStart? On(IToneSink bus, int start, Instrument ins, PitchSweep pitch, double gate, float velocity, int seed,
        ReadOnlySpan<double> chord)
    {
        int count = Mixer.ToSamples(ins.Envelope.Length(gate));
        if (!bus.Wraps) count = Math.Clamp(bus.Length - start, 0, count);
        if (count <= 0) return null;
        return new ToneStart(start, count, ins, pitch, gate, velocity, seed, chord.IsEmpty ? t_single : chord.ToArray());
    }
}
