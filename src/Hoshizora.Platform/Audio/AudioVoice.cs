namespace Hoshizora.Platform.Audio;

/// <summary>
/// One voice of the mixer: plays a clip once or looping, at once or after a delay, at a volume
/// 0..1; reports its clip. Played positions are advanced by the mixer. Nothing it plays is ever cut:
/// a stop, or a new sound started over an old one, hands the old sound to the mixer to fade out,
/// and a change of volume glides over the next buffer.
/// </summary>
public sealed class AudioVoice
{
    /// <summary>The fade given to a sound that is stopped or replaced, unless the voice asks for more.</summary>
    public const float DefaultFadeSeconds = 0.02f;

    readonly AudioMixer _mixer;
    ClipData _samples;
    float _gain;

    internal AudioVoice(AudioMixer mixer) => _mixer = mixer;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
    float _volume = 1f;

    /// <summary>Seconds over which a stopped sound fades away.</summary>
    public float StopFadeSeconds { get; set; } = DefaultFadeSeconds;
    /// <summary>Seconds over which the old sound fades out under a new one started on this voice.</summary>
    public float CrossFadeSeconds { get; set; } = DefaultFadeSeconds;
    /// <summary>
    /// When a new sound is not made yet, the old one plays on at full level until it is, then
    /// cross-fades (for music, so a change of tune never leaves a gap).
    /// </summary>
    public bool HoldUntilNextIsReady { get; set; }
    /// <summary>A new sound rises from silence over the first buffer instead of starting at full level.</summary>
    public bool FadesIn { get; set; }
    /// <summary>While this voice sounds, the music is turned down under it (jingles).</summary>
    public bool Ducks { get; set; }
    /// <summary>This voice is turned down while a ducking voice sounds (music).</summary>
    public bool Duckable { get; set; }

    public bool IsPlaying { get; private set; }
    /// <summary>Seconds still to wait before the sound starts.</summary>
    public double DelayLeft { get; private set; }
    /// <summary>Playback position in samples.</summary>
    public double Position { get; internal set; }

    /// <summary>Heard right now: started, past its delay and with its samples made.</summary>
    internal bool IsSounding => IsPlaying && DelayLeft <= 0 && !_samples.IsEmpty;
    internal bool IsWaitingForSamples => IsPlaying && DelayLeft <= 0 && _samples.IsEmpty;

    public void Play() => PlayDelayed(0);

    public void PlayDelayed(float seconds)
    {
        lock (_mixer.Gate)
        {
            LetGo(CrossFadeSeconds, HoldUntilNextIsReady);
            var clip = Clip;
            Position = 0;
            DelayLeft = Math.Max(0, seconds);
            IsPlaying = clip != null;
            _gain = FadesIn ? 0f : _volume;
            // A clip not made yet is asked for by the first mix that needs it (starting a worker allocates, a frame must not).
            // A streamed clip's playing starts making its samples on a worker at once, so they are ready for that mix;
            // with no device nothing plays, and nothing is made.
            _samples = clip != null && clip.IsReady && (_mixer.HasDevice || !clip.IsStreamed) ? clip.Data : default;
        }
    }

    public void Stop()
    {
        lock (_mixer.Gate)
        {
            LetGo(StopFadeSeconds, hold: false);
            IsPlaying = false;
            Position = 0;
            DelayLeft = 0;
            _samples = default;
        }
    }

    /// <summary>Hands what is sounding now to the mixer to fade out; called with the lock held.</summary>
    void LetGo(float fadeSeconds, bool hold)
    {
        if (!IsSounding || Clip == null || _samples.Length == 0) return;
        var tail = _mixer.TakeTail();
        tail.Samples = _samples;
        tail.Position = Position;
        tail.Step = Clip.SampleRate / (double)_mixer.SampleRate;
        tail.Loop = Loop;
        tail.Gain = _gain;
        tail.Fade = 1f;
        tail.FadePerSample = 1f / Math.Max(1f, fadeSeconds * _mixer.SampleRate);
        tail.Duckable = Duckable;
        tail.Successor = hold ? this : null;
    }

    /// <summary>Mixes this voice into a mono buffer; called with the mixer's lock held.</summary>
    internal void MixInto(Span<float> buffer, int sampleRate, ReadOnlySpan<float> duck)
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
        if (_samples.IsEmpty)
        {
            // A tune still being made plays from its start once it is ready, rather than stalling the mix.
            if (!Clip.IsReady) { Clip.PrepareInBackground(); return; }
            _samples = Clip.Data;
        }
        var samples = _samples;
        if (samples.Length == 0) { IsPlaying = false; _samples = default; return; }
        double step = Clip.SampleRate / (double)sampleRate;
        float gain = _gain, glide = (_volume - gain) / Math.Max(1, buffer.Length - i);
        bool duckable = Duckable;
        double pos = Position;
        while (i < buffer.Length)
        {
            int end = i + samples.Ready(pos, step, buffer.Length - i);
            for (; i < end; i++)
            {
                int idx = (int)pos;
                if (idx >= samples.Length)
                {
                    if (!Loop) { IsPlaying = false; Position = 0; _samples = default; _gain = _volume; return; }
                    pos -= samples.Length;
                    idx = (int)pos;
                    samples.NextLap();
                }
                gain += glide;
                buffer[i] += samples[idx] * gain * (duckable ? duck[i] : 1f);
                pos += step;
            }
            samples.ReadTo(pos);
        }
        _gain = _volume;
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
        if (_samples.IsEmpty && !Clip.IsStreamed) _samples = Clip.Data;
        int len = _samples.IsEmpty ? Clip.Length : _samples.Length;
        if (Position >= len)
        {
            if (Loop && len > 0) Position %= len;
            else { IsPlaying = false; Position = 0; _samples = default; }
        }
    }
}
