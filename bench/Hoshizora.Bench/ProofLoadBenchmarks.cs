using BenchmarkDotNet.Attributes;

namespace Hoshizora.Bench;

/// <summary>Loading a slot into the managers (read, decrypt, parse, copy) against reading its bytes from disk.</summary>
[MemoryDiagnoser]
public class ProofLoadBenchmarks // BenchmarkDotNet derives from benchmark classes, so not sealed
{
    ProofDiskGame? _game;
    string _slotPath = "";

    [GlobalSetup]
    public void Setup()
    {
        _game = new ProofDiskGame();
        _slotPath = _game.Save.GetLocalPath(false, 0);
    }

    [GlobalCleanup]
    public void Cleanup() => _game?.Dispose();

    [Benchmark(Baseline = true)]
    public int ReadSameBytes() => _game!.Files.ReadAll(_slotPath)?.Length ?? throw new InvalidOperationException("missing " + _slotPath);

    [Benchmark]
    public bool ExecLocalLoad()
    {
        _game!.Runtime.MakeCurrent();
        return _game.Save.ExecLocalLoad(false, 0) && _game.Save.IsEnableCurrentSave() ? true : throw new InvalidOperationException("the load failed");
    }
}
