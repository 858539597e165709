/*
 * Pins how SoundManager shares its voices, turns volume steps into gain and prepares its clips.
 * Most tests start a ManagerHarness with clips, call PlaySE or PlayBGM, move time on with Tick and
 * then read the state of the voices. Effects share sixteen voices, and PlaySE returns the index of
 * the one it took, or -1 when nothing started; music has a voice of its own. The last test builds
 * its own Runtime so that it can count when each clip is made.
 */
using Hoshizora.Game.State;
using Hoshizora.Platform.Audio;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Services;
using static Hoshizora.Game.State.SoundManager;

namespace Hoshizora.Tests.Core;

public sealed class SoundManagerTests
{
    /// <summary>
    /// The refused call uses up no voice: Cash still gets voice 1, and Select gets voice 2 once a
    /// tick has begun a new frame.
    /// </summary>
    [Fact]
    public void The_same_effect_starts_once_a_frame()
    {
        using var game = new ManagerHarness().WithClips();
        var sound = game.Sound;
        Assert.Equal(0, sound.PlaySE(SE_Type.Select));
        Assert.Equal(-1, sound.PlaySE(SE_Type.Select));
        Assert.Equal(1, sound.PlaySE(SE_Type.Cash));   // another effect in the same frame is fine
        game.Tick();
        Assert.Equal(2, sound.PlaySE(SE_Type.Select));
    }

    [Fact]
    public void Effects_take_the_voices_in_turn_and_the_seventeenth_reuses_voice_0()
    {
        using var game = new ManagerHarness().WithClips();
        var sound = game.Sound;
        Assert.Equal(16, sound.m_cAudioSources.Length);
        // Seventeen different ids are needed, because the same id twice in one frame would be
        // refused. Voices 0 to 15 are handed out in order, then the turn wraps to 0.
        var used = Enumerable.Range(0, 17).Select(id => sound.PlaySE(id, 0, 0)).ToArray();
        Assert.Equal(Enumerable.Range(0, 16).Append(0), used);
        Assert.Same(sound.m_AudioClipSE![16], sound.m_cAudioSources[0].Clip);   // the first effect was cut off
        Assert.Same(sound.m_AudioClipSE![1], sound.m_cAudioSources[1].Clip);
    }

    [Theory]
    [InlineData(35)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void Effect_ids_outside_the_list_start_nothing(int id)
    {
        using var game = new ManagerHarness().WithClips();
        Assert.Equal(-1, game.Sound.PlaySE(id, 0, 0));
        Assert.All(game.Sound.m_cAudioSources, v => Assert.False(v.IsPlaying));
        // A rejected id must not move the play count either.
        Assert.Equal(0, game.Sound.m_s32SePlayCount);
    }

    /// <summary>
    /// Null lists must be harmless for effects, for starting music and for stopping it, and the
    /// music voice is left without a clip.
    /// </summary>
    [Fact]
    public void Without_clip_lists_nothing_plays_and_nothing_fails()
    {
        using var game = new ManagerHarness();
        game.Sound.m_AudioClipSE = null;
        game.Sound.m_AudioClipBGM = null;
        Assert.Equal(-1, game.Sound.PlaySE(SE_Type.Select));
        game.Sound.PlayBGM(BGM_Type.Home);
        game.Sound.StopBGM();
        Assert.Null(game.Sound.m_cAudioSourceBGM!.Clip);
    }

    /// <summary>
    /// Step 10 is full volume and each step below it takes off 3 dB: step 7 is 3 * -3 = -9 dB, and
    /// 10^(-9/20) = 0.35481. Step 0 does not follow the formula, which would give -30 dB, but is
    /// exactly silent.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0.04467f)]   // -27 dB
    [InlineData(7, 0.35481f)]   // -9 dB
    [InlineData(9, 0.70795f)]   // -3 dB
    [InlineData(10, 1f)]
    public void Effects_play_at_the_volume_step(int step, float volume)
    {
        using var game = new ManagerHarness().WithClips();
        game.Global.SeVolume = step;
        int voice = game.Sound.PlaySE(SE_Type.TouchNice);
        Assert.True(game.Sound.m_cAudioSources[voice].IsPlaying);
        Assert.Equal(volume, game.Sound.m_cAudioSources[voice].Volume, 4);
    }

    /// <summary>
    /// GetVolumeGain takes a fraction from 0 to 1, not a step number, hence the product with
    /// t_volumeStep. Step 0 is left out of the decibel list because the logarithm of zero gain is
    /// minus infinity.
    /// </summary>
    [Fact]
    public void Volume_steps_are_equal_in_decibels_and_0_is_silence()
    {
        Assert.Equal(0f, GetVolumeGain(0));
        Assert.Equal(1f, GetVolumeGain(1));
        var db = Enumerable.Range(1, 10).Select(s => 20 * Math.Log10(GetVolumeGain(s * t_volumeStep))).ToArray();
        for (int s = 1; s < db.Length; s++) Assert.Equal(t_decibelsPerStep, db[s] - db[s - 1], 3);
    }

    [Fact]
    public void A_repeated_effect_starts_over_instead_of_piling_up()
    {
        using var game = new ManagerHarness().WithClips();
        var sound = game.Sound;
        var clips = sound.m_AudioClipSE!.ToArray();
        // The clip must outlast the 120 ticks; a short one would end by itself and the test would
        // not show that the second start stops the first. ToArray makes a copy, so the array first
        // assigned is not altered.
        clips[(int)SE_Type.Minique_Lose] = new AudioClip("lose", () => new float[3 * 44100]);
        sound.m_AudioClipSE = clips;
        int first = sound.PlaySE(SE_Type.Minique_Lose);
        game.Tick(120);   // two seconds into a clip almost three long
        Assert.True(sound.m_cAudioSources[first].IsPlaying);
        int second = sound.PlaySE(SE_Type.Minique_Lose);
        Assert.NotEqual(first, second);
        Assert.False(sound.m_cAudioSources[first].IsPlaying);
        // The restart moves to the next voice and silences the old one, so one copy is heard
        // rather than two.
        Assert.Single(sound.m_cAudioSources, v => v.IsPlaying);
    }

    [Fact]
    public void Asking_for_the_music_already_playing_keeps_it_going()
    {
        using var game = new ManagerHarness().WithClips();
        var sound = game.Sound;
        var music = sound.m_cAudioSourceBGM!;
        // The arguments are the tune, the delay in seconds, whether to force a restart, and
        // whether to loop.
        sound.PlayBGM((int)BGM_Type.Home, 0, false, true);
        game.Tick(30);
        double position = music.Position;
        Assert.True(position > 0);

        game.Global.BgmVolume = 3;
        sound.PlayBGM((int)BGM_Type.Home, 0, false, true);
        // No tick has passed since the position was read, so an exact match shows that the request
        // did not touch the playing tune.
        Assert.Equal(position, music.Position);
        Assert.Equal(1f, music.Volume);            // the new step waits for the next track

        sound.PlayBGM((int)BGM_Type.Home, 0, true, true);   // forced: starts again at the new step
        Assert.Equal(0, music.Position);
        Assert.Equal(GetVolumeGain(0.3f), music.Volume, 5);

        // A different tune needs no force to replace the current one.
        sound.PlayBGM((int)BGM_Type.Title, 0, false, true);
        Assert.Same(sound.m_AudioClipBGM![(int)BGM_Type.Title], music.Clip);
    }

    [Fact]
    public void Music_delays_loops_and_stops()
    {
        using var game = new ManagerHarness().WithClips();
        var sound = game.Sound;
        var music = sound.m_cAudioSourceBGM!;
        sound.PlayBGM((int)BGM_Type.Minique_Boss, 2.5f, false, true);
        Assert.Equal((true, 2.5, true), (music.IsPlaying, music.DelayLeft, music.Loop));

        // Changing the tune also replaces the delay and the loop flag, so the 2.5 seconds still
        // pending do not carry over.
        sound.PlayBGM((int)BGM_Type.Minique_Ending, 0, false, false);
        Assert.Equal((true, 0.0, false), (music.IsPlaying, music.DelayLeft, music.Loop));

        // Both ids lie outside the nine tunes. Even when forced they are ignored, and the ending
        // tune keeps its place.
        sound.PlayBGM(9, 0, true, true);
        sound.PlayBGM(-1, 0, true, true);
        Assert.Same(sound.m_AudioClipBGM![(int)BGM_Type.Minique_Ending], music.Clip);

        // SetBGMVolume acts on the playing voice at once, unlike a change to Global.BgmVolume,
        // which waits for the next start.
        sound.SetBGMVolume(0.4f);
        Assert.Equal(GetVolumeGain(0.4f), music.Volume);
        sound.StopBGM();
        Assert.False(music.IsPlaying);
    }

    /// <summary>
    /// PlaySE takes the id, then a playing time, then a delay, both in seconds. A playing time of 0
    /// plays the clip once, while a positive one loops it and counts down in m_f32PlayTime.
    /// </summary>
    [Fact]
    public void A_delayed_effect_waits_and_a_timed_effect_repeats_until_its_time_is_up()
    {
        using var game = new ManagerHarness().WithClips();
        var sound = game.Sound;
        int late = sound.PlaySE((int)SE_Type.Minique_StageRot, 0, 1.5f);
        Assert.Equal((1.5, false), (sound.m_cAudioSources[late].DelayLeft, sound.m_cAudioSources[late].Loop));

        int timed = sound.PlaySE((int)SE_Type.Minique_Danger, 0.5f, 0);
        var voice = sound.m_cAudioSources[timed];
        Assert.True(voice.Loop);
        // Steps of 0.125 s are exact in binary, so 0.5 runs down to exactly 0 after four of them:
        // 0.125 is left after three, and the fourth stops the voice.
        game.Tick(3, 0.125f);   // 0.375 s: running
        Assert.True(voice.IsPlaying);
        Assert.Equal(0.125f, sound.m_f32PlayTime[timed], 5);
        game.Tick(1, 0.125f);   // 0.5 s: the time is up exactly
        Assert.False(voice.IsPlaying);
        Assert.Equal(0f, sound.m_f32PlayTime[timed]);
    }

    /// <summary>
    /// The ids are the nearest ones on either side of the valid range 0 to 15. The playing voice
    /// must survive the bad call and stop on the good one.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(16)]
    public void Stopping_a_voice_that_does_not_exist_is_ignored(int id)
    {
        using var game = new ManagerHarness().WithClips();
        int voice = game.Sound.PlaySE(SE_Type.Select);
        game.Sound.StopSe(id);
        Assert.True(game.Sound.m_cAudioSources[voice].IsPlaying);
        game.Sound.StopSe(voice);
        Assert.False(game.Sound.m_cAudioSources[voice].IsPlaying);
    }

    [Fact]
    public async Task Effects_are_made_in_the_background_and_tunes_when_asked_for_and_let_go_after()
    {
        var made = new List<string>();
        // Clips are made on background threads, so the list is locked while a name is added.
        AudioClip Clip(string name) => new(name, () => { lock (made) made.Add(name); return new float[100]; });
        using var rt = new Runtime(DeviceServices.InMemory());
        var effects = Enumerable.Range(0, 35).Select(i => Clip("se" + i)).ToArray();
        var music = Enumerable.Range(0, 9).Select(i => Clip("bgm" + i)).ToArray();
        var sound = rt.CreateObject("Managers").AddComponent<SoundManager>(s =>
        {
            s._dontDestroyOnLoad = true;
            s.m_AudioClipSE = effects;
            s.m_AudioClipBGM = music;
        });

        // Sixteen effect voices and one for music.
        Assert.Equal(17, rt.Audio.Voices.Count);
        Assert.True(sound.m_cAudioSourceBGM!.Loop);
        // The time limit turns a preparation that never ends into a failure instead of a hang.
        // PrepareTask is read again after each PlayBGM, because that call can start more work.
        await sound.PrepareTask.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.All(effects, c => Assert.True(c.IsReady));
        Assert.All(music, c => Assert.False(c.IsReady));
        Assert.Equal(35, made.Count);   // each made once

        // The home tune is made with the one that usually follows it at once: the battle's.
        sound.PlayBGM(SoundManager.BGM_Type.Home);
        await sound.PrepareTask.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Equal(new[] { BGM_Type.Home, BGM_Type.Minique_Main },
            Enumerable.Range(0, 9).Where(i => music[i].IsReady).Select(i => (BGM_Type)i));
        // The 35 effects plus the home and battle tunes.
        Assert.Equal(37, made.Count);

        // In battle the home tune is kept for the way back, and the win is made ready.
        sound.PlayBGM(SoundManager.BGM_Type.Minique_Main);
        await sound.PrepareTask.WaitAsync(TimeSpan.FromSeconds(30));
        // Only the win tune is new. A count above 38 would mean that a tune already prepared had
        // been made again.
        Assert.Equal(38, made.Count);
        Assert.Equal(new[] { BGM_Type.Home, BGM_Type.Minique_Main, BGM_Type.Minique_Win },
            Enumerable.Range(0, 9).Where(i => music[i].IsReady).Select(i => (BGM_Type)i));
    }
}
