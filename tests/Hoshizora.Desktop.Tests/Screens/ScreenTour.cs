using System.Numerics;
using Hoshizora.Desktop.Rendering;
using Hoshizora.Game;
using Hoshizora.Game.Content.Art;
using Hoshizora.Game.Core;
using Hoshizora.Game.Save;
using Hoshizora.Game.State;
using Hoshizora.Platform.Automation;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Services;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Desktop.Tests.Screens;

/// <summary>
/// The whole game headless on in-memory services, walked screen by screen, with the window's own
/// text measurer to lay the labels out as the window would, and a software renderer for pictures.
/// </summary>
sealed class ScreenTour : IDisposable
{
    public const float Frame = 1 / 60f;

    readonly ManualClock _clock = new(new DateTime(2026, 4, 6, 12, 0, 0));
    readonly SkiaRenderer _renderer;
    readonly string _shots;

    public ScreenTour(ITextMeasurer measurer, byte[] font, string shotsFolder)
    {
        Measurer = measurer;
        _renderer = new SkiaRenderer(font);
        _shots = shotsFolder;
        Runtime = new Runtime(new DeviceServices
        {
            Files = new MemoryFileStore(), Clock = _clock, Random = new SeededRandom(7), Log = new MemoryLog(),
            Settings = new MemorySettings { [SaveDataManager.t_saveKeySetting] = "0123456789abcdefghijklmnopqrstuv" },
            ShareSheet = new PanelShareSheet(() => Runtime!),
        }, HoshizoraGame.CreateScenes())
        { ThrowOnComponentError = true };
        // The art letters in the face the text is measured in, as the program has it.
        Runtime.Resolver.Provide(new ArtFontSource(font));
        Runtime.StartWith(HoshizoraGame.BootScene);
    }

    /// <summary>The desktop's share panel, without its picture and its ways out.</summary>
    sealed class PanelShareSheet(Func<Runtime> runtime) : IShareSheet
    {
        public void Share(string text, string url, string? imagePath) =>
            Hoshizora.Game.Content.Layout.SharePanelLayout.Show(runtime(), text, null, () => false, () => false, () => false);
    }

    public Runtime Runtime { get; }
    public ITextMeasurer Measurer { get; }
    public List<string> Faults { get; } = new();

    public static T Get<T>() where T : SingletonComponent<T> =>
        SingletonComponent<T>.InstanceOrNull ?? throw new InvalidOperationException(typeof(T).Name + " is missing");

    public ScreenTour Advance(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / Frame - 0.001f);
        for (int i = 0; i < frames; i++) Tick();
        return this;
    }

    public void Tick()
    {
        Runtime.MakeCurrent();
        _clock.Advance(TimeSpan.FromSeconds(Frame));
        Runtime.Tick(Frame);
    }

    public ScreenTour Until(Func<bool> condition, float maxSeconds, string what)
    {
        for (float t = 0; t < maxSeconds; t += Frame)
        {
            Runtime.MakeCurrent();
            if (condition()) return this;
            Tick();
        }
        throw new Xunit.Sdk.XunitException("timed out waiting for " + what);
    }

    /// <summary>Ticks until the condition holds, waiting in wall-clock time for work done on other threads.</summary>
    public ScreenTour WallClockUntil(Func<bool> condition, string what)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(30)) throw new Xunit.Sdk.XunitException("timed out waiting for " + what);
            Tick();
            Thread.Sleep(1);
        }
        return this;
    }

    public ScreenTour Go(MySceneManager.Scene scene)
    {
        Runtime.MakeCurrent();
        Until(() => !Get<MySceneManager>().isFading && !Runtime.IsSceneLoadPending, 10, "the last fade");
        Get<MySceneManager>().LoadScene(scene, 0.1f);
        var name = MySceneManager.GetSceneName(scene);
        return Until(() => Runtime.CurrentSceneName == name && !Get<MySceneManager>().isFading, 20, "scene " + name);
    }

    public ScreenTour Press(string label)
    {
        Button? button = null;
        Until(() => (button = ScriptRunner.FindButton(Runtime, label)) != null, 20, "a button " + label);
        return Click(button!.Owner);
    }

    public ScreenTour Click(SceneObject o)
    {
        Runtime.MakeCurrent();
        var center = Vector2.Transform(o.Size / 2, o.WorldMatrix);
        Runtime.Input.PointerMove(center);
        Runtime.Input.PointerDown(center);
        Runtime.Input.PointerUp(center);
        Tick();
        return this;
    }

    /// <summary>Draws the screen into a picture, then records every fault of its text and gauges.</summary>
    public ScreenTour Check(string screen)
    {
        Runtime.MakeCurrent();
        Runtime.Draw(_renderer);
        _renderer.SavePng(Path.Combine(_shots, screen + ".png"));
        Faults.AddRange(ScreenFit.Faults(Runtime, Measurer).Select(f => screen + ": " + f));
        return this;
    }

    public void Dispose()
    {
        Runtime.Dispose();
        _renderer.Dispose();
    }
}
