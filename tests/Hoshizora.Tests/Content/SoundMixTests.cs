/*
 * Plays the game's clips through AudioMixer instances rendered by SoundMix and compares the output
 * with the clips' own samples. The two theories over all effects judge loudness and spectrum from
 * the samples alone; the other tests start, change or stop voices at a chosen buffer and look for
 * steps, gaps and wrong levels. The usual yardstick for a click is the largest sample-to-sample
 * step the sounds make by themselves. LoudestMoment and its cases also serve LoudestMomentTests.
 */
using Hoshizora.Platform.Audio;
using Xunit.Abstractions;
using static Hoshizora.Game.State.SoundManager;

namespace Hoshizora.Tests.Content;

/// <summary>The game's clips played through the game's mixer: the level plan, the loudest moments, and no cuts.</summary>
public sealed class SoundMixTests(ITestOutputHelper output)
{
    /// <summary>
    /// The enum value is the index into the bank, so this and Tune depend on the clip order that
    /// SoundBankTests checks.
    /// </summary>
    static AudioClip Effect(SE_Type t) => SoundClips.Effects[(int)t];
    static AudioClip Tune(BGM_Type t) => SoundClips.Music[(int)t];

    [Theory]
    [MemberData(nameof(SoundLevelPlan.AllEffects), MemberType = typeof(SoundLevelPlan))]
    public void Every_effect_stands_at_least_3_LU_over_the_music_it_plays_on(SE_Type effect)
    {
        // At the default volume steps (10 and 10) both play at full level.
        double heard = Loudness.Active(SoundClips.SamplesOf(Effect(effect))) + 20 * Math.Log10(GetVolumeGain(1f));
        // The loudest of the tunes is the hardest case, so clearing it clears the others. Both
        // sides carry the same gain term, which cancels in the difference: -19 LUFS over -22.5 is
        // 3.5 LU and passes.
        var (tune, lufs) = SoundLevelPlan.TunesUnder(effect)
            .Select(t => (t, Loudness.Integrated(SoundClips.SamplesOf(Tune(t))) + 20 * Math.Log10(GetVolumeGain(1f))))
            .MaxBy(p => p.Item2);
        output.WriteLine($"{effect}: {heard:F1} LUFS over {tune} at {lufs:F1}: {heard - lufs:+0.0;-0.0} LU");
        Assert.True(heard - lufs >= 3, $"{effect} is only {heard - lufs:F1} LU over {tune}");
    }

    [Theory]
    [MemberData(nameof(SoundLevelPlan.AllEffects), MemberType = typeof(SoundLevelPlan))]
    public void Every_effect_carries_on_a_small_speaker_and_keeps_out_of_the_top_octave(SE_Type effect)
    {
        var x = SoundClips.SamplesOf(Effect(effect));
        // Loudness before the small-speaker filter minus loudness after it: falling from -18 to
        // -22 LUFS is a loss of 4 dB, within the 6 allowed.
        double loss = Loudness.Active(x) - Loudness.Active(FrequencyPower.SmallSpeaker(x));
        double top = FrequencyPower.EnergyAboveDb(x, 16000);
        output.WriteLine($"{effect}: {loss:F1} dB lost under 300 Hz, {top:F1} dB above 16 kHz");
        Assert.True(loss <= 6, $"{effect} loses {loss:F1} dB on a small speaker");
        Assert.True(top <= -40, $"{effect} keeps {top:F1} dB of its energy above 16 kHz");
    }

    /// <summary>
    /// The last case takes the effect values 14 to 29, sixteen in all, which is as many as the game
    /// sounds before one is taken over. A row added here also becomes a case in LoudestMomentTests.
    /// </summary>
    public static IEnumerable<object[]> LoudestMoments() => new[]
    {
        new object[] { "Catastrophe over the last boss", BGM_Type.Minique_LastBoss, new[] { SE_Type.Minique_Ex1, SE_Type.Minique_Ex2 } },
        new object[] { "Tengeki and Tenkaigeki", BGM_Type.Minique_Main, new[] { SE_Type.Minique_Tengeki, SE_Type.Minique_Tenkaigeki } },
        new object[] { "Clear over the win tune", BGM_Type.Minique_Win, new[] { SE_Type.Minique_Clear } },
        new object[] { "a critical over the battle", BGM_Type.Minique_Main, new[] { SE_Type.Minique_Critical, SE_Type.Minique_Attack } },
        new object[] { "16 effects at once", BGM_Type.Minique_Boss, Enumerable.Range(14, 16).Select(i => (SE_Type)i).ToArray() },
    };

    [Theory]
    [MemberData(nameof(LoudestMoments))]
    public void The_loudest_moments_stay_under_full_scale_with_no_step_the_sounds_do_not_make(string moment, BGM_Type tune, SE_Type[] effects)
    {
        var (mixed, summed) = LoudestMoment(tune, effects);
        float peak = SoundClips.Peak(mixed), summedPeak = SoundClips.Peak(summed);
        float step = SoundMix.LargestStep(mixed), summedStep = SoundMix.LargestStep(summed);
        output.WriteLine($"{moment}: peak {peak:F3} (the sounds add up to {summedPeak:F3}), largest step {step:F3} (theirs {summedStep:F3})");
        Assert.True(peak < 1f, $"{moment} reaches {peak:F3}");
        // The plain sum may pass full scale, but its steps are still the sounds' own. A larger
        // step in the mix must come from the bus; 1e-4 leaves room for rounding.
        Assert.True(step <= summedStep + 1e-4f, $"{moment} steps {step:F3}, more than its sounds' own {summedStep:F3}");
    }

    /// <summary>
    /// The mixer's output for a tune 1.5 s in with the effects started together (the music ducked
    /// under any jingle), beside the plain sum of the same samples as they were heard before the bus.
    /// </summary>
    internal static (float[] Mixed, float[] Summed) LoudestMoment(BGM_Type tune, SE_Type[] effects, bool duck = true)
    {
        var mixer = new AudioMixer { HasDevice = true };
        foreach (var e in effects) Effect(e).Prepare();
        var music = SoundMix.Voice(mixer, Tune(tune), loop: true, music: true);
        music.Play();
        var voices = effects.Select(e => SoundMix.Voice(mixer, Effect(e))).ToArray();
        // 44100 * 3 / 2 / 441 is buffer 150, that is 1.5 s in.
        int start = SoundMix.Rate * 3 / 2 / SoundMix.Buffer;
        var mixed = SoundMix.Render(mixer, 4.5, b =>
        {
            if (b != start) return;
            // The effects all start in one callback, before the buffer is mixed, so their first
            // samples coincide as they do in the sum below. Ducks is set before Play.
            for (int i = 0; i < voices.Length; i++) { voices[i].Ducks = duck && IsJingle(effects[i]); voices[i].Play(); }
        });
        // The bus holds the sound back by its look-ahead; the sum is laid out the same way.
        int late = MasterLimiter.LookAheadSamples(SoundMix.Rate);
        var summed = new float[mixed.Length];
        var t = SoundClips.SamplesOf(Tune(tune));
        // The samples before the look-ahead stay zero, and the modulo wraps the tune round as the
        // looping voice does. No ducking is applied, so this is the music at full level.
        for (int i = late; i < summed.Length; i++) summed[i] = t[(i - late) % t.Length];
        int at = start * SoundMix.Buffer + late;
        foreach (var e in effects)
        {
            var x = SoundClips.SamplesOf(Effect(e));
            // What an effect still has to play when the 4.5 s run out is left off, as it is in the
            // mix.
            for (int i = 0; i < x.Length && at + i < summed.Length; i++) summed[at + i] += x[i];
        }
        return (mixed, summed);
    }

    /// <summary>
    /// Decides which effects duck the music in LoudestMoment; the list is kept here and not read
    /// from the game.
    /// </summary>
    static bool IsJingle(SE_Type e) => e is SE_Type.DearLvUP or SE_Type.Minique_StageDisp or SE_Type.Minique_Clear or SE_Type.Minique_BossAppear;

    [Fact]
    public void A_change_of_tune_cross_fades_with_no_step_and_no_gap()
    {
        var mixer = new AudioMixer { HasDevice = true };
        var music = SoundMix.Voice(mixer, Tune(BGM_Type.Minique_Main), loop: true, music: true);
        // The next tune must be ready before the switch, or the old one would play on and the
        // cross-fade would start late, which is the subject of the next test.
        Tune(BGM_Type.Home).Prepare();
        music.Play();
        int at = 100;
        var x = SoundMix.Render(mixer, 3, b =>
        {
            if (b != at) return;
            music.Clip = Tune(BGM_Type.Home);
            music.Play();
        });
        // Either tune may be heard around the switch, so the larger of their own steps is the
        // limit.
        float own = Math.Max(SoundMix.LargestStep(SoundClips.SamplesOf(Tune(BGM_Type.Minique_Main))), SoundMix.LargestStep(SoundClips.SamplesOf(Tune(BGM_Type.Home))));
        // Two seconds starting 100 ms before the switch: this takes in the whole 0.8 s cross-fade
        // and some of the new tune alone.
        var around = x.AsSpan(at * SoundMix.Buffer - 4410, 88200);
        output.WriteLine($"switch: largest step {SoundMix.LargestStep(around):F4}, the tunes' own {own:F4}");
        Assert.True(SoundMix.LargestStep(around) <= own);
        AssertNeverSilent(around);
    }

    [Fact]
    public void A_tune_not_made_yet_lets_the_old_one_play_on_until_it_is()
    {
        var mixer = new AudioMixer { HasDevice = true };
        var music = SoundMix.Voice(mixer, Tune(BGM_Type.Minique_Main), loop: true, music: true);
        music.Play();
        using var made = new ManualResetEventSlim();
        // Making this clip blocks until the event is set, so the test decides when the new tune
        // becomes ready.
        var slow = new AudioClip("slow", () => { made.Wait(); return SoundClips.SamplesOf(Tune(BGM_Type.Home)); });
        SoundMix.Render(mixer, 0.5);
        music.Clip = slow;
        music.Play();
        var waiting = SoundMix.Render(mixer, 1);   // the new tune is still being made all this second
        made.Set();
        // The clip is made on another thread, as the render above would otherwise have hung on the
        // event. The wait is capped at about 30 s, so a failure ends in the assertion and not in a
        // hang.
        for (int i = 0; i < 3000 && !slow.IsReady; i++) Thread.Sleep(10);
        Assert.True(slow.IsReady);
        var after = SoundMix.Render(mixer, 2);
        AssertNeverSilent(waiting);
        AssertNeverSilent(after);
        // Never silent would also hold for a tune turned far down, so the level is checked too: at
        // least half the tune's RMS, about 6 dB down.
        Assert.True(SoundClips.Rms(waiting) > 0.5 * SoundClips.Rms(SoundClips.SamplesOf(Tune(BGM_Type.Minique_Main))), "the old tune did not play on at its level");
        Assert.Equal(0, mixer.FadingCount);   // after the cross-fade only the new tune is left
    }

    [Fact]
    public void Stopping_the_music_fades_it_out_in_tens_of_milliseconds()
    {
        var mixer = new AudioMixer { HasDevice = true };
        var music = SoundMix.Voice(mixer, Tune(BGM_Type.Minique_LastBoss), loop: true, music: true);
        music.Play();
        int at = 100;
        var x = SoundMix.Render(mixer, 2.5, b => { if (b == at) music.Stop(); });
        int stop = at * SoundMix.Buffer;
        float own = SoundMix.LargestStep(x.AsSpan(0, stop));
        // Starts one sample early so that the step across the stop itself is counted. 2000 samples
        // are about 45 ms, longer than the fade may last.
        float atStop = SoundMix.LargestStep(x.AsSpan(stop - 1, 2000));
        output.WriteLine($"stop: largest step {atStop:F4}, the tune's own {own:F4}");
        Assert.True(atStop <= own);
        Assert.True(SoundClips.Rms(x.AsSpan(stop, 441)) > 0.001, "the music was cut, not faded");
        // From 30 ms (1323 samples) after the stop each sample must be exactly zero, so a fade
        // that only approaches silence fails. With the check above, this bounds the fade from both
        // sides.
        Assert.All(x.AsSpan(stop + (int)(0.03 * SoundMix.Rate)).ToArray(), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_seventeenth_effect_fades_the_voice_it_takes_over()
    {
        using var game = new Core.ManagerHarness();
        game.Runtime.Audio.HasDevice = true;
        var sound = game.Sound;
        // Fifteen silent effects between, so what is heard is only the one taken over and the one taking it.
        var clips = SoundClips.Effects.ToArray();
        for (int i = 1; i < 16; i++) clips[i] = new AudioClip("quiet", () => new float[441]);
        foreach (var c in clips) c.Prepare();
        sound.m_AudioClipSE = clips;
        int taken = sound.PlaySE(SE_Type.Minique_BossKeiyaku);   // long and loud in its middle
        // With the first effect these fill sixteen voices, so the next one has to take a voice
        // over. The clips played here are the silent ones put in slots 1 to 15; Cursor in slot 0
        // keeps its real sound.
        for (int i = 1; i < 16; i++) sound.PlaySE(i, 0, 0);
        SoundMix.Render(game.Runtime.Audio, 1.2);
        game.Tick();
        var x = SoundMix.Render(game.Runtime.Audio, 0.2, b =>
        {
            // The same voice number coming back proves that the click took over the long effect's
            // voice; on any other voice the steps measured below would say nothing about a
            // takeover.
            if (b == 1) Assert.Equal(taken, sound.PlaySE(SE_Type.Cursor));
        });
        // The same two sounds with nothing taken over: the click over the contract, both heard whole.
        var mixer = new AudioMixer { HasDevice = true };
        // The timing is the same as above, 1.2 s and then the click at buffer 1, so both
        // renderings can be compared over the same samples.
        var contract = SoundMix.Voice(mixer, Effect(SE_Type.Minique_BossKeiyaku));
        var click = SoundMix.Voice(mixer, Effect(SE_Type.Cursor));
        contract.Play();
        SoundMix.Render(mixer, 1.2);
        var whole = SoundMix.Render(mixer, 0.2, b => { if (b == 1) click.Play(); });

        // From the last sample before the click, over about 32 ms, so the join itself is included.
        float steal = SoundMix.LargestStep(x.AsSpan(SoundMix.Buffer - 1, 1400));
        float both = SoundMix.LargestStep(whole.AsSpan(SoundMix.Buffer - 1, 1400));
        output.WriteLine($"steal: largest step {steal:F4}; with both heard whole {both:F4}");
        Assert.True(steal <= both + 0.01f);
        Assert.True(SoundClips.Rms(x.AsSpan(SoundMix.Buffer, 441)) > 0.01, "the effect taken over was cut, not faded");
    }

    [Fact]
    public void The_music_steps_back_under_a_jingle_and_comes_back_smoothly()
    {
        var mixer = new AudioMixer { HasDevice = true };
        var music = SoundMix.Voice(mixer, Tune(BGM_Type.Minique_Main), loop: true, music: true);
        // The jingle is one second of silence, so it triggers the ducking while the output holds
        // the music alone.
        var jingle = SoundMix.Voice(mixer, new AudioClip("quiet", () => new float[SoundMix.Rate]));
        jingle.Ducks = true;
        music.Play();
        var x = SoundMix.Render(mixer, 4, b => { if (b == 100) jingle.Play(); });
        var plain = SoundClips.SamplesOf(Tune(BGM_Type.Minique_Main));
        double Ratio(double from, double to)
        {
            int a = (int)(from * SoundMix.Rate), n = (int)((to - from) * SoundMix.Rate);
            return SoundClips.Rms(x.AsSpan(a, n)) / SoundClips.Rms(plain.AsSpan(a, n));
        }
        // The jingle sounds from 1 s to 2 s. The first window lies inside it, after time for the
        // music to sink, and the second begins 1.2 s after its end, after time to recover.
        double under = Ratio(1.3, 1.9), after = Ratio(3.2, 4);
        output.WriteLine($"under the jingle {20 * Math.Log10(under):F1} dB, after {20 * Math.Log10(after):F1} dB");
        // -10 to -6 dB means the music keeps about 32 % to 50 % of its amplitude.
        Assert.InRange(20 * Math.Log10(under), -10, -6);
        Assert.InRange(20 * Math.Log10(after), -0.5, 0.5);
        // A gain that jumped instead of gliding would show as a step larger than any in the tune
        // itself.
        Assert.True(SoundMix.LargestStep(x) <= SoundMix.LargestStep(plain));
    }

    /// <summary>
    /// Judges each whole 10 ms stretch by itself, so a short gap is not averaged away by the sound
    /// around it; a shorter remainder at the end is not looked at.
    /// </summary>
    static void AssertNeverSilent(ReadOnlySpan<float> x)
    {
        for (int start = 0; start + 441 <= x.Length; start += 441)
            Assert.True(SoundClips.Rms(x.Slice(start, 441)) > 1e-3, $"silent at {start / 44100.0:F2} s");
    }
}
