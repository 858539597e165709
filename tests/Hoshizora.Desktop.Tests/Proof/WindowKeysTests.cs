namespace Hoshizora.Desktop.Tests.Proof;

/// <summary>Real key presses (through the X server's test extension) reach the game in its window.</summary>
public sealed class WindowKeysTests
{
    [SkippableFact]
    public void Tab_and_Enter_pressed_on_the_window_start_a_new_game_on_the_focus_ring()
    {
        WindowShell.SkipWithoutTools();
        var dir = ProgramRun.TempDir();
        var script = Path.Combine(dir, "script.txt");
        File.WriteAllText(script, $"wait-until はじめから\nwait 1.5\nscreenshot {dir}/ready.png\nwait-until 新規データで 60\nwait 0.5\nscreenshot {dir}/popup.png\nquit\n");
        // The game waits at the title while the keys are pressed from outside, as a player would.
        var shell = Path.Combine(dir, "press.sh");
        File.WriteAllText(shell,
            $"dotnet '{ProgramRun.ProgramDll}' --script '{script}' --data-dir '{dir}/data' & pid=$!\n" +
            $"for i in $(seq 1 600); do [ -f '{dir}/ready.png' ] && break; sleep 0.1; done\n" +
            "sleep 0.3; xdotool key Tab; sleep 0.3; xdotool key Return\n" +
            "wait $pid\n");
        WindowShell.Run(shell);
        // The message the title asks with came up: Tab put the ring on はじめから and Enter pressed it.
        Assert.True(File.Exists(Path.Combine(dir, "popup.png")));
        Assert.True(ScreenshotCheck.Difference(Path.Combine(dir, "ready.png"), Path.Combine(dir, "popup.png")) > 3);
    }
}
