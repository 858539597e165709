namespace Hoshizora.Platform.Audio;

/// <summary>
/// Mixes every voice into one mono stream. A sound backend pulls buffers with <see cref="Mix"/>,
/// from its own thread; the game thread starts and stops voices at the same time, so both go
/// through one lock, held only while samples are added up. Without a backend, the runtime advances
/// voices in game time so they still start and end.
/// The master bus: sounds let go by their voices fade out, music is ducked under jingles, the master
/// gain and mute glide, and <see cref="MasterLimiter"/> rounds off whatever still piles up.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>How far the music goes down under a jingle.</summary>
    public const float DuckGain = 0.4f; // about -8 dB
    const float t_duckDownSeconds = 0.06f, t_duckUpSeconds = 0.45f, t_masterGlideSeconds = 0.03f;
    const int t_tails = 32;

    readonly List<AudioVoice> _voices = new();
    readonly AudioTail[] _tails = new AudioTail[t_tails];
    MasterLimiter _limiter;
    float[] _duck = new float[1024];
    float _duckLevel = 1f, _masterLevel = 1f;

    public AudioMixer(int sampleRate = AudioClip.DefaultSampleRate)
    {
        SampleRate = sampleRate;
        _limiter = new MasterLimiter(sampleRate);
        for (int i = 0; i < _tails.Length; i++) _tails[i] = new AudioTail();
    }

    internal object Gate { get; } = new();

    /// <summary>The rate the backend plays at (the rate of the last <see cref="Mix"/>); fades are timed by it.</summary>
    public int SampleRate { get; private set; }

    /// <summary>Set by a backend that pulls sound; the runtime then leaves the voices to it.</summary>
    public bool HasDevice { get; set; }

    /// <summary>Gain of the whole mix, 0..1; changes glide over a few milliseconds.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
    float _masterVolume = 1f;

    /// <summary>Silences the whole mix (for example while the window is in the background) without stopping anything.</summary>
    public bool Muted { get; set; }

    public IReadOnlyList<AudioVoice> Voices => _voices;

    /// <summary>Sounds still fading out after their voices let them go.</summary>
    public int FadingCount
    {
        get { lock (Gate) return _tails.Count(t => t.InUse); }
    }

    public AudioVoice CreateVoice()
    {
        var v = new AudioVoice(this);
        lock (Gate) _voices.Add(v);
        return v;
    }

    public void Mix(Span<float> mono, int sampleRate)
    {
        mono.Clear();
        lock (Gate)
        {
            if (sampleRate != SampleRate)
            {
                SampleRate = sampleRate;
                _limiter = new MasterLimiter(sampleRate);
            }
            if (_duck.Length < mono.Length) _duck = new float[mono.Length];
            var duck = _duck.AsSpan(0, mono.Length);
            FillDuck(duck, sampleRate);
            foreach (var v in _voices) v.MixInto(mono, sampleRate, duck);
            foreach (var t in _tails)
                if (t.InUse) t.Mix(mono, duck);
        }
        ApplyMaster(mono, sampleRate);
        _limiter.Process(mono);
    }

    void FillDuck(Span<float> duck, int sampleRate)
    {
        bool jingle = false;
        foreach (var v in _voices)
            if (v.Ducks && v.IsSounding) { jingle = true; break; }
        float target = jingle ? DuckGain : 1f;
        float rate = 1f / ((target < _duckLevel ? t_duckDownSeconds : t_duckUpSeconds) * sampleRate);
        float d = _duckLevel;
        for (int i = 0; i < duck.Length; i++)
        {
            d += (target - d) * rate;
            duck[i] = d;
        }
        _duckLevel = d;
    }

    void ApplyMaster(Span<float> mono, int sampleRate)
    {
        float target = Muted ? 0f : _masterVolume;
        float m = _masterLevel;
        if (m == 1f && target == 1f) return;
        float most = 1f / (t_masterGlideSeconds * sampleRate);
        for (int i = 0; i < mono.Length; i++)
        {
            m += Math.Clamp(target - m, -most, most);
            mono[i] *= m;
        }
        _masterLevel = m;
    }

    /// <summary>A free fading slot, or the quietest one when all are busy; called with the lock held.</summary>
    internal AudioTail TakeTail()
    {
        AudioTail quietest = _tails[0];
        foreach (var t in _tails)
        {
            if (!t.InUse) return t;
            if (t.Loudness < quietest.Loudness) quietest = t;
        }
        quietest.Clear();
        return quietest;
    }

    /// <summary>Moves every voice on in time without producing sound.</summary>
    public void Advance(double seconds)
    {
        lock (Gate)
        {
            foreach (var v in _voices) v.Advance(seconds);
            foreach (var t in _tails) t.Clear();
        }
    }
}
