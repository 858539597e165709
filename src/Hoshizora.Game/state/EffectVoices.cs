using Hoshizora.Platform.Audio;

namespace Hoshizora.Game.State;

/// <summary>
/// The ring of voices the effects play on, used in turn: each start takes the next voice and cuts
/// off what it played. A timed effect repeats until its time runs out.
/// </summary>
sealed class EffectVoices
{
    public AudioVoice[] Voices { get; private set; } = Array.Empty<AudioVoice>();

    /// <summary>Seconds each voice's timed effect has left; 0 for an effect that plays once.</summary>
    public float[] PlayTime { get; private set; } = Array.Empty<float>();

    /// <summary>The voice the next effect takes.</summary>
    public int Next { get; private set; }

    public void Create(int count, AudioMixer mixer)
    {
        PlayTime = new float[count];
        Voices = new AudioVoice[count];
        for (int i = 0; i < count; i++) Voices[i] = mixer.CreateVoice();
    }

    /// <summary>Starts the clip on the next voice in turn (a null gain leaves the voice's volume); gives the voice used, or -1 without voices.</summary>
    public int Play(AudioClip clip, bool ducks, float? gain, float time, float delay)
    {
        if (Voices.Length == 0) return -1;
        int i = Next;
        if (i < 0 || i >= Voices.Length) i = 0;
        var voice = Voices[i];
        FadeOutOtherPlaysOf(clip, voice);
        voice.Clip = clip;
        voice.Ducks = ducks;
        if (gain is { } g) voice.Volume = g;
        if (delay != 0) voice.PlayDelayed(delay);
        else voice.Play();
        PlayTime[i] = time;
        voice.Loop = time != 0;
        Next = i + 1 >= Voices.Length ? 0 : i + 1;
        return i;
    }

    // An effect started again while it still sounds starts over rather than piling up on itself:
    // a penalty repeated every two seconds, or a button pressed quickly, is heard once at a time.
    void FadeOutOtherPlaysOf(AudioClip clip, AudioVoice taken)
    {
        for (int k = 0; k < Voices.Length; k++)
        {
            var other = Voices[k];
            if (other == taken || other.Clip != clip || !other.IsPlaying || PlayTime[k] != 0) continue;
            other.Stop();
        }
    }

    public void Stop(int voice)
    {
        if (voice < 0 || voice >= Voices.Length) return;
        Voices[voice].Stop();
        PlayTime[voice] = 0;
    }

    /// <summary>Counts the timed effects down and stops those whose time has run out.</summary>
    public void Tick(float dt)
    {
        for (int i = 0; i < PlayTime.Length; i++)
        {
            if (PlayTime[i] == 0) continue;
            PlayTime[i] -= dt;
            // A timer that lands exactly on 0 would otherwise count as untimed and loop for ever.
            if (PlayTime[i] <= 0) Stop(i);
        }
    }
}
