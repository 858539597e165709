namespace Hoshizora.Game.State;

/// <summary>How the 0 to 10 volume settings turn into a voice's gain.</summary>
public static class VolumeCurve
{
    /// <summary>Volume of one step of the 0 to 10 volume settings, as a share of the whole range.</summary>
    public const float t_volumeStep = 0.1f;
    /// <summary>Loudness change of one volume step: equal steps sound equal, where equal gains would not.</summary>
    public const float t_decibelsPerStep = 3f;

    /// <summary>
    /// The gain for a volume setting given as a share 0..1 of the 0 to 10 range: 0 is silence, the
    /// top is full level, and each step between is the same number of decibels.
    /// </summary>
    public static float Gain(float share)
    {
        float steps = share / t_volumeStep;
        if (!(steps > 0.01f)) return 0f;
        return MathF.Pow(10f, (Math.Min(steps, 10f) - 10f) * t_decibelsPerStep / 20f);
    }
}
