namespace Hoshizora.Platform.Audio;

/// <summary>
/// A clip made while it plays, for a tune too long to keep whole: what was worked out before it
/// could play (kept while the clip is), and <see cref="Open"/>, which starts making its samples.
/// </summary>
public abstract class ClipSource
{
    /// <summary>Samples in the clip.</summary>
    public abstract int Length { get; }

    /// <summary>Starts a playing from the first sample.</summary>
    public abstract SampleGenerator Open();
}
