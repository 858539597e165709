using Hoshizora.Platform.Audio;
using Hoshizora.Platform.Services;
using Microsoft.Xna.Framework.Audio;

namespace Hoshizora.Desktop.Hosting;

/// <summary>
/// Streams the mixer's output to the sound device. When there is no device the game runs on in
/// silence: the runtime then advances the voices itself.
/// </summary>
public sealed class AudioOutput : IDisposable
{
    public const int SampleRate = 44100;
    const int ChunkSamples = 1024;
    const int BuffersAhead = 3;

    readonly AudioMixer _mixer;
    readonly DynamicSoundEffectInstance? _stream;
    readonly float[] _mix = new float[ChunkSamples];
    readonly byte[] _pcm = new byte[ChunkSamples * 2];

    public AudioOutput(AudioMixer mixer, ILog log)
    {
        _mixer = mixer;
        try
        {
            _stream = new DynamicSoundEffectInstance(SampleRate, AudioChannels.Mono);
            Pump();
            _stream.Play();
            mixer.HasDevice = true;
        }
        catch (Exception e) when (e is NoAudioHardwareException or InvalidOperationException or TypeInitializationException or DllNotFoundException or PlatformNotSupportedException)
        {
            _stream = null;
            mixer.HasDevice = false;
            log.Info("no sound device, playing silently (" + e.GetType().Name + ")");
        }
    }

    public bool HasDevice => _stream != null;

    /// <summary>Keeps a few chunks queued; call once a frame.</summary>
    public void Pump()
    {
        if (_stream == null) return;
        while (_stream.PendingBufferCount < BuffersAhead)
        {
            _mixer.Mix(_mix, SampleRate);
            for (int i = 0; i < ChunkSamples; i++)
            {
                short s = (short)(Math.Clamp(_mix[i], -1f, 1f) * 32767);
                _pcm[2 * i] = (byte)s;
                _pcm[2 * i + 1] = (byte)(s >> 8);
            }
            _stream.SubmitBuffer(_pcm);
        }
    }

    public void Dispose() => _stream?.Dispose();
}
