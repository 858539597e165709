using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Hoshizora.Game.Save;
using Hoshizora.Game.Scenes;
using Hoshizora.Platform.Services;
using Xunit.Abstractions;

namespace Hoshizora.Desktop.Tests.Proof;

/// <summary>
/// The real program saving every frame, killed with SIGKILL at random moments, again and again on
/// the same folder. After every kill each of the four save files must still load (by the game's own
/// reader, which mends a write stopped between its renames) and hold the last finished save or the
/// one that was under way; the next start must load that slot, never open a new game or a new slot.
/// </summary>
[Trait("Category", "Long")]
public sealed partial class SaveKillTests(ITestOutputHelper output)
{
    const string t_key = "pr00fk1llt3stk3y0123456789abcdef";
    const int t_chains = 4;
    const int t_killsPerChain = 55;

    [GeneratedRegex(@"save loop: (loaded|new game|saved) slot (-?\d+) of (\d+) money (\S+) count (\d+)")]
    private static partial Regex LoopLine();

    sealed class Chain
    {
        public int Kills, KilledInTheLoop, KilledBeforeTheLoop, Saves, UnderWay, AtFinished, PrimaryMissing, TempLeft, RestartsLoaded;
        public readonly List<string> Faults = new();
    }

    [SkippableFact]
    public void Killing_the_program_at_random_moments_never_loses_a_save_or_a_slot()
    {
        Assert.True(File.Exists(ProgramRun.ProgramDll));
        var chains = new Chain[t_chains];
        Parallel.For(0, t_chains, new ParallelOptions { MaxDegreeOfParallelism = t_chains }, c => chains[c] = RunChain(seed: 100 + c));

        var report = new StringBuilder();
        report.AppendLine("chain kills  in-loop  before-loop  saves  files-finished  files-under-way  primary-missing  temp-left  restarts-loaded");
        for (int c = 0; c < t_chains; c++)
        {
            var k = chains[c];
            report.AppendLine($"{c,5} {k.Kills,6} {k.KilledInTheLoop,8} {k.KilledBeforeTheLoop,12} {k.Saves,6} {k.AtFinished,14} {k.UnderWay,15} {k.PrimaryMissing,16} {k.TempLeft,10} {k.RestartsLoaded,16}");
        }
        report.AppendLine($"kills: {chains.Sum(k => k.Kills)}, finished saves: {chains.Sum(k => k.Saves)}, faults: {chains.Sum(k => k.Faults.Count)} (a chain stops at its first fault)");
        output.WriteLine(report.ToString());

        var faults = chains.SelectMany(k => k.Faults).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(10)));
        Assert.True(chains.Sum(k => k.Kills) >= 200);
        // Most kills came after finished saves, in the middle of the next one.
        Assert.True(chains.Sum(k => k.Saves) >= chains.Sum(k => k.KilledInTheLoop));
    }

    Chain RunChain(int seed)
    {
        var chain = new Chain();
        var random = new SeededRandom(seed);
        string dir = ProgramRun.TempDir();
        string data = Path.Combine(dir, "data");
        string loop = Path.Combine(dir, "loop.txt");
        File.WriteAllText(loop, "frames 1000000000\n");
        string once = Path.Combine(dir, "once.txt");
        File.WriteAllText(once, "frames 3\nquit\n");
        var money = new Generations(first: 26);
        var count = new Generations(first: 1);
        try
        {
            for (int kill = 0; kill < t_killsPerChain && chain.Faults.Count == 0; kill++)
            {
                using var run = Start(data, loop, kill);
                // Now and then at any moment from the launch, so some kills land in the start-up's own
                // reads and repairs; otherwise after a random number of finished saves, a moment
                // into the next one, however fast this machine's disk is.
                if (random.Range(0, 4) == 0) Thread.Sleep(random.Range(0, 600));
                else if (run.WaitForMarking(TimeSpan.FromSeconds(60), count: random.Range(1, 40))) { chain.KilledInTheLoop++; Thread.Sleep(random.Range(0, 4)); }
                else { chain.Faults.Add($"chain {seed}: the loop never reached its saves: " + string.Join("\n", run.Lines.TakeLast(10))); break; }
                if (run.HasExited) { chain.Faults.Add($"chain {seed}: the program ended by itself ({run.ExitCode}): " + string.Join("\n", run.Lines.TakeLast(10))); break; }
                run.Kill();
                chain.Kills++;
                if (!run.Lines.Any(l => LoopLine().IsMatch(l))) chain.KilledBeforeTheLoop++;
                CheckRun(chain, $"chain {seed} kill {kill}", run.Lines, money, count);
                CheckFiles(chain, $"chain {seed} kill {kill}", data, money, count);
            }

            // A last start that is not killed must come up on the same slot and quit cleanly.
            using (var last = Start(data, once, -1))
            {
                if (!last.WaitForMarking(TimeSpan.FromSeconds(60))) chain.Faults.Add($"chain {seed}: the last start never reached the loop");
                var until = DateTime.UtcNow.AddSeconds(60);
                while (!last.HasExited && DateTime.UtcNow < until) Thread.Sleep(20);
                if (!last.HasExited || last.ExitCode != 0) chain.Faults.Add($"chain {seed}: the last start did not quit cleanly");
                last.Kill();
                CheckRun(chain, $"chain {seed} last start", last.Lines, money, count);
            }
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
        return chain;
    }

    static KillableRun Start(string data, string script, int seed) => new(
        ["--headless", "--data-dir", data, "--script", script, "--scene", SaveLoopScene.t_sceneName, "--verbose",
         "--seed", seed.ToString(CultureInfo.InvariantCulture), "--SaveKey=" + t_key],
        "save loop: saved");

    /// <summary>
    /// What the program reported of one value (the slot's money, the global count): the last save it
    /// finished (all four files written) and the newest value it held, loaded or saved. A file may hold
    /// anything from the finished save to one past the newest (the save under way), nothing older.
    /// </summary>
    sealed class Generations(double first)
    {
        public double? Finished;
        public double? Newest;

        public bool Allows(double value) => Finished == null
            ? value >= first && value <= (Newest ?? first - 1) + 1
            : value >= Finished && value <= Newest + 1;

        public bool IsFinished(double value) => value == Finished;
    }

    // What the program said about itself: where it started and which saves it finished.
    static void CheckRun(Chain chain, string where, IReadOnlyList<string> lines, Generations money, Generations count)
    {
        foreach (var line in lines)
        {
            var m = LoopLine().Match(line);
            if (!m.Success) continue;
            string what = m.Groups[1].Value;
            int slot = int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
            int slots = int.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture);
            double coins = double.Parse(m.Groups[4].Value, CultureInfo.InvariantCulture);
            int counted = int.Parse(m.Groups[5].Value, CultureInfo.InvariantCulture);
            switch (what)
            {
                case "new game":
                    if (money.Finished != null) chain.Faults.Add($"{where}: a new game although a save had finished (money {money.Finished})");
                    break;
                case "loaded":
                    chain.RestartsLoaded++;
                    if (slot != 0 || slots != 1) chain.Faults.Add($"{where}: loaded slot {slot} of {slots}");
                    if (!money.Allows(coins)) chain.Faults.Add($"{where}: loaded money {coins}, finished {money.Finished}, newest {money.Newest}");
                    if (!count.Allows(counted)) chain.Faults.Add($"{where}: loaded count {counted}, finished {count.Finished}, newest {count.Newest}");
                    money.Newest = Math.Max(money.Newest ?? coins, coins);
                    count.Newest = Math.Max(count.Newest ?? counted, counted);
                    break;
                default:
                    chain.Saves++;
                    if (slot != 0 || slots != 1) chain.Faults.Add($"{where}: saved into slot {slot} of {slots}");
                    money.Finished = money.Newest = coins;
                    count.Finished = count.Newest = counted;
                    break;
            }
        }
    }

    // The files as the game's reader sees them, read from a copy so that its repairs are left to the program.
    static void CheckFiles(Chain chain, string where, string data, Generations money, Generations count)
    {
        var store = new MemoryFileStore { DataFolder = data };
        if (Directory.Exists(data))
            foreach (var file in Directory.GetFiles(data)) store.Put(file, File.ReadAllBytes(file));
        foreach (var name in new[] { "Save_0.sav", "backup_Save_0.sav", "globalSave.sav", "backup_globalSave.sav" })
        {
            string path = Path.Combine(data, name);
            if (!store.Exists(path)) chain.PrimaryMissing++;
            if (store.Exists(SaveFileWriter.TempPath(path))) chain.TempLeft++;
            bool isGlobal = name.Contains("global", StringComparison.Ordinal);
            SaveFileReader.Status status;
            double value;
            if (isGlobal)
            {
                status = SaveFileReader.LoadGlobal(store, path, t_key, out var g);
                if (g != null && (g.CurrentSaveID != 0 || g.SaveCount != 1))
                    chain.Faults.Add($"{where}: {name} holds slot {g.CurrentSaveID} of {g.SaveCount}");
                value = g?.OnMainSceneCount ?? -1;
            }
            else
            {
                status = SaveFileReader.LoadLocal(store, path, t_key, out var l);
                value = l?.Money ?? -1;
            }
            var generations = isGlobal ? count : money;
            if (status == SaveFileReader.Status.Missing && money.Finished == null) continue; // no save had finished yet
            if (status != SaveFileReader.Status.Loaded) { chain.Faults.Add($"{where}: {name} is {status}"); continue; }
            if (!generations.Allows(value)) { chain.Faults.Add($"{where}: {name} holds {value}, finished {generations.Finished}, newest {generations.Newest}"); continue; }
            if (generations.IsFinished(value)) chain.AtFinished++; else chain.UnderWay++;
        }
    }

}
