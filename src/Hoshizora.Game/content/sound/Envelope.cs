namespace Hoshizora.Game.Content.Sound;

/// <summary>
/// An attack-decay-sustain-release envelope in seconds, the sustain as a level 0..1. The key is held
/// for a gate time; the release starts from wherever the level was then. Decay and release fall on
/// a quadratic curve, which sounds close to a natural exponential fade and is cheap to evaluate.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    const float t_minimumEdge = 0.0015f; // shorter edges click

    /// <summary>A struck or plucked sound: instant attack, a fall to silence over <paramref name="decay"/>.</summary>
    public static Envelope Pluck(float decay, float release = 0.03f) => new(0.002f, decay, 0, release);

    /// <summary>A held tone that fades in and out.</summary>
    public static Envelope Swell(float attack, float release, float sustain = 1f) => new(attack, 0.05f, sustain, release);

    /// <summary>How long a note sounds when its key is held for <paramref name="gate"/> seconds.</summary>
    public double Length(double gate) => Math.Max(gate, 0) + Math.Max(Release, t_minimumEdge);

    public float Level(double t, double gate)
    {
        if (t < 0) return 0;
        if (t < gate) return Held(t);
        double release = Math.Max(Release, t_minimumEdge);
        double x = 1 - (t - gate) / release;
        if (x <= 0) return 0;
        return (float)(Held(gate) * x * x);
    }

    float Held(double t)
    {
        double attack = Math.Max(Attack, t_minimumEdge);
        if (t < attack) return (float)(t / attack);
        t -= attack;
        if (Decay <= 0 || t >= Decay) return Sustain;
        double x = 1 - t / Decay;
        return (float)(Sustain + (1 - Sustain) * x * x);
    }
}
