using System.Reflection;
using Hoshizora.Platform.Audio;
using Hoshizora.Platform.Services;
using Microsoft.Xna.Framework.Audio;

namespace Hoshizora.Desktop.Hosting;

/// <summary>
/// Streams the mixer's output to the sound device. The mix is fed from an audio thread as the
/// device asks for it (<see cref="OpenAlFeeder"/>); where that cannot start, a MonoGame stream is
/// topped up once a frame instead. When there is no device the game runs on in silence: the runtime
/// then advances the voices itself.
/// </summary>
public sealed class AudioOutput : IDisposable
{
    public const int SampleRate = AudioClip.DefaultSampleRate;
    const int ChunkSamples = 1024;
    const int BuffersAhead = 3;

    readonly AudioMixer _mixer;
    readonly ILog _log;
    readonly OpenAlFeeder? _feeder;
    readonly DynamicSoundEffectInstance? _stream;
    readonly float[] _mix = new float[ChunkSamples];
    readonly byte[] _pcm = new byte[ChunkSamples * 2];

    public AudioOutput(AudioMixer mixer, ILog log)
    {
        _mixer = mixer;
        _log = log;
        DynamicSoundEffectInstance? stream = null;
        try
        {
            // Making a MonoGame stream opens the device and reserves a source; our own thread then feeds
            // that source, and MonoGame, never asked to play the stream, leaves it to us.
            stream = new DynamicSoundEffectInstance(SampleRate, AudioChannels.Mono);
            _feeder = StartFeeder(stream, mixer, log);
            _stream = stream;
            if (_feeder == null)
            {
                Pump();
                _stream.Play();
            }
            mixer.HasDevice = true;
        }
        catch (Exception e) when (e is NoAudioHardwareException or InvalidOperationException or TypeInitializationException or DllNotFoundException or PlatformNotSupportedException)
        {
            stream?.Dispose();
            _stream = null;
            mixer.HasDevice = false;
            log.Info("no sound device, playing silently (" + e.GetType().Name + ")");
        }
    }

    static OpenAlFeeder? StartFeeder(DynamicSoundEffectInstance stream, AudioMixer mixer, ILog log)
    {
        try
        {
            var al = OpenAlLibrary.Find(typeof(DynamicSoundEffectInstance).Assembly);
            var source = typeof(SoundEffectInstance).GetField("SourceId", BindingFlags.NonPublic | BindingFlags.Instance)?.GetValue(stream);
            if (al != null && source is int id and > 0)
            {
                var feeder = new OpenAlFeeder(al, (uint)id, mixer, SampleRate, log);
                log.Info("sound: fed by the audio thread, " + OpenAlFeeder.Buffers * OpenAlFeeder.BufferSamples * 1000 / SampleRate + " ms queued");
                return feeder;
            }
            log.Warning("sound: OpenAL's context or the stream's source was not found; the mix is fed once a frame");
        }
        catch (Exception e) when (e is InvalidOperationException or EntryPointNotFoundException or DllNotFoundException or BadImageFormatException)
        {
            log.Warning("sound: the audio thread could not start (" + e.Message + "); the mix is fed once a frame");
        }
        return null;
    }

    public bool HasDevice => _stream != null;

    /// <summary>True when an audio thread feeds the device, independent of the game's frames.</summary>
    public bool FedByThread => _feeder != null;

    /// <summary>Buffers the audio thread has fed, and the times the device ran dry.</summary>
    internal (long Fed, int Underruns) FeedCounts => _feeder != null ? (_feeder.Fed, _feeder.Underruns) : (0, 0);

    /// <summary>Keeps a few chunks queued on the fallback stream; call once a frame (nothing to do when a thread feeds).</summary>
    public void Pump()
    {
        if (_stream == null || _feeder != null) return;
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

    public void Dispose()
    {
        if (_feeder != null) _log.Info("sound: " + _feeder.Fed + " buffers fed, " + _feeder.Underruns + " times run dry");
        _feeder?.Dispose();
        _stream?.Dispose();
    }
}
