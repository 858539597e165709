/*
 * Runs quests of the battle without a screen, on a fixed clock and a chosen random source, so the
 * same seed plays the same way. Start chooses the quest, builds the scene from bare objects and
 * links it to the fakes, which record what the battle asks for. Tests then move time with Tick or
 * Advance and act themselves, or let Play choose commands until the scene ends. The harness owns
 * the runtime and must be disposed.
 */
using Hoshizora.Game.Minique;
using Hoshizora.Game.State;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Services;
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

    /// <summary>
    /// Private, because the fields set to null! are filled in by Start; component errors throw so
    /// that a broken battle stops the test.
    /// </summary>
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
        // A given random source wins and the seed is then ignored.
        var h = new BattleHarness(random ?? new SeededRandom(seed));
        // The quest and speed are set before Build, so components find them already in place while
        // they are created.
        MiniqueRun.Of(h.Rt).Choose(quest, isEX);
        h.Progress.SpeedMinique = speed;
        h.Rt.Build(() =>
        {
            if (withSceneSwitcher) h.Scenes = h.Rt.CreateObject("Managers").AddComponent<MySceneManager>();
            h.Rt.CreateObject("Links").AddComponent<MiniqueLinks>(l =>
            {
                l.HomeStats = home;
                l.Progress = h.Progress;
                // One FakeGame plays six roles, so a test reads sounds, popups, saves and the rest
                // from a single object.
                l.Wallet = h.Game; l.Sound = h.Game; l.Save = h.Game; l.Popup = h.Game; l.Post = h.Game; l.Effects = h.Game;
            });
            var root = h.Rt.CreateObject("MiniqueScene");
            var field = root.AddChild("Enemies");
            h.Enemies = field.AddComponent<MiniqueEnemyManager>();
            // Both arrays are indexed by the enum's number, with Max as the count, so each slot
            // must line up with its value.
            h.Enemies.Bind(new MiniqueEnemyFieldView(
                Enumerable.Range(0, (int)EnemyType.Max).Select(i => (Template?)EnemyTemplate((EnemyType)i)).ToArray(),
                Enumerable.Range(0, (int)EnemyPosType.Max).Select(i => (SceneObject?)field.AddChild(((EnemyPosType)i).ToString())).ToArray()));
            var playerObj = root.AddChild("Player");
            h.Player = playerObj.AddComponent<MiniquePlayer>(p => p.Bind(new MiniquePlayerView(HpNumPos: playerObj, MpNumPos: playerObj)));
            var stageNo = root.AddChild("StageNo").AddImage(null);
            // Without a battle Scene stays null, so Play cannot be used; the player and the enemy
            // manager still can.
            if (withBattle)
                h.Scene = root.AddComponent<MiniqueScene>(s =>
                    s.Bind(new MiniqueView(root, h.Player, StageImage: stageNo, StagePictures: new Picture?[7])));
            return 0;
        });
        return h;
    }

    /// <summary>
    /// The smallest enemy that works: a raycast image with a button to tap, and the enemy's own
    /// object as the place for its numbers.
    /// </summary>
    static Template EnemyTemplate(EnemyType type) => new(type.ToString(), parent =>
    {
        var o = parent.AddChild(type.ToString());
        var tap = o.AddChild("Tap");
        tap.AddImage(null, raycast: true);
        tap.AddComponent<Button>();
        o.AddComponent<MiniqueEnemy>(e => e.Bind(new MiniqueEnemyView(type, HpNumPos: o)));
        return o;
    });

    public BattleHarness Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Rt.Tick(Frame);
        return this;
    }

    /// <summary>
    /// Rounds up to whole frames, so even a span shorter than one frame ticks once.
    /// </summary>
    public BattleHarness Advance(float seconds) => Tick((int)MathF.Ceiling(seconds / Frame));

    /// <summary>Plays the battle to its end, choosing each turn's command; returns the number of frames it took.</summary>
    public int Play(Func<BattleHarness, CommandType>? choose = null, int maxFrames = 200_000)
    {
        choose ??= _ => CommandType.Attack;
        int turnSeen = 0;
        for (int f = 0; f < maxFrames; f++)
        {
            // With a scene switcher the end also waits for the fade, so that the next scene can be
            // checked after Play returns.
            if (Scene.CurrentState == MiniqueScene.State.SceneEnd && (Scenes == null || !Scenes.isFading)) return f;
            // The turn number keeps a command from being given twice when the state lasts several
            // frames.
            if (Scene.IsCommandState() && Scene.Step == 1 && Scene.TurnCount != turnSeen)
            {
                turnSeen = Scene.TurnCount;
                Player.CommandType = choose(this);
                Log.Add($"turn {Scene.TurnCount}: {Player.CommandType} hp {Player.Status.HP} mp {Player.Status.MP} " +
                        string.Join(",", Enemies.Enemys.Where(e => e.Exists).Select(e => $"{e.Status.Name}:{e.Status.HP}")));
                // Called after the command is set and logged, so the log shows HP and MP as they
                // stood at the moment of choosing.
                Scene.CommandEnd();
            }
            Rt.Tick(Frame);
            // An unchanged picture is not added again. An empty list compares as -1, so -1 is not
            // recorded before a first picture.
            if (Scene.ShownStagePicture != (Pictures.Count > 0 ? Pictures[^1] : -1)) Pictures.Add(Scene.ShownStagePicture);
        }
        // Reached after 200,000 frames by default, about 55 minutes of battle time, so a stuck
        // battle fails with its last state instead of hanging.
        throw new TimeoutException("the battle did not end; last state " + Scene.CurrentState);
    }

    public IEnumerable<MiniqueEnemy> Living => Enemies.Enemys.Where(e => e.Exists && !e.IsDead());

    public void Dispose() => Rt.Dispose();
}
