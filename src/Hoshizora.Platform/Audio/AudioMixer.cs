namespace Hoshizora.Platform.Audio;

/// <summary>
/// Mixes every voice into one mono stream. A sound backend pulls buffers with <see cref="Mix"/>;
/// without one, the runtime advances voices in game time so they still start and end.
/// </summary>
public sealed class AudioMixer
{
    readonly List<AudioVoice> _voices = new();

    internal object Gate { get; } = new();

    /// <summary>Set by a backend that pulls sound; the runtime then leaves the voices to it.</summary>
    public bool HasDevice { get; set; }

    public float MasterVolume { get; set; } = 1f;

    public IReadOnlyList<AudioVoice> Voices => _voices;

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
            foreach (var v in _voices) v.MixInto(mono, sampleRate, MasterVolume);
        }
        for (int i = 0; i < mono.Length; i++)
        {
            // Gentle saturation instead of hard clipping when many voices pile up.
            float x = mono[i];
            if (x > 0.95f || x < -0.95f) mono[i] = MathF.Tanh(x);
        }
    }

    /// <summary>Moves every voice on in time without producing sound.</summary>
    public void Advance(double seconds)
    {
        lock (Gate)
        {
            foreach (var v in _voices) v.Advance(seconds);
        }
    }
}
