using BenchmarkDotNet.Attributes;
using Hoshizora.Game;
using Hoshizora.Game.Minique;
using Hoshizora.Game.State;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Services;
using CommandType = Hoshizora.Game.Minique.MiniqueScene.CommandType;
using EnemyPosType = Hoshizora.Game.Minique.MiniqueEnemyManager.EnemyPosType;
using EnemyType = Hoshizora.Game.Minique.MiniqueEnemyManager.EnemyType;

namespace Hoshizora.Bench;

/// <summary>
/// A logic frame of the battle screen, headless, with all eleven slots taken, turns going round
/// (the kitten guards, every foe jumps at it and its numbers pop) and 100 confetti pieces in the air,
/// against a frame of a runtime with nothing in it.
/// </summary>
[MemoryDiagnoser]
public class MiniqueBattleBenchmarks
{
    const float t_frame = 1 / 60f;
    Runtime _empty = null!;
    Runtime _battle = null!;
    MiniqueScene _scene = null!;
    MiniquePlayer _player = null!;
    SceneObject _screen = null!;

    sealed record StrongKitten(int DearPoint = 100_000, float MaxHunger = 500, int ConvenienceLv = 0, int ComicArtistLv = 0,
        int AffiliateLv = 0, int InternetShopLv = 0, int CharismaLv = 0) : IMiniqueHomeStats;

    [GlobalSetup]
    public void Setup()
    {
        var nothing = new SceneRegistry();
        nothing.Add("Empty", _ => { });
        _empty = new Runtime(DeviceServices.InMemory(seed: 1), nothing);
        _empty.StartWith("Empty");

        _battle = new Runtime(DeviceServices.InMemory(seed: 1), HoshizoraGame.CreateScenes());
        MiniqueRun.Of(_battle).Choose(0, false);
        _battle.Build(() =>
        {
            var managers = _battle.CreateObject("Managers");
            managers.SurvivesSceneChange = true;
            managers.AddComponent<MiniqueLinks>(l =>
            {
                var bridge = new MiniqueGameBridge(_battle);
                l.HomeStats = new StrongKitten();
                l.Effects = bridge;
                l.Popup = bridge;
            });
            return 0;
        });
        _battle.StartWith(MySceneManager.GetSceneName(MySceneManager.Scene.Minique));
        _scene = MiniqueScene.Instance!;
        _player = _scene.GetPlayer()!;
        _screen = _battle.Find("MiniqueScene")!;
        for (int i = 0; i < 60 * 3 && !_scene.IsCommandState(); i++) _battle.Tick(t_frame);

        // Fill the ten slots the first stage leaves empty.
        var enemies = MiniqueEnemyManager.Instance!;
        for (int pos = 0; pos < (int)EnemyPosType.Max; pos++)
        {
            if ((EnemyPosType)pos == EnemyPosType.BottomCenter) continue;
            var type = (EnemyPosType)pos == EnemyPosType.UpperBossCenter ? EnemyType.Neko_BOSS : EnemyType.Neko;
            _scene.AddMiniqueObject(enemies.CreateEnemy(type, (EnemyPosType)pos, 1, "", 0.1f * pos)!);
        }
        // Warm every path once: a few turns, the first confetti, the first numbers.
        for (int i = 0; i < 60 * 20; i++) BattleFrame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _empty.Dispose();
        _battle.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void EmptyFrame() => _empty.Tick(t_frame);

    [Benchmark]
    public void BattleFrame()
    {
        _battle.MakeCurrent();
        if (_scene.IsCommandState() && _scene.Step == 1)
        {
            _player.CommandType = CommandType.Guard;
            _scene.CommandEnd();
        }
        // Keep the hundred pieces flying: pieces that have landed go up again.
        ParticleManager.InstanceOrNull?.SetPaperParticle(100, _screen);
        _battle.Tick(t_frame);
    }
}
