using Hoshizora.Game.Content.Sound;
using Hoshizora.Platform.Audio;
using Hoshizora.Tests.Engine;
using Xunit.Abstractions;

namespace Hoshizora.Tests.Content;

/// <summary>Tunes made a piece at a time while they play, against the same tune made whole at once.</summary>
public sealed class TunePlaybackTests(ITestOutputHelper output)
{
    // Uneven pieces, so blocks of notes, echo delays and loudness quarters are cut everywhere.
    static readonly int[] t_pieces = { 441, 1024, 1, 4093, 97, 2048, 13 };

    [Theory]
    [MemberData(nameof(SoundClips.AllMusic), MemberType = typeof(SoundClips))]
    public void A_tune_made_while_it_plays_is_the_whole_tune_sample_for_sample_and_laps_on_seamlessly(bool music, int index)
    {
        Assert.True(music);
        var score = SoundBank.ComposeTune(index);
        var whole = Sequencer.Render(score);
        var playing = Sequencer.Prepare(score).Open();
        // The whole lap, then three seconds on into the next.
        var made = new float[whole.Length + 3 * 44100];
        for (int at = 0, k = 0; at < made.Length; k++)
        {
            int n = Math.Min(t_pieces[k % t_pieces.Length], made.Length - at);
            playing.Generate(made.AsSpan(at, n));
            at += n;
        }
        int differ = 0, first = -1;
        for (int i = 0; i < made.Length; i++)
        {
            if (BitConverter.SingleToInt32Bits(made[i]) == BitConverter.SingleToInt32Bits(whole[i % whole.Length])) continue;
            if (differ++ == 0) first = i;
        }
        output.WriteLine($"{score.Name}: {whole.Length} samples, {differ} differ{(first >= 0 ? $", the first at {first}" : "")}");
        Assert.Equal(0, differ);
    }

    [Theory]
    [InlineData(0)] // the title, with an echo
    [InlineData(2)] // home, heard for hours
    [InlineData(5)] // the last boss, the most notes and drums
    public void A_tune_playing_on_makes_no_garbage(int index)
    {
        // Played as the streaming worker makes it, a piece at a time. By the end of a first lap every
        // note has started once, so the tones kept for the notes to come are made; after that a note
        // starts on a tone that has ended, a drum's hiss on its noise source started again.
        var source = Sequencer.Prepare(SoundBank.ComposeTune(index));
        var playing = source.Open();
        var piece = new float[1024];
        for (int at = 0; at < source.Length; at += piece.Length) playing.Generate(piece);
        long least = ThreadGarbage.Least(() =>
        {
            for (int k = 0; k < 43; k++) playing.Generate(piece); // a second
        });
        Assert.Equal(0, least);
    }

    [Fact]
    public void Mixing_a_tune_made_while_it_plays_under_effects_makes_no_garbage_on_the_audio_thread()
    {
        // As the audio thread pulls the mix, in 10 ms buffers: the tune read from its playing's ring
        // (and made there by the mix whenever the worker falls behind, with the tune's own making,
        // which the test above holds to no garbage), an effect now and then over it, ducking it.
        var mixer = new AudioMixer { HasDevice = true };
        var music = SoundMix.Voice(mixer, SoundBank.CreateMusic()[2], loop: true, music: true);
        var effect = SoundMix.Voice(mixer, SoundBank.CreateEffects()[5]); // the level-up jingle
        effect.Ducks = true;
        music.Play();
        var buffer = new float[SoundMix.Buffer];
        void Mix(int buffers)
        {
            for (int b = 0; b < buffers; b++)
            {
                if (b % 150 == 0) effect.Play();
                mixer.Mix(buffer, SoundMix.Rate);
            }
        }
        Mix(500);
        Assert.Equal(0, ThreadGarbage.Least(() => Mix(300)));
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void A_tune_let_go_and_made_again_sounds_the_same()
    {
        // The second making takes the level the first found instead of measuring again.
        var clip = SoundBank.CreateMusic()[6];
        var first = clip.Samples;
        clip.Release();
        Assert.False(clip.IsReady);
        Assert.Equal(first, clip.Samples);
    }

    [Theory]
    [InlineData(44100)]
    [InlineData(48000)]
    [InlineData(22050)]
    public void Through_the_mixer_a_tune_made_while_it_plays_sounds_as_the_same_tune_kept_whole(int rate)
    {
        // Over the loop's seam, with the tune started again over itself (the old playing fading out
        // beside the new one), a jingle ducking it, a change of volume and a stop; at the device's rate and others.
        const int win = 6;
        var streamed = SoundBank.CreateMusic()[win];
        var kept = new AudioClip("kept", () => Sequencer.RenderPcm16(SoundBank.ComposeTune(win)));
        float[] Heard(AudioClip clip)
        {
            var mixer = new AudioMixer { HasDevice = true };
            var music = SoundMix.Voice(mixer, clip, loop: true, music: true);
            var jingle = SoundMix.Voice(mixer, new AudioClip("quiet", () => new float[rate / 2]));
            jingle.Ducks = true;
            music.Play();
            int buffer = rate / 100, second = rate / buffer;
            var output = new float[36 * second * buffer];
            for (int b = 0; b * buffer < output.Length; b++)
            {
                if (b == 2 * second) music.Play();
                if (b == 5 * second) jingle.Play();
                if (b == 8 * second) music.Volume = 0.5f;
                if (b == 35 * second) music.Stop();
                mixer.Mix(output.AsSpan(b * buffer, buffer), rate);
            }
            return output;
        }
        var fromStream = Heard(streamed);
        var fromWhole = Heard(kept);
        Assert.True(SoundClips.Rms(fromWhole) > 0.01);
        Assert.Equal(fromWhole, fromStream);
    }
}
