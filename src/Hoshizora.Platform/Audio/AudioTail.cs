namespace Hoshizora.Platform.Audio;

/// <summary>
/// A sound let go by its voice (stopped, replaced or stolen) that the mixer fades out instead of
/// cutting. A tune being replaced waits at full level until its successor is ready, so a switch is
/// never silent, and then fades while the new one comes in.
/// </summary>
sealed class AudioTail
{
    public ClipData Samples;
    public double Position;
    public double Step;
    public bool Loop;
    public float Gain;
    public float Fade;
    public float FadePerSample;
    public bool Duckable;
    /// <summary>The voice whose new sound this tail waits for before it fades; null to fade at once.</summary>
    public AudioVoice? Successor;

    public bool InUse => !Samples.IsEmpty;

    public float Loudness => Gain * Fade;

    public void Clear()
    {
        Samples = default;
        Successor = null;
    }

    public void Mix(Span<float> buffer, ReadOnlySpan<float> duck)
    {
        var samples = Samples;
        if (samples.Length == 0) { Clear(); return; }
        bool waiting = Successor != null && Successor.IsWaitingForSamples;
        if (!waiting) Successor = null;
        double pos = Position;
        float fade = Fade, fall = waiting ? 0 : FadePerSample;
        for (int i = 0; i < buffer.Length;)
        {
            int end = i + samples.Ready(pos, Step, buffer.Length - i);
            for (; i < end; i++)
            {
                int idx = (int)pos;
                if (idx >= samples.Length)
                {
                    if (!Loop) { Clear(); return; }
                    pos -= samples.Length;
                    idx = (int)pos;
                    samples.NextLap();
                }
                buffer[i] += samples[idx] * Gain * fade * (Duckable ? duck[i] : 1f);
                pos += Step;
                fade -= fall;
                if (fade <= 0) { Clear(); return; }
            }
            samples.ReadTo(pos);
        }
        Position = pos;
        Fade = fade;
    }
}
