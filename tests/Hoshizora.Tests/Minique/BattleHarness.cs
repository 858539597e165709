using Hoshizora.Game.Core;
using Hoshizora.Game.Minique;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Services;
using Hoshizora.Platform.Services.InMemory;
using Hoshizora.Platform.Ui;
using CommandType = Hoshizora.Game.Minique.MiniqueScene.CommandType;
using EnemyPosType = Hoshizora.Game.Minique.MiniqueEnemyManager.EnemyPosType;
using EnemyType = Hoshizora.Game.Minique.MiniqueEnemyManager.EnemyType;

namespace Hoshizora.Tests.Minique;

/// <summary>A battle screen without pictures: every animation ends at once, so a whole quest runs in a few hundred frames.</summary>
sealed class BattleHarness : IDisposable
{
    public const float Frame = 1f / 60f;

    public readonly Runtime Rt;
    public readonly FakeGame Game = new();
    public readonly FakeProgress Progress = new();
    public MiniqueScene Scene = null!;
    public MiniquePlayer Player = null!;
    public MiniqueEnemyManager Enemies = null!;
    public MySceneManager? Scenes;
    public readonly List<string> Log = new();
    /// <summary>Each picture the stage image switched to, in order.</summary>
    public readonly List<int> Pictures = new();

    BattleHarness(IRandomSource random)
    {
        Rt = new Runtime(new DeviceServices
        {
            Files = new MemoryFileStore(), Clock = new ManualClock(new DateTime(2026, 4, 6)), Random = random,
            Log = new MemoryLog(), Settings = new MemorySettings(),
        })
        { ThrowOnComponentError = true, WaitsForBackgroundWork = true };
    }

    /// <summary>A battle of the given quest, ready to tick; home stats null leaves the kitten with the layout's statistics.</summary>
    public static BattleHarness Start(int quest, bool isEX = false, int seed = 1, IRandomSource? random = null,
        IMiniqueHomeStats? home = null, bool withBattle = true, bool withSceneSwitcher = true, bool speed = false)
    {
        MiniqueScene.SetMiniqueID(quest);
        MiniqueScene.SetEXMiniqueFlag(isEX);
        var h = new BattleHarness(random ?? new SeededRandom(seed));
        h.Progress.SpeedMinique = speed;
        h.Rt.Build(() =>
        {
            if (withSceneSwitcher) h.Scenes = h.Rt.CreateObject("Managers").AddComponent<MySceneManager>();
            h.Rt.CreateObject("Links").AddComponent<MiniqueLinks>(l =>
            {
                l._homeStats = home;
                l._progress = h.Progress;
                l._wallet = h.Game; l._sound = h.Game; l._save = h.Game; l._popup = h.Game; l._post = h.Game; l._effects = h.Game;
            });
            var root = h.Rt.CreateObject("MiniqueScene");
            var field = root.AddChild("Enemies");
            h.Enemies = field.AddComponent<MiniqueEnemyManager>();
            for (int i = 0; i < (int)EnemyPosType.Max; i++) h.Enemies._enemyPosNulls[i] = field.AddChild(((EnemyPosType)i).ToString());
            for (int i = 0; i < (int)EnemyType.Max; i++) h.Enemies._enemyTemplates[i] = EnemyTemplate((EnemyType)i);
            var playerObj = root.AddChild("Player");
            h.Player = playerObj.AddComponent<MiniquePlayer>(p => { p._hpNumEffectPos = playerObj; p._mpNumEffectPos = playerObj; });
            var stageNo = root.AddChild("StageNo").AddImage(null);
            if (withBattle)
                h.Scene = root.AddComponent<MiniqueScene>(s =>
                {
                    s._player = h.Player; s._screenRoot = root; s._stageNoImage = stageNo; s._stageNoImageSprites = new Picture?[7];
                });
            return 0;
        });
        return h;
    }

    static Template EnemyTemplate(EnemyType type) => new(type.ToString(), parent =>
    {
        var o = parent.AddChild(type.ToString());
        var tap = o.AddChild("Tap");
        tap.AddImage(null, raycast: true);
        tap.AddComponent<Button>();
        o.AddComponent<MiniqueEnemy>(e => { e._type = type; e._hpNumEffectPos = o; });
        return o;
    });

    public BattleHarness Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Rt.Tick(Frame);
        return this;
    }

    public BattleHarness Advance(float seconds) => Tick((int)MathF.Ceiling(seconds / Frame));

    /// <summary>Plays the battle to its end, choosing each turn's command; returns the number of frames it took.</summary>
    public int Play(Func<BattleHarness, CommandType>? choose = null, int maxFrames = 200_000)
    {
        choose ??= _ => CommandType.Attack;
        int turnSeen = 0;
        for (int f = 0; f < maxFrames; f++)
        {
            if (Scene.CurrentState == MiniqueScene.State.SceneEnd && (Scenes == null || !Scenes.isFading)) return f;
            if (Scene.IsCommandState() && Scene.Step == 1 && Scene.TurnCount != turnSeen)
            {
                turnSeen = Scene.TurnCount;
                Player.CommandType = choose(this);
                Log.Add($"turn {Scene.TurnCount}: {Player.CommandType} hp {Player.Status.HP} mp {Player.Status.MP} " +
                        string.Join(",", Enemies.Enemys.Where(e => e.Exists).Select(e => $"{e.Status.Name}:{e.Status.HP}")));
                Scene.CommandEnd();
            }
            Rt.Tick(Frame);
            if (Scene.ShownStagePicture != (Pictures.Count > 0 ? Pictures[^1] : -1)) Pictures.Add(Scene.ShownStagePicture);
        }
        throw new TimeoutException("the battle did not end; last state " + Scene.CurrentState);
    }

    public IEnumerable<MiniqueEnemy> Living => Enemies.Enemys.Where(e => e.Exists && !e.IsDead());

    public void Dispose() => Rt.Dispose();
}
