namespace Hoshizora.Platform.Audio;

/// <summary>
/// One playing of a <see cref="ClipSource"/>: makes the clip's samples (-1..1) in order, and after
/// the last one the clip again from its start, so a loop plays on seamlessly.
/// </summary>
public abstract class SampleGenerator
{
    /// <summary>Fills <paramref name="into"/> with the next samples.</summary>
    public abstract void Generate(Span<float> into);
}
