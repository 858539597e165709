/*
 * Plays whole battles on the Minique scene by finding buttons by their label and clicking them
 * between frames of 1/60 s. Each test chooses a quest, builds a scene manager and fake links,
 * starts the scene and then loops until the battle reaches the awaited state. The choice and the
 * links come before StartWith. One test wins quest 0 and checks reward, record and save; the other
 * loses quest 15 and measures the lose picture.
 */
using Hoshizora.Game;
using Hoshizora.Game.Minique;
using Hoshizora.Game.State;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Automation;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Services;

namespace Hoshizora.Tests.Minique;

/// <summary>The real battle screen with its pictures and animations, pressed like a player would.</summary>
public sealed class MiniqueScreenTests
{
    [Fact]
    public void A_quest_plays_through_on_the_battle_screen_with_its_buttons_and_popups()
    {
        using var rt = new Runtime(DeviceServices.InMemory(seed: 11), HoshizoraGame.CreateScenes()) { ThrowOnComponentError = true, WaitsForBackgroundWork = true };
        MiniqueRun.Of(rt).Choose(0, false);
        var progress = new FakeProgress();
        var game = new FakeGame();
        rt.Build(() =>
        {
            var managers = rt.CreateObject("Managers");
            managers.SurvivesSceneChange = true;
            managers.AddComponent<MySceneManager>();
            // The battle's own links step aside for these, which stand in for the home game.
            managers.AddComponent<MiniqueLinks>(l =>
            {
                l.HomeStats = new FakeHomeStats(DearPoint: 100, MaxHunger: 30);
                // One FakeGame is both wallet and save, so the reward and the save count are read
                // from the same object below.
                l.Progress = progress; l.Wallet = game; l.Save = game;
            });
            return 0;
        });
        rt.StartWith(MySceneManager.GetSceneName(MySceneManager.Scene.Minique));
        var scene = MiniqueScene.Instance!;

        bool openedMagic = false;
        // At most 7,200 frames, or 120 s of game time; running out ends the loop quietly, and the
        // state check after it fails.
        for (int frame = 0; frame < 60 * 120 && scene.CurrentState != MiniqueScene.State.SceneEnd; frame++)
        {
            if (scene.IsCommandState() && scene.Step == 1)
            {
                // The magic list is opened once, on the first command turn that shows its button.
                // While it is up, the branches below check and close it, and attack waits until it
                // is no longer popped.
                if (!openedMagic && ScriptRunner.FindButton(rt, "まほう") is { } magic)
                {
                    magic.Click();
                    openedMagic = true;
                }
                else if (ScrollPopup.Instance is { } list && list.IsMain())
                {
                    Assert.True(ScriptRunner.ScreenContains(rt, "にゃあ"));
                    ScriptRunner.FindButton(rt, Hoshizora.Game.Content.Layout.ScrollPopupLayout.t_closeLabel)?.Click();
                }
                else if (ScrollPopup.Instance is not { } l || !l.IsPop()) ScriptRunner.FindButton(rt, "こうげき")?.Click();
            }
            // Sits outside the command check, so a message is answered in whichever battle state
            // it appears.
            if (MessagePopup.Instance is { } popup && popup.CurrentMode == MessagePopup.PopMode.Main) ScriptRunner.FindButton(rt, "OK")?.Click();
            rt.Tick(1f / 60);
        }

        Assert.Equal(MiniqueScene.State.SceneEnd, scene.CurrentState);
        Assert.True(openedMagic);
        Assert.Equal(50, game.Money);
        Assert.Equal(scene.TurnCount, progress.ClearTurns[0]);
        Assert.Equal(1, game.Saves);
    }

    [Fact]
    public void A_lost_battle_pops_the_lose_picture_in_upright_and_full_size_before_its_message()
    {
        using var rt = new Runtime(DeviceServices.InMemory(seed: 3), HoshizoraGame.CreateScenes()) { ThrowOnComponentError = true };
        MiniqueRun.Of(rt).Choose(15, false);
        rt.Build(() =>
        {
            var managers = rt.CreateObject("Managers");
            managers.SurvivesSceneChange = true;
            managers.AddComponent<MySceneManager>();
            managers.AddComponent<MiniqueLinks>(l =>
            {
                l.HomeStats = new FakeHomeStats();
                l.Progress = new FakeProgress(); l.Wallet = new FakeGame(); l.Save = new FakeGame();
            });
            return 0;
        });
        rt.StartWith(MySceneManager.GetSceneName(MySceneManager.Scene.Minique));
        var scene = MiniqueScene.Instance!;
        for (int frame = 0; frame < 60 * 300 && scene.CurrentState != MiniqueScene.State.MiniqueLoseEnd; frame++)
        {
            if (scene.IsCommandState() && scene.Step == 1) ScriptRunner.FindButton(rt, "こうげき")?.Click();
            rt.Tick(1f / 60);
        }
        Assert.Equal(MiniqueScene.State.MiniqueLoseEnd, scene.CurrentState);

        var banner = rt.Find("MiniqueScene/StageNo")!;
        // Largest horizontal scale seen while the picture stood upright; it stays 0 if that never
        // happens, and the range check at the end then fails.
        float best = 0;
        // These links have no popup: the battle goes on to leave when it would open the message.
        for (int frame = 0; scene.CurrentState == MiniqueScene.State.MiniqueLoseEnd; frame++)
        {
            Assert.True(frame < 60 * 10, "the lose message never opened");
            // Samples ten times a second, and only while the picture is nearly opaque, so faint
            // frames do not count.
            if (frame % 6 == 0 && banner.IsShown && banner.WorldAlpha > 0.9f)
            {
                // M11 is the horizontal scale and M12 shows the tilt: a picture mirrored sideways
                // or turned half round has M11 below 0, and at full size M12 must stay under 0.05,
                // about 3 degrees.
                var m = banner.WorldMatrix;
                // Upright: no turn, the picture's own way up.
                if (m.M11 > 0 && MathF.Abs(m.M12) < 0.05f * m.M11) best = MathF.Max(best, m.M11);
            }
            rt.Tick(1f / 60);
        }
        Assert.Equal(MiniqueBattleDisplay.t_loseSpriteID, scene.ShownStagePicture);
        Assert.InRange(best, 0.95f, 1.3f);
    }
}
