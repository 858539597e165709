using Hoshizora.Desktop.Hosting;
using Hoshizora.Desktop.Platform;
using Microsoft.Extensions.Configuration;

namespace Hoshizora.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        NativeHeap.LimitArenas();
        LaunchOptions options;
        try { options = LaunchOptions.Parse(args); }
        catch (ArgumentException e) { Console.Error.WriteLine(e.Message); Console.Error.WriteLine(LaunchOptions.Usage); return 2; }
        if (options.ShowHelp) { Console.WriteLine(LaunchOptions.Usage); return 0; }
        if (options.WriteIconsDir != null) return WriteIcons(options.WriteIconsDir);

        try
        {
            var configuration = LoadConfiguration(options);
            var fontPath = ResolveFont(configuration, options.Headless);
            using var session = new GameSession(options, configuration, fontPath ?? "");
            if (options.Headless) return new HeadlessHost(session).Run();
            return RunWindow(session, fontPath!);
        }
        catch (StartupException e)
        {
            Console.Error.WriteLine("ほしぞらてまり cannot start: " + e.Message);
            return e.ExitCode;
        }
    }

    static int WriteIcons(string folder)
    {
        try
        {
            foreach (var path in IconFiles.Write(folder)) Console.WriteLine(path);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"the icons could not be written to {folder}: {e.Message}");
            return 5;
        }
    }

    public static IConfiguration LoadConfiguration(LaunchOptions options) =>
        new ConfigurationBuilder()
            .AddJsonFile(Path.Combine(AppContext.BaseDirectory, "appsettings.json"), optional: true)
            .AddEnvironmentVariables("HOSHIZORA_")
            .AddCommandLine(options.SettingArgs.ToArray())
            .Build();

    /// <summary>The Japanese font to use: the Font setting when given, else the best one installed.</summary>
    public static string? ResolveFont(IConfiguration configuration, bool headless)
    {
        var chosen = configuration["Font"];
        if (!string.IsNullOrWhiteSpace(chosen))
        {
            if (!File.Exists(chosen)) throw new StartupException($"the font named by the setting Font does not exist: {chosen}");
            if (chosen.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase))
                throw new StartupException($"the font {chosen} is a .ttc collection, which the text renderer cannot open; name a .ttf or .otf file");
            try { using var _ = File.OpenRead(chosen); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { throw new StartupException($"the font {chosen} cannot be read: {e.Message}"); }
            return chosen;
        }
        var found = FontLocator.FindJapanese();
        if (found == null && !headless) throw new StartupException("no Japanese font was found. " + FontLocator.InstallHint);
        return found;
    }

    static int RunWindow(GameSession session, string fontPath)
    {
        // Without a display SDL would quietly fall back to an invisible window; say so instead,
        // unless an offscreen driver was asked for on purpose.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER")))
            throw new StartupException(NoWindowMessage(new InvalidOperationException("there is no display: DISPLAY and WAYLAND_DISPLAY are not set")), 4);
        byte[] jp;
        try { jp = File.ReadAllBytes(fontPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { throw new StartupException($"the font {fontPath} cannot be read: {e.Message}"); }
        var latinPath = FontLocator.FindLatin();
        byte[]? latin = latinPath != null ? File.ReadAllBytes(latinPath) : null;
        WindowHost host;
        try
        {
            host = new WindowHost(session, jp, latin);
        }
        catch (Exception e) when (IsNoWindow(e))
        {
            throw new StartupException(NoWindowMessage(e), 4);
        }
        using (host)
        {
            try { host.Run(); }
            catch (StartupException) { throw; }
            catch (Exception e) when (IsNoWindow(e)) { throw new StartupException(NoWindowMessage(e), 4); }
            if (host.FailureMessage != null) Console.Error.WriteLine(host.FailureMessage);
            return host.ExitCode;
        }
    }

    static bool IsNoWindow(Exception e) =>
        e is Microsoft.Xna.Framework.Graphics.NoSuitableGraphicsDeviceException || e is DllNotFoundException
        || (e is InvalidOperationException or TypeInitializationException && (e.Message.Contains("SDL", StringComparison.OrdinalIgnoreCase) || (e.InnerException?.Message.Contains("SDL", StringComparison.OrdinalIgnoreCase) ?? false)))
        || e.GetType().Name.Contains("SDL", StringComparison.OrdinalIgnoreCase);

    static string NoWindowMessage(Exception e) =>
        (Environment.GetEnvironmentVariable("HOSHIZORA_DEBUG") == "1" ? e + "\n" : "") +
        "no window could be opened (" + (e.InnerException?.Message ?? e.Message).Trim() + "). " +
        "Run it on a desktop with a display and OpenGL 3 (on a server: xvfb-run -a dotnet run --project src/Hoshizora.Desktop, " +
        "with the Debian packages xvfb and libgl1-mesa-dri), or use --headless.";
}
