using System.Globalization;
using System.Text.RegularExpressions;
using Hoshizora.Game.Save;
using Hoshizora.Game.Scenes;
using Hoshizora.Platform.Services;
using Xunit.Abstractions;

namespace Hoshizora.Desktop.Tests.Proof;

/// <summary>
/// The real program replacing its slot every frame, by turns through an import and a restore,
/// killed with SIGKILL at random moments on the same folder. After every kill the slot's file must
/// load (by the game's own reader) with the last finished replacement or the one under way, and the
/// next start must load it.
/// </summary>
[Trait("Category", "Long")]
public sealed partial class SlotSwapKillTests(ITestOutputHelper output)
{
    const string t_key = "pr00fk1llt3stk3y0123456789abcdef";
    const int t_chains = 2;
    const int t_killsPerChain = 25;

    [GeneratedRegex(@"slot swap: (loaded|new game|replaced) slot (-?\d+) of (\d+) money (\S+)")]
    private static partial Regex SwapLine();

    [SkippableFact]
    public void Killing_an_import_or_a_restore_leaves_the_old_or_the_new_slot_loadable()
    {
        var results = new (int Kills, int Replacements, List<string> Faults)[t_chains];
        Parallel.For(0, t_chains, c => results[c] = RunChain(seed: 300 + c));
        foreach (var (kills, replacements, _) in results) output.WriteLine($"kills {kills}, finished replacements {replacements}");
        var faults = results.SelectMany(r => r.Faults).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(10)));
        Assert.True(results.Sum(r => r.Kills) >= t_chains * t_killsPerChain);
        Assert.True(results.Sum(r => r.Replacements) >= results.Sum(r => r.Kills), "most kills should land after finished replacements");
    }

    (int, int, List<string>) RunChain(int seed)
    {
        var random = new SeededRandom(seed);
        var faults = new List<string>();
        int kills = 0, replacements = 0;
        string dir = ProgramRun.TempDir();
        string data = Path.Combine(dir, "data");
        string loop = Path.Combine(dir, "loop.txt");
        File.WriteAllText(loop, "frames 1000000000\n");
        double? finished = null, newest = null;
        try
        {
            for (int kill = 0; kill < t_killsPerChain && faults.Count == 0; kill++)
            {
                using var run = new KillableRun(
                    ["--headless", "--data-dir", data, "--script", loop, "--scene", SlotSwapLoopScene.t_sceneName, "--verbose",
                     "--seed", kill.ToString(CultureInfo.InvariantCulture), "--SaveKey=" + t_key],
                    "slot swap: replaced");
                if (!run.WaitForMarking(TimeSpan.FromSeconds(60), count: random.Range(1, 12)))
                {
                    faults.Add($"chain {seed}: the loop never replaced its slot: " + string.Join("\n", run.Lines.TakeLast(10)));
                    break;
                }
                Thread.Sleep(random.Range(0, 6));
                run.Kill();
                kills++;
                string where = $"chain {seed} kill {kill}";
                foreach (var line in run.Lines)
                {
                    var m = SwapLine().Match(line);
                    if (!m.Success) continue;
                    double money = double.Parse(m.Groups[4].Value, CultureInfo.InvariantCulture);
                    if (m.Groups[1].Value == "replaced") { replacements++; finished = newest = money; continue; }
                    if (m.Groups[1].Value == "new game" && finished != null) faults.Add($"{where}: a new game after finished replacements");
                    if (m.Groups[1].Value == "loaded" && (money < (finished ?? 0) || money > (newest ?? money) + 1))
                        faults.Add($"{where}: started on money {money}, finished {finished}, newest {newest}");
                    newest = Math.Max(newest ?? money, money);
                }
                foreach (var warning in run.Lines.Where(l => l.Contains("slot swap: ", StringComparison.Ordinal) && !SwapLine().IsMatch(l)))
                    faults.Add($"{where}: {warning}");
                CheckSlot(faults, where, data, finished, newest);
            }
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
        return (kills, replacements, faults);
    }

    // The slot as the game's reader sees it, read from a copy so that its repairs are left to the program.
    static void CheckSlot(List<string> faults, string where, string data, double? finished, double? newest)
    {
        if (finished == null) return;
        var store = new MemoryFileStore { DataFolder = data };
        foreach (var file in Directory.GetFiles(data)) store.Put(file, File.ReadAllBytes(file));
        foreach (var name in new[] { "Save_0.sav", "backup_Save_0.sav" })
        {
            var status = SaveFileReader.LoadLocal(store, Path.Combine(data, name), t_key, out var slot);
            if (status != SaveFileReader.Status.Loaded) { faults.Add($"{where}: {name} is {status}"); continue; }
            // The replacement under way may have been a coin further on: that is the new slot, anything else neither.
            if (slot!.Money < finished || slot.Money > newest + 1)
                faults.Add($"{where}: {name} holds money {slot.Money}, finished {finished}, newest {newest}");
        }
    }
}
