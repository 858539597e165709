/*
 * Flushes an existing folder through DesktopFileStore, which must pass, then one that does not
 * exist, which must surface as an IOException naming the failed open.
 */
using Hoshizora.Desktop.Platform;

namespace Hoshizora.Desktop.Tests;

public sealed class FolderFlushTests
{
    [SkippableFact]
    public void A_folder_flush_the_system_refuses_is_reported_not_ignored()
    {
        Skip.IfNot(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), "folders are flushed on Unix only");
        var dir = ProgramRun.TempDir();
        var store = new DesktopFileStore(dir);
        store.FlushFolder(dir);
        var e = Assert.Throws<IOException>(() => store.FlushFolder(Path.Combine(dir, "gone")));
        Assert.Contains("open of the folder", e.Message);
    }
}
