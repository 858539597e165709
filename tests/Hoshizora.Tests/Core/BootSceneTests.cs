/*
 * Checks where the boot scene sends the player and what it reports when a save cannot be loaded.
 * SavedSlot writes a slot through one ManagerHarness and returns the memory file store, and a
 * second harness then boots from that same store, like a restart of the game. ScenesWithBootPopup
 * adds a recorder to the boot scene so that the failure message can be read back. The last test
 * starts with no files and follows the scenes up to the title.
 */
using Hoshizora.Game;
using Hoshizora.Game.Content.Layout;
using Hoshizora.Game.Scenes;
using Hoshizora.Game.State;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Services;

namespace Hoshizora.Tests.Core;

public sealed class BootSceneTests
{
    // The real scenes, with a boot scene that also holds a message popup (a recorder), made after its controller.
    static SceneRegistry ScenesWithBootPopup()
    {
        var scenes = HoshizoraGame.CreateScenes();
        scenes.Add(HoshizoraGame.BootScene, rt =>
        {
            var managers = rt.CreateObject("Managers");
            managers.AddComponent<MySceneManager>(m => m._dontDestroyOnLoad = true);
            ManagerSet.AddLongLived(managers);
            rt.CreateObject("Boot").AddComponent<BootScene>();
            rt.CreateObject("Popup").AddComponent<HomeSceneRecorder>();
        });
        return scenes;
    }

    static MemoryFileStore SavedSlot(bool startTitle, bool damaged)
    {
        // The store outlives the harness that fills it, and so carries the save over to the next
        // boot.
        var files = new MemoryFileStore();
        using (var game = new ManagerHarness(files))
        {
            game.Save.SetNewGame();
            game.Money.Money = 321;
            game.Global.StartTitle = startTitle;
            // Waits for the save to end, so the files exist before the harness is disposed or the
            // damage is done.
            game.Save.ExecSave().Wait();
        }
        if (damaged)
        {
            // Both the save and its backup are overwritten, so the backup cannot rescue the load.
            foreach (var path in new[] { "/data/Save_0.sav", "/data/backup_Save_0.sav" })
                files.Put(path, SaveFileSamples.FileOf("not a record"));
        }
        return files;
    }

    [Theory]
    [InlineData(false, false, MySceneManager.Scene.Home, false)]
    [InlineData(true, false, MySceneManager.Scene.Splash, false)]
    [InlineData(false, true, MySceneManager.Scene.Splash, true)]
    public void The_boot_goes_home_only_with_a_loaded_slot_and_no_title_flag(bool startTitle, bool damaged, MySceneManager.Scene target, bool failureShown)
    {
        using var game = new ManagerHarness(SavedSlot(startTitle, damaged), scenes: ScenesWithBootPopup());
        var popup = game.Runtime.FindComponent<HomeSceneRecorder>()!;
        var boot = game.Runtime.FindComponent<BootScene>()!;
        // Read before the first Tick: the target and the failure flag must be settled once the
        // harness is built, while the message is checked after one Tick.
        Assert.Equal((target, failureShown), (boot.Target, boot.IsLoadFailed));
        game.Tick();
        Assert.Equal(failureShown ? ["セーブデータの\n読み込みに\n失敗しました..."] : Array.Empty<string>(), popup.Messages);
        // With the title flag set the boot goes to the splash, yet the slot is still loaded, so
        // the money is 321 there too.
        Assert.Equal(damaged ? 0.0 : 321.0, game.Money.Money);
    }

    [Fact]
    public void A_fresh_install_reaches_the_title_through_the_splash()
    {
        using var game = new ManagerHarness();
        var boot = game.Runtime.FindComponent<BootScene>()!;
        Assert.Equal(MySceneManager.Scene.Splash, boot.Target);
        Assert.True(game.Runtime.Services.Screen.KeepAwake);
        Assert.Equal(60, game.Runtime.Services.Screen.TargetFrameRate);
        var seen = new List<string>();
        // 300 ticks, which is five seconds at the 60 frames per second checked above.
        for (int i = 0; i < 60 * 5; i++)
        {
            game.Tick();
            // A name is added only when it differs from the last one, so the list shows the order
            // of scenes and not one entry per tick.
            if (seen.LastOrDefault() != game.Runtime.CurrentSceneName) seen.Add(game.Runtime.CurrentSceneName);
        }
        Assert.Equal(new[] { "BootScene", "SplashScene", "TitleScene" }, seen);
        Assert.False(game.Save.IsEnableCurrentSave());
    }
}
