namespace Hoshizora.Game.Content.Sound;

/// <summary>
/// The figures a tune's mastering takes from the whole tune: the mean its DC is taken away as (a
/// looping tune), and the gain that brings it to its loudness.
/// </summary>
public readonly record struct TuneLevel(float Mean, float Gain)
{
    public static readonly TuneLevel Unmeasured = new(0, 1f);
}
