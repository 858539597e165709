namespace Hoshizora.Platform.Audio;

/// <summary>
/// One voice of the mixer: plays a clip once or looping, at once or after a delay, at a volume
/// 0..1; reports its clip. Played positions are advanced by the mixer.
/// </summary>
public sealed class AudioVoice
{
    readonly AudioMixer _mixer;

    internal AudioVoice(AudioMixer mixer) => _mixer = mixer;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }
    float _volume = 1f;

    public bool IsPlaying { get; private set; }
    /// <summary>Seconds still to wait before the sound starts.</summary>
    public double DelayLeft { get; private set; }
    /// <summary>Playback position in samples.</summary>
    public double Position { get; internal set; }

    public void Play() => PlayDelayed(0);

    public void PlayDelayed(float seconds)
    {
        lock (_mixer.Gate)
        {
            if (Clip == null) { IsPlaying = false; return; }
            Position = 0;
            DelayLeft = Math.Max(0, seconds);
            IsPlaying = true;
        }
    }

    public void Stop()
    {
        lock (_mixer.Gate)
        {
            IsPlaying = false;
            Position = 0;
            DelayLeft = 0;
        }
    }

    /// <summary>Mixes this voice into a mono buffer; called with the mixer's lock held.</summary>
    internal void MixInto(Span<float> buffer, int sampleRate, float master)
    {
        if (!IsPlaying || Clip == null) return;
        int i = 0;
        if (DelayLeft > 0)
        {
            double delaySamples = DelayLeft * sampleRate;
            if (delaySamples >= buffer.Length) { DelayLeft -= buffer.Length / (double)sampleRate; return; }
            i = (int)delaySamples;
            DelayLeft = 0;
        }
        // A tune still being made plays from its start once it is ready, rather than stalling the mix.
        if (!Clip.IsReady) { Clip.PrepareInBackground(); return; }
        var samples = Clip.Samples;
        if (samples.Length == 0) { IsPlaying = false; return; }
        double step = Clip.SampleRate / (double)sampleRate;
        float vol = _volume * master;
        double pos = Position;
        for (; i < buffer.Length; i++)
        {
            int idx = (int)pos;
            if (idx >= samples.Length)
            {
                if (!Loop) { IsPlaying = false; Position = 0; return; }
                pos -= samples.Length;
                idx = (int)pos;
            }
            buffer[i] += samples[idx] * vol;
            pos += step;
        }
        Position = pos;
    }

    /// <summary>Advances time without producing sound (no device).</summary>
    internal void Advance(double seconds)
    {
        if (!IsPlaying || Clip == null) return;
        if (DelayLeft > 0)
        {
            if (DelayLeft >= seconds) { DelayLeft -= seconds; return; }
            seconds -= DelayLeft;
            DelayLeft = 0;
        }
        Position += seconds * Clip.SampleRate;
        // Length is known without synthesising only once the clip is ready; an unready clip is
        // treated as still playing, as a short effect would be for a frame or two.
        if (!Clip.IsReady) return;
        int len = Clip.Samples.Length;
        if (Position >= len)
        {
            if (Loop && len > 0) Position %= len;
            else { IsPlaying = false; Position = 0; }
        }
    }
}
