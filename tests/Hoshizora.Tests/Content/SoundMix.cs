/*
 * Drives an AudioMixer by hand for the mix tests: Voice sets up a voice on a prepared clip, Render
 * pulls the sound buffer by buffer, and LargestStep measures the result for clicks.
 */
using Hoshizora.Platform.Audio;

namespace Hoshizora.Tests.Content;

/// <summary>Renders the game's mixer as a sound device would pull it, in 10 ms buffers.</summary>
static class SoundMix
{
    public const int Rate = 44100;
    public const int Buffer = 441;

    public static float[] Render(AudioMixer mixer, double seconds, Action<int>? atBuffer = null)
    {
        // Rounded up to whole buffers, so the result can be up to 10 ms longer than asked.
        int buffers = (int)Math.Ceiling(seconds * Rate / Buffer);
        var output = new float[buffers * Buffer];
        for (int b = 0; b < buffers; b++)
        {
            // Runs before its buffer is mixed, so a Play or Stop made at buffer b can already act
            // on that buffer, which begins at sample b * 441.
            atBuffer?.Invoke(b);
            mixer.Mix(output.AsSpan(b * Buffer, Buffer), Rate);
        }
        return output;
    }

    public static float LargestStep(ReadOnlySpan<float> x)
    {
        float most = 0;
        for (int i = 1; i < x.Length; i++) most = Math.Max(most, Math.Abs(x[i] - x[i - 1]));
        return most;
    }

    public static AudioVoice Voice(AudioMixer mixer, AudioClip clip, bool loop = false, bool music = false)
    {
        var v = mixer.CreateVoice();
        clip.Prepare();
        v.Clip = clip;
        v.Loop = loop;
        if (music)
        {
            v.Duckable = v.FadesIn = v.HoldUntilNextIsReady = true;
            v.CrossFadeSeconds = 0.8f;
        }
        return v;
    }
}
