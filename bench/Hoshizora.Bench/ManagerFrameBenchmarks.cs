using BenchmarkDotNet.Attributes;
using Hoshizora.Game.Content.Layout;
using Hoshizora.Game.Save;
using Hoshizora.Game.State;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Services;

namespace Hoshizora.Bench;

/// <summary>
/// One frame of the long-lived managers as on the home screen (income and hunger running, an effect
/// timed) against a frame of a runtime with nothing in it.
/// </summary>
[MemoryDiagnoser]
public class ManagerFrameBenchmarks
{
    const float t_frame = 1 / 60f;
    Runtime _empty = null!;
    Runtime _managers = null!;

    static DeviceServices Services() => DeviceServices.InMemory(seed: 1, settings: new MemorySettings { [SaveDataManager.t_saveKeySetting] = BenchGame.Key });

    [GlobalSetup]
    public void Setup()
    {
        var nothing = new SceneRegistry();
        nothing.Add("Empty", _ => { });
        _empty = new Runtime(Services(), nothing);
        _empty.StartWith("Empty");

        var scenes = new SceneRegistry();
        scenes.Add("Managers", rt => ManagerSet.AddLongLived(rt.CreateObject("Managers")));
        _managers = new Runtime(Services(), scenes);
        _managers.StartWith("Managers");
        // Let the background synthesis of the clips finish before measuring.
        SoundManager.Instance!.PrepareTask.GetAwaiter().GetResult();
        SaveDataManager.Instance!.SetNewGame();
        for (int i = 0; i < (int)WorkManager.WorkType.Max; i++) WorkManager.Instance!.SetWorkLv((WorkManager.WorkType)i, 30);
        // A stomach that outlasts any run, so every frame takes the same path.
        MealManager.Instance!.MaxHunger = 1_000_000_000;
        MealManager.Instance!.SetMaxHunger();
        MealManager.Instance!.SetHungerUpdateFlag(true);
        MoneyManager.Instance!.SetMoneyUpdateFlag(true);
        SoundManager.Instance!.PlaySE(SoundManager.SE_Type.Minique_Danger, 1e9f, 0);
        _managers.Tick(t_frame);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _empty.Dispose();
        _managers.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void EmptyFrame()
    {
        _empty.Tick(t_frame);
    }

    [Benchmark]
    public void ManagersFrame()
    {
        _managers.Tick(t_frame);
    }
}
