/*
 * Builds a running game whose saves go through the desktop file store, for the save and load
 * benchmarks. The constructor starts the boot scene, takes the managers from their static
 * instances and writes a first save, so callers find the files already there. Benchmarks make
 * Runtime current before they drive the managers, and Dispose removes the folder.
 */
using Hoshizora.Desktop.Platform;
using Hoshizora.Game;
using Hoshizora.Game.Save;
using Hoshizora.Game.State;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Services;

namespace Hoshizora.Bench;

/// <summary>The real boot scene and its managers on the desktop file store in a fresh temporary folder.</summary>
public sealed class ProofDiskGame : IDisposable
{
    public const string Key = "b3nchk3y0123456789abcdefghijklmn";

    public ProofDiskGame()
    {
        // The GUID gives each instance its own folder, so no earlier save is picked up.
        Folder = Path.Combine(Path.GetTempPath(), "hoshizora-proof-bench-" + Guid.NewGuid().ToString("N"));
        Files = new DesktopFileStore(Folder);
        var settings = new MemorySettings { [SaveDataManager.t_saveKeySetting] = Key };
        var services = new DeviceServices
        {
            Files = Files,
            Clock = new ManualClock(new DateTime(2026, 4, 6, 12, 0, 0)),
            Random = new SeededRandom(1),
            Log = new MemoryLog(),
            Settings = settings,
        };
        Runtime = new Runtime(services, HoshizoraGame.CreateScenes());
        Runtime.StartWith(HoshizoraGame.BootScene);
        Runtime.MakeCurrent();
        // Read only after the boot scene has started; a missing manager stops setup here.
        Save = SaveDataManager.Instance ?? throw new InvalidOperationException("no save manager");
        Money = MoneyManager.Instance ?? throw new InvalidOperationException("no money manager");
        Save.SetNewGame();
        // Waits for the result, because a benchmark's setup may read these files straight away.
        if (!Save.ExecSave().Wait()) throw new InvalidOperationException("the first save failed");
    }

    public string Folder { get; }
    public DesktopFileStore Files { get; }
    public Runtime Runtime { get; }
    public SaveDataManager Save { get; }
    public MoneyManager Money { get; }

    /// <summary>The four files one save writes, in the order it writes them.</summary>
    public string[] SavePaths => [Save.GetLocalPath(false, 0), Save.GetLocalPath(true, 0), Save.GetGlobalPath(false), Save.GetGlobalPath(true)];

    public void Dispose()
    {
        Runtime.Dispose();
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}
