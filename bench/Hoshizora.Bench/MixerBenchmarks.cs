using BenchmarkDotNet.Attributes;
using Hoshizora.Game.Content.Sound;
using Hoshizora.Platform.Audio;

namespace Hoshizora.Bench;

/// <summary>
/// One second of audio mixed as the device pulls it (10 ms buffers): a tune and 16 effects, with
/// fades, ducking and the limiter, against copying the same 17 seconds' worth of samples. The tune
/// is made while it plays, mostly on a worker ahead of the mix: making one second of it is timed
/// on its own, so the two together are what a second of sound costs.
/// </summary>
[MemoryDiagnoser]
public class MixerBenchmarks
{
    const int t_rate = AudioClip.DefaultSampleRate;
    const int t_buffer = 441;
    AudioMixer _mixer = null!;
    AudioVoice[] _effects = null!;
    float[][] _sources = null!;
    readonly float[] _out = new float[t_buffer];
    readonly float[] _piece = new float[1024];
    SampleGenerator _tune = null!;

    [GlobalSetup]
    public void Setup()
    {
        var effects = SoundBank.CreateEffects();
        var music = SoundBank.CreateMusic();
        _mixer = new AudioMixer { HasDevice = true };
        var tune = _mixer.CreateVoice();
        tune.Clip = music[3];
        tune.Clip.Prepare();
        tune.Loop = tune.Duckable = tune.FadesIn = tune.HoldUntilNextIsReady = true;
        tune.Play();
        // Sixteen of the longer effects, looping so all sixteen sound for the whole second.
        _effects = Enumerable.Range(14, 16).Select(i =>
        {
            var v = _mixer.CreateVoice();
            v.Clip = effects[i];
            v.Clip.Prepare();
            v.Loop = true;
            v.Ducks = i == 24;
            v.Play();
            return v;
        }).ToArray();
        _tune = Sequencer.Prepare(SoundBank.ComposeTune(3)).Open();
        _sources = new[] { music[3].Samples }.Concat(_effects.Select(v => v.Clip!.Samples)).ToArray();
    }

    [Benchmark(Baseline = true, Description = "copy 17 x 1 s of samples")]
    public float Copy()
    {
        float last = 0;
        for (int b = 0; b < t_rate / t_buffer; b++)
            foreach (var s in _sources)
            {
                s.AsSpan(b * t_buffer % (s.Length - t_buffer), t_buffer).CopyTo(_out);
                last += _out[0];
            }
        return last;
    }

    [Benchmark(Description = "make 1 s of the battle tune")]
    public float MakeTune()
    {
        for (int made = 0; made < t_rate; made += _piece.Length) _tune.Generate(_piece);
        return _piece[0];
    }

    [Benchmark(Description = "mix 1 s: a tune and 16 effects")]
    public float Mix()
    {
        for (int b = 0; b < t_rate / t_buffer; b++) _mixer.Mix(_out, t_rate);
        return _out[0];
    }
}
