using Hoshizora.Platform.Audio;
using Hoshizora.Platform.Services;

namespace Hoshizora.Desktop.Hosting;

/// <summary>
/// Keeps an OpenAL source fed from a thread of its own: whenever the device has played a buffer,
/// the mixer makes the next one. The queue holds about 40 ms, so a sound started by the game is
/// heard within that, and a frame that takes 200 ms on the game thread never starves the device.
/// </summary>
sealed class OpenAlFeeder : IDisposable
{
    public const int BufferSamples = 441; // 10 ms
    public const int Buffers = 4;

    readonly OpenAlLibrary _al;
    readonly AudioMixer _mixer;
    readonly ILog _log;
    readonly int _sampleRate;
    readonly uint[] _source = new uint[1];
    readonly uint[] _buffers = new uint[Buffers];
    readonly uint[] _one = new uint[1];
    readonly float[] _mix = new float[BufferSamples];
    readonly short[] _pcm = new short[BufferSamples];
    readonly Thread _thread;
    volatile bool _running = true;

    /// <param name="source">A source MonoGame reserved for us and will take back when its owner is disposed.</param>
    public OpenAlFeeder(OpenAlLibrary al, uint source, AudioMixer mixer, int sampleRate, ILog log)
    {
        _al = al;
        _mixer = mixer;
        _log = log;
        _sampleRate = sampleRate;
        _source[0] = source;
        al.Error();
        al.GenBuffers(Buffers, _buffers);
        if (al.Error() is int error and not 0) throw new InvalidOperationException("OpenAL gave no buffers for the mix (error " + error + ")");
        foreach (uint b in _buffers) Fill(b);
        al.Queue(_source[0], Buffers, _buffers);
        al.Play(_source[0]);
        if (al.Error() != 0) throw new InvalidOperationException("OpenAL would not play the mix");
        _thread = new Thread(Run) { IsBackground = true, Name = "audio mix", Priority = ThreadPriority.AboveNormal };
        _thread.Start();
    }

    /// <summary>Times the device ran dry and had to be started again.</summary>
    public int Underruns { get; private set; }
    /// <summary>Buffers handed to the device so far.</summary>
    public long Fed { get; private set; }

    void Run()
    {
        try { Feed(); }
        catch (Exception e)
        {
            // A fault in the mix must not take the game down with this thread: the game goes on silent.
            _log.Warning("sound: the audio thread stopped: " + e.GetType().Name + ": " + e.Message);
        }
    }

    void Feed()
    {
        uint source = _source[0];
        while (_running)
        {
            _al.GetSource(source, OpenAlLibrary.BuffersProcessed, out int played);
            for (int i = 0; i < played && _running; i++)
            {
                _al.Unqueue(source, 1, _one);
                Fill(_one[0]);
                _al.Queue(source, 1, _one);
            }
            if (played > 0)
            {
                _al.GetSource(source, OpenAlLibrary.SourceState, out int state);
                if (state != OpenAlLibrary.Playing) { Underruns++; _al.Play(source); }
            }
            Thread.Sleep(2);
        }
    }

    void Fill(uint buffer)
    {
        _mixer.Mix(_mix, _sampleRate);
        for (int i = 0; i < _mix.Length; i++) _pcm[i] = (short)(Math.Clamp(_mix[i], -1f, 1f) * 32767);
        _al.Buffer(buffer, OpenAlLibrary.FormatMono16, _pcm, _pcm.Length * 2, _sampleRate);
        Fed++;
    }

    public void Dispose()
    {
        if (!_running) return;
        _running = false;
        _thread.Join();
        _al.Stop(_source[0]);
        _al.GetSource(_source[0], OpenAlLibrary.BuffersProcessed, out _);
        // A stopped source has played all its buffers: take them all back before letting them go.
        for (int i = 0; i < Buffers; i++) _al.Unqueue(_source[0], 1, _one);
        _al.DeleteBuffers(Buffers, _buffers);
        _al.Error();
    }
}
