/*
 * Turns the command line into typed options in one left-to-right pass, and works out the per-user
 * data folder used when none is given. Arguments that are not options of its own are checked
 * against CommandLineHelp and collected, as typed, in SettingArgs. A bad argument ends the pass
 * with an ArgumentException, so a caller gets a complete result or none. GameSession reads the
 * data folder, seed, script and first scene from it.
 */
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
    public bool ShowVersion { get; private set; }
    public string? WriteIconsDir { get; private set; }
    public List<string> SettingArgs { get; } = new();
    /// <summary>Names given as --Name=value that are no setting the program lists.</summary>
    public List<string> UnknownSettings { get; } = new();

    public static LaunchOptions Parse(string[] args)
    {
        var o = new LaunchOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Moves the loop's own index, so the value taken is not parsed again as an option; an
            // option that stands last throws instead.
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{a} needs a value");
            switch (a)
            {
                case "--headless": o.Headless = true; break;
                case "--script": o.ScriptPath = Next(); break;
                case "--seed":
                    // A sign is accepted, so -5 is a seed; 1.5 or a number too big for an int is
                    // refused.
                    o.Seed = int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var s) ? s : throw new ArgumentException("--seed needs a whole number");
                    break;
                case "--data-dir": o.DataDir = Next(); break;
                case "--scene": o.Scene = Next(); break;
                case "--verbose": o.Verbose = true; break;
                case "--help": case "-h": o.ShowHelp = true; break;
                case "--version": o.ShowVersion = true; break;
                case "--write-icons": o.WriteIconsDir = Next(); break;
                default:
                    // --Volume=3 gives Volume; an argument without the leading -- gives an empty
                    // name, which the check below can refuse.
                    var name = a.StartsWith("--", StringComparison.Ordinal) ? a[2..].Split('=')[0] : "";
                    // The value may follow as the next argument unless that starts with --, so a
                    // single dash as in -5 still counts as a value.
                    bool hasValue = a.Contains('=') || (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal));
                    if (!CommandLineHelp.IsSetting(name))
                    {
                        // A slip of a known name, or no setting at all, is refused; any other name is
                        // passed on as a setting the game may read, with a word that we do not know it.
                        if (name.Length == 0 || !hasValue || CommandLineHelp.Closest(a.Split('=')[0]) != null) throw Unknown(a.Split('=')[0]);
                        o.UnknownSettings.Add(name);
                    }
                    // --Name=value stays one entry, while --Name value becomes two and skips the
                    // value in the loop.
                    if (a.Contains('=')) o.SettingArgs.Add(a);
                    else if (hasValue) { o.SettingArgs.Add(a); o.SettingArgs.Add(args[++i]); }
                    else throw new ArgumentException($"the setting {a} needs a value ({a}=VALUE)");
                    break;
            }
        }
        return o;
    }

    static ArgumentException Unknown(string typed) =>
        new(CommandLineHelp.Closest(typed) is { } near ? $"unknown option {typed}; did you mean {near}?" : $"unknown option {typed}; --help lists them");

    public static string DefaultDataDir()
    {
        // XDG_DATA_HOME wins on every system when it is not empty. Without it, a Linux home of
        // /home/u gives /home/u/.local/share/hoshizora-temari. The path is only composed here;
        // DataFolder.Prepare makes the folder.
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) ? xdg
            : OperatingSystem.IsWindows() ? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData)
            : OperatingSystem.IsMacOS() ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Application Support")
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "hoshizora-temari");
    }
}
