using System.Text;

namespace Hoshizora.Desktop.Tests.Proof;

/// <summary>
/// The real program played from the title to a won quest and back home with key lines alone: a new
/// game, the choice, the whole tutorial, the first quest and its share offer, with pictures of the
/// focus ring on the way.
/// </summary>
public sealed class KeyboardOnlyRunTests
{
    /// <summary>Waits for the text, then a moment for its popup's opening bounce, as a player would.</summary>
    static string Answer(string text, string key = "enter", float settle = 0.5f) =>
        $"wait-until {text}\nwait {settle.ToString(System.Globalization.CultureInfo.InvariantCulture)}\nkey {key}\n";

    static string Script(string dir)
    {
        var s = new StringBuilder();
        s.Append("wait-until はじめから\nwait 1.5\n");
        s.Append($"screenshot {dir}/title_plain.png\n");
        s.Append($"key tab\nscreenshot {dir}/title_ring.png\n");
        s.Append("key enter\nwait-until 新規データで\nwait 0.5\n");
        s.Append($"screenshot {dir}/popup_ring.png\nkey enter\n");
        // The opening story: skip is the first on the ring.
        s.Append("wait 3\nkey enter\n");
        s.Append("wait-until この子にする\nwait 0.5\nkey right\nwait 0.6\nkey tab\nkey tab\nkey enter\n");
        s.Append(Answer("この子をお迎えして"));
        s.Append(Answer("チュートリアル"));
        s.Append(Answer("下の青い")).Append("wait 0.5\nkey 1\n").Append(Answer("はじめる"));
        s.Append(Answer("まるで夢のよう")).Append(Answer("紫の")).Append("wait 0.5\nkey 2\n").Append(Answer("買う"));
        s.Append(Answer("早めにごはんを")).Append(Answer("ピンクの")).Append("wait 0.5\nkey 3\n").Append(Answer("買う"));
        s.Append(Answer("目指せ")).Append(Answer("下の緑の")).Append(Answer("おしまい"));
        s.Append($"wait 3\nkey tab\nscreenshot {dir}/home_ring.png\n");
        s.Append("key 4\n").Append(Answer("あそぶ"));
        s.Append("wait-until スキップ\nwait 2.5\nkey tab\nkey enter\n");
        s.Append($"wait-until コマンドを選択して下さい 30\nwait 0.5\nkey tab\nkey down\nscreenshot {dir}/battle_ring.png\n");
        for (int i = 0; i < 14; i++) s.Append("key 1\nwait 3\n");
        s.Append(Answer("獲得しました", settle: 1f));
        s.Append($"wait-until 共有しますか\nwait 1.5\nscreenshot {dir}/battle_popup_ring.png\nkey escape\n");
        s.Append($"wait-until お仕事 30\nwait 1.5\ndump {dir}/home.txt\nquit\n");
        var path = Path.Combine(dir, "keys.txt");
        File.WriteAllText(path, s.ToString());
        return path;
    }

    [SkippableFact]
    public void A_new_game_the_tutorial_and_the_first_quest_are_played_with_key_lines_alone()
    {
        var dir = ProgramRun.TempDir();
        var run = ProgramRun.Start(["--headless", "--seed", "3", "--script", Script(dir), "--data-dir", Path.Combine(dir, "data")], timeoutSeconds: 300);
        Assert.True(run.ExitCode == 0, run.Output);

        // Back home with the quest's reward: 11 after the tutorial, less 10 for the quest, plus 50.
        var home = File.ReadAllLines(Path.Combine(dir, "home.txt"));
        Assert.Contains("label\tHomeScene/UI/Money/Value\t５２", home);
        Assert.True(File.Exists(Path.Combine(dir, "data", "Save_0.sav")));

        // The ring shows only after the first key: the two title pictures differ by it alone.
        double changed = ScreenshotCheck.Difference(Path.Combine(dir, "title_plain.png"), Path.Combine(dir, "title_ring.png"));
        Assert.InRange(changed, 0.3, 8);
        foreach (var shot in new[] { "popup_ring", "home_ring", "battle_ring", "battle_popup_ring" })
            Assert.True(ScreenshotCheck.Read(Path.Combine(dir, shot + ".png")).Busy > 0.3, shot);
    }
}
