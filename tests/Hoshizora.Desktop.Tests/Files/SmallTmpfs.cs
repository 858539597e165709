using System.Diagnostics;

namespace Hoshizora.Desktop.Tests.Files;

/// <summary>A real, tiny file system of its own (tmpfs), for full-disk and read-only faults; needs Linux and root.</summary>
sealed class SmallTmpfs : IDisposable
{
    public string Root { get; }

    SmallTmpfs(string root) => Root = root;

    /// <summary>Mounts one, or says why it cannot be had here.</summary>
    public static SmallTmpfs? TryMount(string options, out string whyNot)
    {
        whyNot = "";
        if (!OperatingSystem.IsLinux()) { whyNot = "a tmpfs needs Linux"; return null; }
        if (Environment.UserName != "root") { whyNot = "mounting a tmpfs needs root"; return null; }
        var root = ProgramRun.TempDir();
        if (Run("mount", "-t", "tmpfs", "-o", options, "tmpfs", root) != 0)
        {
            Directory.Delete(root);
            whyNot = "this machine does not allow mounting a tmpfs";
            return null;
        }
        return new SmallTmpfs(root);
    }

    public void Remount(string options) => Assert.Equal(0, Run("mount", "-o", "remount," + options, Root));

    /// <summary>Writes zeros until the file system is full.</summary>
    public void Fill()
    {
        try
        {
            using var fs = new FileStream(Path.Combine(Root, "filler"), FileMode.Create);
            var block = new byte[4096];
            while (true) fs.Write(block);
        }
        catch (IOException) { /* full */ }
    }

    static int Run(string tool, params string[] args)
    {
        var psi = new ProcessStartInfo(tool) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        p.WaitForExit();
        return p.ExitCode;
    }

    public void Dispose()
    {
        Run("umount", "-l", Root);
        try { Directory.Delete(Root, recursive: true); } catch (IOException) { }
    }
}
