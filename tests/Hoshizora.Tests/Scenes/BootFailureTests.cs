/*
 * Checks the boot on an unreadable slot: one harness writes a real save, its files are
 * overwritten, and a second harness starts on the same store.
 */
using Hoshizora.Game.State;
using Hoshizora.Platform.Automation;
using Hoshizora.Platform.Services;
using Hoshizora.Tests.Core;

namespace Hoshizora.Tests.Scenes;

public sealed class BootFailureTests
{
    [Fact]
    public void A_slot_that_fails_to_load_is_reported_and_the_boot_waits_for_the_player_before_the_splash()
    {
        var files = new MemoryFileStore();
        using (var first = new ManagerHarness(files))
        {
            first.Save.SetNewGame();
            first.Save.ExecSave().Wait();
        }
        // Both the slot and its backup are replaced, so neither can supply a record.
        foreach (var path in new[] { "/data/Save_0.sav", "/data/backup_Save_0.sav" })
            files.Put(path, SaveFileSamples.FileOf("not a record"));

        using var game = new ManagerHarness(files);
        // No click is sent during these 120 ticks, so still being in BootScene shows that the boot
        // waits.
        game.Tick(120);
        Assert.Equal("BootScene", game.Runtime.CurrentSceneName);
        Assert.True(ScriptRunner.ScreenContains(game.Runtime, "読み込みに"));

        ScriptRunner.FindButton(game.Runtime, "OK")!.Click();
        game.Tick(90);
        Assert.Equal("SplashScene", game.Runtime.CurrentSceneName);
        Assert.Equal(MySceneManager.Scene.Splash, MySceneManager.Instance!.GetCurrentSceneNo());
    }
}
