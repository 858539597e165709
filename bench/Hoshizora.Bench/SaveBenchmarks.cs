using BenchmarkDotNet.Attributes;

namespace Hoshizora.Bench;

/// <summary>
/// A whole save (slot and global file, each with its backup) against the least a durable write of
/// the same bytes costs: each file written to a temporary name, flushed to the disk, renamed into
/// place, and the folder flushed.
/// </summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    BenchGame _game = null!;
    string[] _paths = null!;
    byte[][] _contents = null!;
    string _plainFolder = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new BenchGame();
        _game.Save.ExecSave();
        _game.Save.ExecSave();   // the steady state: every file has its previous generation
        var saved = _game.SavePaths();
        _contents = saved.Select(p => File.ReadAllBytes(p)).ToArray();
        _plainFolder = Path.Combine(_game.Folder, "plain");
        Directory.CreateDirectory(_plainFolder);
        _paths = saved.Select(p => Path.Combine(_plainFolder, Path.GetFileName(p))).ToArray();
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark(Baseline = true)]
    public void WriteSameBytesDurably()
    {
        for (int i = 0; i < _paths.Length; i++)
        {
            string temp = _paths[i] + "_temp";
            using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(_contents[i]);
                fs.Flush(flushToDisk: true);
            }
            File.Move(temp, _paths[i], overwrite: true);
            _game.Store.FlushFolder(_plainFolder);
        }
    }

    [Benchmark]
    public bool ExecSave() => _game.Save.ExecSave();
}
