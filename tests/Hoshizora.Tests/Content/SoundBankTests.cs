/*
 * Checks the sound bank's clips as plain sample arrays, with no mixer involved: their order, lazy
 * rendering, levels, edges, loop seams, endings and how far apart they sound. Most tests read
 * samples through SoundClips.SamplesOf, whose cached arrays are shared with other tests and so
 * must not be written to. The order and laziness tests create banks of their own instead, because
 * a shared clip may already have been rendered by another test. The measuring is left to
 * SoundClips, Loudness and SoundFeatures, and the tests compare the results with limits.
 */
using Hoshizora.Game.Content.Sound;
using Xunit.Abstractions;

namespace Hoshizora.Tests.Content;

public sealed class SoundBankTests
{
    readonly ITestOutputHelper _output;

    public SoundBankTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void Clips_come_in_the_order_the_sound_manager_indexes_them()
    {
        // Sequences are compared element by element, so two swapped clips fail even though the
        // same names are present. Other tests look clips up by number or enum value and rely on
        // this order.
        Assert.Equal(SoundClips.EffectNames, SoundBank.CreateEffects().Select(c => c.Name));
        Assert.Equal(SoundClips.MusicNames, SoundBank.CreateMusic().Select(c => c.Name));
        Assert.All(SoundBank.CreateEffects().Concat(SoundBank.CreateMusic()), c => Assert.Equal(44100, c.SampleRate));
    }

    [Fact]
    public void Creating_the_banks_renders_nothing_until_a_clip_is_asked_for()
    {
        var effects = SoundBank.CreateEffects();
        var music = SoundBank.CreateMusic();
        Assert.All(effects.Concat(music), c => Assert.False(c.IsReady, c.Name));

        // Reading Samples makes the clip on the spot. The checks after it show that neither the
        // other effects nor the music were rendered along with it.
        _ = effects[3].Samples;
        Assert.True(effects[3].IsReady);
        Assert.Equal(new[] { 3 }, Enumerable.Range(0, effects.Length).Where(i => effects[i].IsReady));
        Assert.All(music, c => Assert.False(c.IsReady, c.Name));
    }

    [Theory]
    [MemberData(nameof(SoundClips.All), MemberType = typeof(SoundClips))]
    public void Every_clip_is_audible_finite_unclipped_and_of_a_fitting_length(bool music, int index)
    {
        var clip = SoundClips.Get(music, index);
        var x = SoundClips.SamplesOf(clip);

        Assert.All(x, s => Assert.True(float.IsFinite(s)));
        // The home tune is heard for hours, so its loop is the longest.
        if (music) Assert.InRange(clip.LengthSeconds, clip.Name == "Home" ? 90f : 30f, clip.Name == "Home" ? 120f : 60f);
        else Assert.InRange(clip.LengthSeconds, 0.05f, 3f);

        Assert.True(SoundClips.Rms(x) > (music ? 0.04 : 0.03), $"{clip.Name} is too quiet: RMS {SoundClips.Rms(x):F4}");
        Assert.True(SoundClips.Peak(x) <= Mastering.Ceiling, $"{clip.Name} peaks at {SoundClips.Peak(x):F3}");
        // Up to three samples in a row may lie within 2 % of the ceiling, so a peak that just
        // touches it passes, while a flattened top of four samples (about 0.09 ms) fails.
        Assert.True(LongestRunNear(x, 0.98f * Mastering.Ceiling) < 4, $"{clip.Name} sits flat at its ceiling");
        // Averaged as doubles: a 90 s tune has about four million samples, and a running sum in
        // floats would lose the small ones.
        double mean = x.Average(s => (double)s);
        Assert.True(Math.Abs(mean) < 1e-3, $"{clip.Name} has a DC offset of {mean:E2}");
    }

    [Theory]
    [MemberData(nameof(SoundClips.AllEffects), MemberType = typeof(SoundClips))]
    public void Effects_start_promptly_and_end_in_silence(bool music, int index)
    {
        var x = SoundClips.SamplesOf(SoundClips.Get(music, index));
        // A clip that never passes 0.01 gives -1 here, which the range check rejects too, as its
        // lower bound is 0.
        int firstSound = Array.FindIndex(x, s => Math.Abs(s) > 0.01f);
        Assert.InRange(firstSound, 0, 1323); // something is heard within 30 ms of the trigger, so the press feels answered
        Assert.True(Math.Abs(x[0]) < 0.01f && Math.Abs(x[^1]) < 0.01f, "the clip starts or ends with a click");
    }

    [Theory]
    [MemberData(nameof(SoundClips.LoopingMusic), MemberType = typeof(SoundClips))]
    public void Looping_music_joins_its_end_to_its_start_without_a_click(int index)
    {
        var x = SoundClips.SamplesOf(SoundClips.Music[index]);
        var steps = new float[x.Length - 1];
        for (int i = 1; i < x.Length; i++) steps[i - 1] = Math.Abs(x[i] - x[i - 1]);
        Array.Sort(steps);
        // The 99.5 % point rather than the maximum, so that one sharp hit in the tune cannot
        // excuse a click at the seam. Of 1000 sorted steps it is index 995, with four larger ones
        // above it.
        float typicalLargeStep = steps[(int)(steps.Length * 0.995)];
        Assert.True(Math.Abs(x[0] - x[^1]) <= typicalLargeStep,
            $"the seam jumps {Math.Abs(x[0] - x[^1]):F4}, more than 99.5% of the tune's own steps ({typicalLargeStep:F4})");

        // Nor does the sound fall away or burst in across the seam: the tails of the last bar ring into the first.
        int window = 44100 / 20;
        double end = SoundClips.Rms(x.AsSpan(x.Length - window)), start = SoundClips.Rms(x.AsSpan(0, window));
        // A factor of 4 either way is about 12 dB. A silent end before an audible start gives
        // infinity and fails as well.
        Assert.InRange(start / end, 1 / 4.0, 4.0);
    }

    [Theory]
    [InlineData("Minique_StageDisp")]
    [InlineData("Minique_BossAppear")]
    [InlineData("Minique_Lose")]
    [InlineData("Minique_Clear")]
    [InlineData("DearLvUP")]
    public void A_jingle_lets_its_last_note_ring_out(string name)
    {
        // The loudness in 10 ms steps: from the last moment the jingle is still near full voice
        // to silence must take a ring, not a chop of a few tens of milliseconds.
        var x = Effect(name);
        // Each step is 441 samples. The integer division drops a last partial step, so up to 440
        // samples at the very end go unmeasured.
        var level = Enumerable.Range(0, x.Length / 441).Select(w => SoundClips.Rms(x.AsSpan(w * 441, 441))).ToArray();
        double loudest = level.Max();
        // The search for silence starts at the last step that reaches 30 % of the loudest, so a
        // rest between earlier notes is not mistaken for the ending.
        int lastLoud = Array.FindLastIndex(level, l => l >= 0.3 * loudest);
        int silent = Array.FindIndex(level, lastLoud, l => l < 0.01 * loudest);
        // If the level never drops under 1 %, the ring is taken to last until the clip ends.
        if (silent < 0) silent = level.Length;
        _output.WriteLine($"{name}: {(silent - lastLoud) * 10} ms from full voice to silence");
        // Twenty steps are 200 ms: last loud at step 150 and silent at 175 gives 250 ms and
        // passes.
        Assert.True(silent - lastLoud >= 20, $"{name} falls silent {(silent - lastLoud) * 10} ms after its last loud moment");
    }

    [Fact]
    public void The_ending_closes_with_a_fade_into_silence()
    {
        var x = SoundClips.SamplesOf(SoundClips.Music[SoundClips.Ending]);
        double whole = SoundClips.Rms(x);
        // A tenth of the whole tune's RMS is 20 dB down. The fade is judged twice, over the last
        // second and then over the last 10 ms, which must be all but zero.
        double lastSecond = SoundClips.Rms(x.AsSpan(x.Length - 44100));
        double lastMoment = SoundClips.Rms(x.AsSpan(x.Length - 441));
        Assert.True(lastSecond < whole * 0.1, $"the last second is still at {lastSecond / whole:P0} of the tune's level");
        Assert.True(lastMoment < 1e-4, "the very end is not silent");
    }

    [Fact]
    public void No_two_clips_sound_alike()
    {
        var clips = SoundClips.Effects.Concat(SoundClips.Music).ToArray();
        // Each fingerprint is computed once up front, as the loops below compare 44 clips in 946
        // pairs.
        var features = clips.Select(c => SoundFeatures.Of(SoundClips.SamplesOf(c))).ToArray();
        double closest = double.MaxValue;
        string closestPair = "";
        for (int a = 0; a < clips.Length; a++)
            for (int b = a + 1; b < clips.Length; b++)
            {
                double d = features[a].DistanceTo(features[b]);
                if (d < closest) { closest = d; closestPair = $"{clips[a].Name} ({features[a]}) and {clips[b].Name} ({features[b]})"; }
            }
        _output.WriteLine($"closest pair, {closest:F2} apart: {closestPair}");
        Assert.True(closest > 0.35, $"too much alike: {closestPair}");
    }

    [Fact]
    public void Blips_are_quieter_than_fanfares_and_the_tunes_sit_at_one_level()
    {
        foreach (var c in SoundClips.Effects.Concat(SoundClips.Music))
            _output.WriteLine($"{c.Name,-20} {c.LengthSeconds,6:F2} s  RMS {SoundClips.Rms(SoundClips.SamplesOf(c)):F3}  peak {SoundClips.Peak(SoundClips.SamplesOf(c)):F3}");

        string[] blips = { "Cursor", "PopClose", "Select", "Minique_TurnStart" };
        string[] fanfares = { "DearLvUP", "Minique_Clear", "Minique_StageDisp" };
        double loudestBlip = blips.Max(b => Loudness.Active(Effect(b)));
        double softestFanfare = fanfares.Min(f => Loudness.Active(Effect(f)));
        // The worst case of each group is compared: with the softest fanfare at -20 LUFS, even the
        // loudest blip must stay under -22.
        Assert.True(loudestBlip < softestFanfare - 2, $"a blip sounds at {loudestBlip:F1} LUFS, a fanfare at {softestFanfare:F1}");

        var music = SoundClips.Music.Select(c => Loudness.Integrated(SoundClips.SamplesOf(c))).ToArray();
        Assert.All(music, lufs => Assert.InRange(lufs, -24, -22));
    }

    [Fact]
    public void The_two_affection_sounds_played_together_stay_clear_of_clipping()
    {
        var fanfare = Effect("DearLvUP");
        var sparkle = Effect("DearLvUP2");
        float peak = 0;
        // Past its end the shorter sound counts as zero. The samples are added directly, with no
        // limiter to hide an overshoot.
        for (int i = 0; i < Math.Max(fanfare.Length, sparkle.Length); i++)
            peak = Math.Max(peak, Math.Abs((i < fanfare.Length ? fanfare[i] : 0) + (i < sparkle.Length ? sparkle[i] : 0)));
        Assert.True(peak < 1f, $"together they peak at {peak:F2}");
    }

    /// <summary>
    /// An unknown name gives index -1 and throws, so a misspelt name cannot pass unnoticed.
    /// </summary>
    static float[] Effect(string name) => SoundClips.SamplesOf(SoundClips.Effects[Array.IndexOf(SoundClips.EffectNames, name)]);

    static int LongestRunNear(float[] x, float level)
    {
        int longest = 0, run = 0;
        foreach (float s in x)
        {
            // One sample under the level resets the run, so only unbroken stretches count; the
            // sign is ignored, so both polarities do.
            run = Math.Abs(s) >= level ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }
        return longest;
    }
}
