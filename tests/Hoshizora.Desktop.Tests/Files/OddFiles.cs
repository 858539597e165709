using System.Diagnostics;

namespace Hoshizora.Desktop.Tests.Files;

/// <summary>Makes the odd things a folder can hold in place of a file.</summary>
static class OddFiles
{
    public static bool CanMakeFifo => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    public static void MakeFifo(string path)
    {
        var psi = new ProcessStartInfo("mkfifo") { RedirectStandardError = true };
        psi.ArgumentList.Add(path);
        using var p = Process.Start(psi)!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }
}
