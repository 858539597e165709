using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hoshizora.Desktop.Rendering;
using Hoshizora.Game;
using Hoshizora.Game.Save;
using Hoshizora.Platform.Automation;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Services;

namespace Hoshizora.Bench;

/// <summary>
/// A headless logic frame of the real home screen with every system running (income, hunger, the
/// kitten blinking and talking, the bonus countdown, the displays), reached by playing a new game
/// through its screens, against a frame of an empty runtime. Also the frame's drawing order, and
/// the signature a paced window takes of every frame to leave out those that look like the last.
/// </summary>
[MemoryDiagnoser]
public class HomeFrameBenchmarks // BenchmarkDotNet derives from benchmark classes, so not sealed
{
    const float t_frame = 1 / 60f;

    /// <summary>A new game played through its screens to the home screen.</summary>
    internal static readonly string[] t_toHome =
    {
        "wait-until はじめから 15", "wait 1", "click-text はじめから", "wait 1", "click-text はい", "wait 3",
        "click-text スキップ", "wait 3", "click-text この子にする", "wait 1", "click-text はい",
        "wait-until チュートリアル 15", "wait 1", "click-text いいえ", "wait 2",
    };

    Runtime _empty = null!;
    Runtime _home = null!;
    readonly FrameSignature _signature = new(new MeasuringRenderer());

    /// <summary>Measures text and draws nothing, as the signature's real renderer does for it.</summary>
    sealed class MeasuringRenderer : IRenderer
    {
        public ITextMeasurer Text => EstimatedTextMeasurer.Instance;
        public float PixelsPerUnit => 0.5f;
        public void Begin(Color clearColor) { }
        public void DrawPicture(Picture picture, in Matrix3x2 world, RectF dest, RectF source, Color tint) { }
        public void FillRect(in Matrix3x2 world, RectF dest, Color color) { }
        public void DrawText(ReadOnlyMemory<char> text, float size, in Matrix3x2 world, Vector2 position, Color color) { }
        public void SetClip(RectF? canvasRect) { }
        public void End() { }
    }

    [GlobalSetup]
    public void Setup()
    {
        var nothing = new SceneRegistry();
        nothing.Add("Empty", _ => { });
        _empty = new Runtime(DeviceServices.InMemory(1), nothing);
        _empty.StartWith("Empty");

        var settings = new MemorySettings { [SaveDataManager.t_saveKeySetting] = BenchGame.Key };
        _home = new Runtime(DeviceServices.InMemory(1, settings: settings), HoshizoraGame.CreateScenes());
        _home.StartWith(HoshizoraGame.BootScene);
        var script = new ScriptRunner(t_toHome, _ => null);
        while (!script.IsFinished) { script.BeforeFrame(_home); _home.Tick(t_frame); }
        if (script.Failure != null || _home.CurrentSceneName != "HomeScene") throw new InvalidOperationException("did not reach home: " + script.Failure);
        // Settle: let the first lines, displays and caches form.
        for (int i = 0; i < 600; i++) _home.Tick(t_frame);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _empty.Dispose();
        _home.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void EmptyFrame() { _empty.MakeCurrent(); _empty.Tick(t_frame); }

    [Benchmark]
    public void HomeFrame() { _home.MakeCurrent(); _home.Tick(t_frame); }

    [Benchmark]
    public void HomeDrawOrder() => _home.DrawList.Rebuild(_home.Canvas);

    [Benchmark]
    public int HomeFrameSignature()
    {
        _home.Draw(_signature);
        return _signature.Value;
    }
}
