namespace Hoshizora.Game.Content.Sound;

/// <summary>
/// Where notes go as a piece is played: a mix bus sounds each one at once; a tune's note list keeps
/// them, in order, to be sounded a piece at a time while the tune plays.
/// </summary>
public interface IToneSink
{
    /// <summary>Samples in the bus the notes land in (a looping bus wraps what runs past them).</summary>
    int Length { get; }
    bool Wraps { get; }

    /// <param name="chord">Frequency ratios of the notes struck together with the pitch; empty for a single note.</param>
    void Add(int start, Instrument ins, PitchSweep pitch, double gate, float velocity, int seed, ReadOnlySpan<double> chord);
}
