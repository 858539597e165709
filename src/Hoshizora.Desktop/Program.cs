using Hoshizora.Desktop.Hosting;
using Hoshizora.Desktop.Platform;
using Microsoft.Extensions.Configuration;

namespace Hoshizora.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        NativeHeap.Configure();
        LaunchOptions options;
        try { options = LaunchOptions.Parse(args); }
        catch (ArgumentException e) { Console.Error.WriteLine(e.Message); return 2; }
        if (options.ShowHelp) { Console.Write(CommandLineHelp.Usage()); return 0; }
        if (options.ShowVersion) { Console.WriteLine(CommandLineHelp.Version()); return 0; }
        if (options.WriteIconsDir != null) return WriteIcons(options.WriteIconsDir);
        StartupJit.Begin(options.DataDir ?? LaunchOptions.DefaultDataDir());
        foreach (var name in options.UnknownSettings)
            Console.Error.WriteLine($"--{name} is no setting this program knows (--help lists them); it is passed on as one");

        try
        {
            var configuration = LoadConfiguration(options);
            using var session = new GameSession(options, configuration, FontsAhead.Find(configuration));
            using var crashes = new CrashReporter(session.Files.DataFolder, session.FileLog);
            crashes.Install();
            using var signals = new QuitSignals(session.RequestQuit);
            return RunReportingCrashes(crashes, () => options.Headless ? new HeadlessHost(session).Run() : RunWindow(session, crashes));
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

    /// <summary>The exit code of a run ended by an error nobody handled (after its crash report).</summary>
    public const int CrashExitCode = 70;

    /// <summary>Runs the frame loop; an error nobody handled there becomes a crash report and <see cref="CrashExitCode"/>.</summary>
    public static int RunReportingCrashes(CrashReporter crashes, Func<int> run)
    {
        try { return run(); }
        catch (Exception e) when (e is not StartupException)
        {
            crashes.Report(e, "the frame loop");
            return CrashExitCode;
        }
    }

    public static IConfiguration LoadConfiguration(LaunchOptions options, string? settingsPath = null)
    {
        var builder = new ConfigurationBuilder();
        var json = AppSettingsFile.Read(settingsPath ?? AppSettingsFile.DefaultPath);
        if (json != null) builder.AddJsonStream(new MemoryStream(json));
        builder.AddEnvironmentVariables("HOSHIZORA_").AddCommandLine(options.SettingArgs.ToArray());
        try { return builder.Build(); }
        catch (Exception e) when (e is InvalidDataException or FormatException or System.Text.Json.JsonException)
        {
            throw new StartupException($"the settings file {settingsPath ?? AppSettingsFile.DefaultPath} is not usable: {e.Message}");
        }
    }

    static int RunWindow(GameSession session, CrashReporter crashes)
    {
        // Without a display SDL would quietly fall back to an invisible window; say so instead,
        // unless an offscreen driver was asked for on purpose.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER")))
            throw FontFirst(session, WindowFailure.NoDisplay());
        WindowHost host;
        try
        {
            host = new WindowHost(session);
        }
        catch (Exception e) when (WindowFailure.IsNoWindow(e))
        {
            throw FontFirst(session, WindowFailure.From(e));
        }
        using (host)
        {
            // A start without its font ends here, before the window shows.
            _ = session.Font;
            // A scripted run has nobody to close a box: it says it on the console only.
            if (session.ScriptLines == null) crashes.ShowMessage = host.ShowMessage;
            try { host.Run(); }
            catch (StartupException) { throw; }
            catch (Exception e) when (WindowFailure.IsNoWindow(e)) { throw WindowFailure.From(e); }
            if (host.FailureMessage != null) Console.Error.WriteLine(host.FailureMessage);
            return host.ExitCode;
        }
    }

    /// <summary>
    /// The font is found while the window opens; when both fail, the font's message is the one told,
    /// as it was when the font was looked for first.
    /// </summary>
    static Exception FontFirst(GameSession session, Exception windowFailure)
    {
        _ = session.Font;
        return windowFailure;
    }
}
