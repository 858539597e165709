using BenchmarkDotNet.Attributes;

namespace Hoshizora.Bench;

/// <summary>
/// ExecSave waited for to the end (four files, each through temp, fsync and renames, then one
/// folder flush) against writing the same bytes to four files with the same durability: each
/// written and fsynced, then the folder flushed once. The difference is the game's own cost:
/// records, JSON, encryption, the crash-safe renames and the hand-over to the writer's thread.
/// </summary>
[MemoryDiagnoser]
public class ProofSaveBenchmarks // BenchmarkDotNet derives from benchmark classes, so not sealed
{
    ProofDiskGame? _game;
    byte[][] _bytes = [];
    string[] _plainPaths = [];

    [GlobalSetup]
    public void Setup()
    {
        _game = new ProofDiskGame();
        _bytes = _game.SavePaths.Select(p => _game.Files.ReadAll(p) ?? throw new InvalidOperationException("missing " + p)).ToArray();
        _plainPaths = Enumerable.Range(0, 4).Select(i => Path.Combine(_game.Folder, "plain_" + i + ".sav")).ToArray();
    }

    [GlobalCleanup]
    public void Cleanup() => _game?.Dispose();

    [Benchmark(Baseline = true)]
    public void WriteSameBytesToFourFiles()
    {
        var files = _game!.Files;
        for (int i = 0; i < _plainPaths.Length; i++) files.WriteAll(_plainPaths[i], _bytes[i], durable: true);
        files.FlushFolder(_game.Folder);
    }

    [Benchmark]
    public bool ExecSave()
    {
        _game!.Runtime.MakeCurrent();
        _game.Money.Money += 1;
        return _game.Save.ExecSave().Wait() ? true : throw new InvalidOperationException("the save failed");
    }
}
