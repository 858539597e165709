/*
 * Breaks the data folder in four real ways and checks what the game makes of the failed saves.
 * DiskFault prepares the folder, then makes and mends one fault on demand, while the test drives a
 * LoopbackGame whose store writes into it. The order matters: a good save, the fault, two failed
 * saves with one message, the mended folder with a save that is loaded back, then the fault again
 * with a new message.
 */
using System.Diagnostics;
using Hoshizora.Desktop.Platform;
using Hoshizora.Desktop.Tests.Services;
using Hoshizora.Game.Save;

namespace Hoshizora.Desktop.Tests.Proof;

/// <summary>
/// Saves that fail on a real disk, for the reasons a player's machine gives: the player is told
/// once, with the cause in plain words, play goes on, and once the disk is mended the next save
/// works and a new failure is told again.
/// </summary>
public sealed class SaveFailureOnDiskTests
{
    /// <summary>
    /// Each value needs a case in both Make and Mend, as the test makes its fault twice and mends
    /// it in between.
    /// </summary>
    public enum Fault { FolderWithoutPermission, ReadOnlyFolder, FullDisk, DirectoryInPlaceOfTheFile }

    /// <summary>Makes and mends one fault on the data folder; mounts a small tmpfs where the fault needs one.</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    sealed class DiskFault : IDisposable
    {
        readonly Fault _fault;
        readonly string _dir;
        /// <summary>
        /// Set only once the mount has succeeded, so Dispose never unmounts something that was not
        /// mounted here.
        /// </summary>
        bool _mounted;

        public DiskFault(Fault fault)
        {
            _fault = fault;
            _dir = ProgramRun.TempDir();
            Data = Path.Combine(_dir, "data");
            Directory.CreateDirectory(Data);
            // Mounted before the game saves anything, because a later mount would hide the files
            // already in the folder. The small size keeps filling it quick: 256 KiB are at most 64
            // blocks of 4096 bytes.
            if (fault is Fault.ReadOnlyFolder or Fault.FullDisk)
            {
                var (code, output) = Run("mount", "-t", "tmpfs", "-o", "size=256k,mode=0700", "tmpfs", Data);
                Skip.If(code != 0, "cannot mount a small tmpfs here (" + output.Trim() + "); the fault needs one");
                _mounted = true;
            }
            if (fault == Fault.FolderWithoutPermission) Skip.If(PermissionsDoNotDeny(), "running as root: a folder's permissions do not stop its owner here");
        }

        public string Data { get; }
        string Filler => Path.Combine(Data, "filler");

        public void Make()
        {
            switch (_fault)
            {
                case Fault.FolderWithoutPermission:
                    // Without the write bit, files in the folder can still be found and read, but
                    // none can be created, renamed or deleted.
                    File.SetUnixFileMode(Data, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                    break;
                case Fault.ReadOnlyFolder:
                    // Remounting changes the mounted file system in place, so the save made before
                    // the fault stays there.
                    Assert.Equal(0, Run("mount", "-o", "remount,ro", Data).Code);
                    break;
                case Fault.FullDisk:
                    using (var f = new FileStream(Filler, FileMode.Create))
                    {
                        var block = new byte[4096];
                        // Running out of space is the way out of this loop. The flush hands each
                        // block to the system at once, and the file stays behind to hold the space
                        // until Mend deletes it.
                        try { while (true) { f.Write(block); f.Flush(); } }
                        catch (IOException) { }
                    }
                    break;
                case Fault.DirectoryInPlaceOfTheFile:
                    // While a folder has this name, no file can be created under it, so a save
                    // that needs the file is refused.
                    Directory.CreateDirectory(Path.Combine(Data, "Save_0.sav_temp"));
                    break;
            }
        }

        public void Mend()
        {
            switch (_fault)
            {
                case Fault.FolderWithoutPermission: File.SetUnixFileMode(Data, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute); break;
                case Fault.ReadOnlyFolder: Assert.Equal(0, Run("mount", "-o", "remount,rw", Data).Code); break;
                case Fault.FullDisk: File.Delete(Filler); break;
                case Fault.DirectoryInPlaceOfTheFile: Directory.Delete(Path.Combine(Data, "Save_0.sav_temp")); break;
            }
        }

        public void Dispose()
        {
            // A mounted folder cannot be removed, so the unmount comes first; -l detaches it even
            // while a file in it is open. A folder without its write bit gets it back, or its
            // contents could not be deleted.
            if (_mounted) Run("umount", "-l", Data);
            else if (_fault == Fault.FolderWithoutPermission && Directory.Exists(Data)) Mend();
            // Failed cleanup is swallowed so that it does not replace the test's own result.
            try { Directory.Delete(_dir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }

        /// <summary>
        /// Tries the fault on a folder of its own: true when a write goes through despite the
        /// missing write bit, as it does for root. The finally block restores the bit so that the
        /// probe can be deleted.
        /// </summary>
        bool PermissionsDoNotDeny()
        {
            string probe = Path.Combine(_dir, "probe");
            Directory.CreateDirectory(probe);
            File.SetUnixFileMode(probe, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            try { File.WriteAllText(Path.Combine(probe, "x"), "x"); return true; }
            catch (UnauthorizedAccessException) { return false; }
            finally { File.SetUnixFileMode(probe, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute); }
        }

        static (int Code, string Output) Run(string file, params string[] args)
        {
            try
            {
                var psi = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
                foreach (var a in args) psi.ArgumentList.Add(a);
                using var p = Process.Start(psi)!;
                string output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
                p.WaitForExit();
                return (p.ExitCode, output);
            }
            catch (System.ComponentModel.Win32Exception e) { return (-1, e.Message); }
        }
    }

    [SkippableTheory]
    [InlineData(Fault.FolderWithoutPermission, SaveFailure.Cause.NoPermission)]
    [InlineData(Fault.ReadOnlyFolder, SaveFailure.Cause.ReadOnly)]
    [InlineData(Fault.FullDisk, SaveFailure.Cause.DiskFull)]
    // The system answers a folder in place of the file as it answers a missing permission.
    [InlineData(Fault.DirectoryInPlaceOfTheFile, SaveFailure.Cause.NoPermission)]
    public void A_save_the_disk_refuses_is_told_once_with_its_cause_and_again_after_a_save_that_worked(Fault fault, SaveFailure.Cause cause)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the faults are made with Linux tools");
        // The skip above has already thrown on other systems. The condition is repeated because
        // the platform analyzer accepts it as a guard for calling Refused, which is marked as
        // unsupported on Windows.
        if (OperatingSystem.IsLinux()) Refused(fault, cause);
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    static void Refused(Fault fault, SaveFailure.Cause cause)
    {
        // Disposed in reverse order, so the game is gone before its folder is unmounted and
        // deleted.
        using var disk = new DiskFault(fault);
        var store = new DesktopFileStore(disk.Data);
        using var game = new LoopbackGame(null, store);
        game.Runtime.MakeCurrent();
        var save = SaveDataManager.Instance!;
        save.SetNewGame();
        // This save must work, or the failure further down could not be put down to the fault.
        Assert.True(save.ExecSave().Wait());

        disk.Make();
        var failed = save.ExecSave();
        Assert.False(failed.Wait());
        Assert.Equal(cause, failed.Failure!.Why);
        // The message appears while the game ticks, not when the save returns, so frames are run
        // until it is there.
        game.TickUntil(() => game.ShownMessage != null);
        // Compares only the first two paragraphs, the headline and the cause, and leaves open what
        // follows them.
        Assert.Equal(SaveFailure.t_headline + "\n\n" + SaveFailure.Words(cause), game.ShownMessage!.Split("\n\n")[0] + "\n\n" + game.ShownMessage.Split("\n\n")[1]);
        game.TickUntil(() => game.Message.CurrentMode == Hoshizora.Game.Ui.MessagePopup.PopMode.Main);
        game.Press("OK").TickUntil(() => !game.Message.IsPop());

        // Failing on: nothing more is shown, and the game keeps running.
        Assert.False(save.ExecSave().Wait());
        // Ten ticks must add exactly ten frames, which shows that the loop goes on after the
        // second failure.
        int frames = game.Probe.Frames;
        game.Tick(10);
        Assert.Null(game.ShownMessage);
        Assert.Equal(frames + 10, game.Probe.Frames);

        // Mended: the save goes through and loads; a new failure is told again.
        disk.Mend();
        // A value the first save did not hold, so reading 77 back proves that the file comes from
        // the save after mending.
        game.Global.OnMainSceneCount = 77;
        Assert.True(save.ExecSave().Wait());
        Assert.True(SaveFileReader.TryLoadGlobal(store, save.GetGlobalPath(false), LoopbackGame.SaveKey, out var record));
        Assert.Equal(77, record!.OnMainSceneCount);
        game.Tick(2);
        disk.Make();
        Assert.False(save.ExecSave().Wait());
        // The headline is enough here, since the cause was checked the first time.
        game.TickUntil(() => game.ShownMessage?.StartsWith(SaveFailure.t_headline, StringComparison.Ordinal) == true);
        disk.Mend();
    }
}
