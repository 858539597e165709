using System.Runtime;

namespace Hoshizora.Desktop.Hosting;

/// <summary>
/// Compiles the start's methods on spare cores: each run records which methods its start compiled
/// into the cache folder, and the next run compiles them ahead on workers while the main thread
/// walks the same path. A folder that cannot be written only means no head start. A first start
/// (no save yet: the splash and the title) and a returning player's (the save read, then home) walk
/// different paths, so each keeps its own record.
/// </summary>
public static class StartupJit
{
    public const string ProfileName = "startup.jitprofile", FirstStartProfileName = "first-start.jitprofile";

    /// <summary>The record for a start on this data folder.</summary>
    public static string ProfileFor(string dataDir) =>
        File.Exists(new Hoshizora.Game.Save.SavePaths(dataDir).Global(false)) ? ProfileName : FirstStartProfileName;

    public static void Begin(string dataDir)
    {
        try
        {
            var folder = CacheFolder();
            Directory.CreateDirectory(folder);
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(ProfileFor(dataDir));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException) { }
    }

    /// <summary>Where the player's system keeps programs' caches, which may be cleared at any time.</summary>
    public static string CacheFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        var root = !string.IsNullOrEmpty(xdg) ? xdg
            : OperatingSystem.IsWindows() ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData)
            : OperatingSystem.IsMacOS() ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Caches")
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return Path.Combine(root, "hoshizora-temari");
    }
}
