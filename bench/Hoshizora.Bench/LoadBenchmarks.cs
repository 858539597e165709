/*
 * Setup saves once, and both benchmarks then reuse that state: the baseline reads a file's raw
 * bytes, the other runs the manager's load on the slot index noted in setup.
 */
using BenchmarkDotNet.Attributes;

namespace Hoshizora.Bench;

/// <summary>Loading the current slot into the managers against reading the slot file's bytes.</summary>
[MemoryDiagnoser]
public class LoadBenchmarks
{
    BenchGame _game = null!;
    string _slotPath = null!;
    int _slot;

    [GlobalSetup]
    public void Setup()
    {
        _game = new BenchGame();
        // Must come first, so a file exists to be read.
        _game.Save.ExecSave();
        _slot = _game.Save.GetCurrentSaveIndex();
        _slotPath = _game.SavePaths()[0];
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark(Baseline = true)]
    public byte[] ReadSameBytes() => File.ReadAllBytes(_slotPath);

    [Benchmark]
    public bool ExecLocalLoad() => _game.Save.ExecLocalLoad(false, _slot);
}
