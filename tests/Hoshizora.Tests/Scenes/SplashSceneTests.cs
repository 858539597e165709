/*
 * Runs the boot sequence on a bare runtime at 60 frames a second and records when each scene is
 * loaded. The list of names and the gap between their times then show the order and length of the
 * splash.
 */
using Hoshizora.Game;
using Hoshizora.Game.State;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Services;

namespace Hoshizora.Tests.Scenes;

public sealed class SplashSceneTests
{
    [Fact]
    public void A_fresh_start_shows_the_splash_in_silence_and_moves_on_to_the_title_after_two_seconds()
    {
        using var rt = new Runtime(DeviceServices.InMemory(), HoshizoraGame.CreateScenes()) { ThrowOnComponentError = true, WaitsForBackgroundWork = true };
        rt.StartWith(HoshizoraGame.BootScene);
        var sound = SoundManager.Instance!;
        // Music is started on purpose, so that silence at the splash proves it was stopped.
        sound.PlayBGM(SoundManager.BGM_Type.Home);
        Assert.True(sound.m_cAudioSourceBGM!.IsPlaying);

        var seen = new List<(string Scene, double Time)>();
        bool? musicAtSplash = null;
        rt.SceneLoaded += name =>
        {
            seen.Add((name, rt.Time));
            // Sampled at the moment of loading, since the title that follows might start music of
            // its own.
            if (name == "SplashScene") musicAtSplash = sound.m_cAudioSourceBGM.IsPlaying;
        };
        while (rt.Time < 4.5) rt.Tick(1f / 60f);

        Assert.Equal(new[] { "SplashScene", "TitleScene" }, seen.Select(s => s.Scene));
        // Splash in after the first fade (0.5 s), out 2 s later and another fade.
        Assert.InRange(seen[1].Time - seen[0].Time, 2.4, 2.7);
        Assert.Equal(MySceneManager.Scene.Title, MySceneManager.Instance!.GetCurrentSceneNo());
        Assert.False(musicAtSplash);
    }
}
