using Hoshizora.Platform.Audio;
using Hoshizora.Tests.Content;

namespace Hoshizora.Tests.Engine;

/// <summary>Clips made while they play, through the mixer: read as a clip kept whole would be, and not made where nothing is heard.</summary>
public sealed class StreamedClipTests
{
    /// <summary>A clip of a slow ramp, made a piece at a time; it counts its playings.</summary>
    sealed class Ramp(int length) : ClipSource
    {
        public int Opened;
        public override int Length => length;
        public override SampleGenerator Open()
        {
            Interlocked.Increment(ref Opened);
            return new Maker(length);
        }

        public static float At(int i, int length) => 0.8f * (i % length) / length - 0.4f;

        sealed class Maker(int length) : SampleGenerator
        {
            int _at;
            public override void Generate(Span<float> into)
            {
                for (int i = 0; i < into.Length; i++) into[i] = At(_at++, length);
            }
        }
    }

    [Theory]
    [InlineData(441, 1.0, true)]
    [InlineData(30000, 1.0, true)]   // a buffer longer than a playing keeps ahead
    [InlineData(441, 2.0, true)]     // a device at half the clip's rate
    [InlineData(1024, 0.75, true)]
    [InlineData(441, 1.0, false)]    // played once, then silence
    public void A_streamed_clip_is_heard_as_the_same_clip_kept_whole_over_many_laps(int buffer, double step, bool loop)
    {
        const int length = 10007, rate = 44100;
        var kept = new AudioClip("kept", () => Enumerable.Range(0, length).Select(i => Ramp.At(i, length)).ToArray(), compact: true);
        var streamed = new AudioClip("streamed", () => (ClipSource)new Ramp(length));
        float[] Heard(AudioClip clip)
        {
            var mixer = new AudioMixer { HasDevice = true };
            var v = mixer.CreateVoice();
            v.Clip = clip;
            clip.Prepare();
            v.Loop = loop;
            v.Volume = 0.5f;
            v.Play();
            var output = new float[8 * length];
            for (int at = 0; at < output.Length; at += buffer)
                mixer.Mix(output.AsSpan(at, Math.Min(buffer, output.Length - at)), (int)(rate / step));
            return output;
        }
        var heard = Heard(streamed);
        Assert.Equal(Heard(kept), heard);
        Assert.Equal(loop, SoundClips.Rms(heard.AsSpan(heard.Length - length)) > 0.01);
    }

    [Fact]
    public void Without_a_device_a_streamed_clip_is_timed_by_its_length_and_never_made()
    {
        var mixer = new AudioMixer();
        var source = new Ramp(44100);
        var once = mixer.CreateVoice();
        once.Clip = new AudioClip("once", () => (ClipSource)source);
        once.Clip.Prepare();
        once.Play();
        var loop = mixer.CreateVoice();
        loop.Clip = once.Clip;
        loop.Loop = true;
        loop.Play();
        mixer.Advance(0.9);
        Assert.True(once.IsPlaying);
        mixer.Advance(0.2);
        Assert.False(once.IsPlaying);
        Assert.True(loop.IsPlaying);
        Assert.Equal(0.1, loop.Position / 44100, 6);
        Assert.Equal(0, source.Opened);
    }
}
