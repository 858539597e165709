/*
 * Sets up managers and links in the constructor, so they exist before Add attaches the controller
 * under test; Advance then runs it frame by frame.
 */
using Hoshizora.Game.Minique;
using Hoshizora.Game.State;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Services;

namespace Hoshizora.Tests.Minique;

/// <summary>A runtime with a scene switcher and the story scenes' links, for one story, extra story or ending controller.</summary>
sealed class StoryRun : IDisposable
{
    public readonly Runtime Rt = new(DeviceServices.InMemory());
    public readonly FakeProgress Progress = new();
    public readonly FakeGame Game = new();
    public MySceneManager Scenes = null!;

    public StoryRun() => Rt.Build(() =>
    {
        Scenes = Rt.CreateObject("Managers").AddComponent<MySceneManager>();
        // Sound and Save share one FakeGame, so a test reads both tunes and saves from Game.
        Rt.CreateObject("Links").AddComponent<MiniqueLinks>(l => { l.Progress = Progress; l.Sound = Game; l.Save = Game; });
        return 0;
    });

    public T Add<T>(Action<T> setup) where T : Component, new() => Rt.Build(() => Rt.CreateObject("Story").AddComponent(setup));

    /// <summary>
    /// Runs whole frames until the sum reaches the time, so it may overshoot by about one frame.
    /// </summary>
    public void Advance(float seconds) { for (float t = 0; t < seconds; t += 1f / 60) Rt.Tick(1f / 60); }

    public void Dispose() => Rt.Dispose();
}
