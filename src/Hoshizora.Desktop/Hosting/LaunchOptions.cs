using System.Globalization;

namespace Hoshizora.Desktop.Hosting;

/// <summary>The program's own command-line options; anything else (--Key=Value) goes to the settings.</summary>
public sealed class LaunchOptions
{
    public bool Headless { get; private set; }
    public string? ScriptPath { get; private set; }
    public int? Seed { get; private set; }
    public string? DataDir { get; private set; }
    public string? Scene { get; private set; }
    public bool Verbose { get; private set; }
    public bool ShowHelp { get; private set; }
    public string? WriteIconsDir { get; private set; }
    public List<string> SettingArgs { get; } = new();

    public const string Usage =
        "usage: Hoshizora.Desktop [--headless] [--script FILE] [--seed N] [--data-dir DIR] [--scene NAME] [--verbose] [--write-icons DIR] [--Setting=value ...]";

    public static LaunchOptions Parse(string[] args)
    {
        var o = new LaunchOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{a} needs a value");
            switch (a)
            {
                case "--headless": o.Headless = true; break;
                case "--script": o.ScriptPath = Next(); break;
                case "--seed":
                    o.Seed = int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var s) ? s : throw new ArgumentException("--seed needs a whole number");
                    break;
                case "--data-dir": o.DataDir = Next(); break;
                case "--scene": o.Scene = Next(); break;
                case "--verbose": o.Verbose = true; break;
                case "--help": case "-h": o.ShowHelp = true; break;
                case "--write-icons": o.WriteIconsDir = Next(); break;
                default:
                    if (a.StartsWith("--", StringComparison.Ordinal) && a.Contains('=')) o.SettingArgs.Add(a);
                    else if (a.StartsWith("--", StringComparison.Ordinal) && i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    { o.SettingArgs.Add(a); o.SettingArgs.Add(args[++i]); }
                    else throw new ArgumentException($"unknown option {a}");
                    break;
            }
        }
        return o;
    }

    public static string DefaultDataDir()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) ? xdg
            : OperatingSystem.IsWindows() ? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData)
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "hoshizora-temari");
    }
}
