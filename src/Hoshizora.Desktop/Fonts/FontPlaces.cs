namespace Hoshizora.Desktop.Fonts;

public enum FontSystemKind { Linux, Windows, MacOS }

/// <summary>
/// Where one operating system keeps its fonts, and what to tell a player of that system who has no
/// Japanese font. Built from the machine, or from a given system, environment and home folder (so
/// each layout can be tried anywhere).
/// </summary>
public sealed record FontPlaces(FontSystemKind System, IReadOnlyList<string> Folders, bool UseFontconfig)
{
    public static FontPlaces ForThisMachine(string? folders = null)
    {
        var kind = OperatingSystem.IsWindows() ? FontSystemKind.Windows : OperatingSystem.IsMacOS() ? FontSystemKind.MacOS : FontSystemKind.Linux;
        var places = For(kind, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        return string.IsNullOrWhiteSpace(folders) ? places : places.Only(folders);
    }

    /// <param name="root">where the system's own folders hang (/ but in tests)</param>
    public static FontPlaces For(FontSystemKind system, Func<string, string?> environment, string home, string root = "/")
    {
        string Root(string folder) => Path.Combine(root, folder.TrimStart('/'));
        string? Env(string name) => string.IsNullOrWhiteSpace(environment(name)) ? null : environment(name);
        var folders = system switch
        {
            FontSystemKind.Windows => new[]
            {
                Path.Combine(Env("WINDIR") ?? @"C:\Windows", "Fonts"),
                Path.Combine(Env("LOCALAPPDATA") ?? Path.Combine(home, "AppData", "Local"), "Microsoft", "Windows", "Fonts"),
            },
            FontSystemKind.MacOS => new[] { Root("/System/Library/Fonts"), Root("/Library/Fonts"), Path.Combine(home, "Library", "Fonts") },
            _ => new[]
            {
                Path.Combine(Env("XDG_DATA_HOME") ?? Path.Combine(home, ".local", "share"), "fonts"),
                Path.Combine(home, ".fonts"),
            }.Concat((Env("XDG_DATA_DIRS") ?? Root("/usr/local/share") + ":" + Root("/usr/share")).Split(':', StringSplitOptions.RemoveEmptyEntries).Select(d => Path.Combine(d, "fonts")))
             .Concat(new[] { Root("/usr/share/fonts"), Root("/usr/local/share/fonts") }).ToArray(),
        };
        return new FontPlaces(system, folders.Distinct().ToList(), system == FontSystemKind.Linux);
    }

    /// <summary>These folders instead of the system's (the setting FontFolders); fontconfig is not asked then.</summary>
    public FontPlaces Only(string folders) =>
        this with { Folders = folders.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries), UseFontconfig = false };

    /// <summary>What was searched, and what to install on this system, for the message when no font is found.</summary>
    public string Advice(int filesLookedAt) =>
        "Searched " + (UseFontconfig ? "fontconfig's Japanese fonts (fc-list :lang=ja) and " : "") + "the folders " + string.Join(", ", Folders) +
        $" ({filesLookedAt} font files looked at). " + InstallAdvice;

    public string InstallAdvice => System switch
    {
        FontSystemKind.Windows => "Add Windows' Japanese fonts (Settings > System > Optional features > Add a feature > \"Japanese Supplemental Fonts\", " +
            "which brings Yu Gothic, Meiryo, BIZ UD Gothic and MS Gothic), or install Noto Sans CJK JP for the current user.",
        FontSystemKind.MacOS => "Hiragino comes with macOS: if it was removed, restore it in Font Book (File > Restore Standard Fonts), " +
            "or install Noto Sans CJK JP into ~/Library/Fonts.",
        _ => "Install a Japanese font, for example on Debian/Ubuntu: sudo apt-get install fonts-noto-cjk (or fonts-motoya-l-maruberi, rounded), " +
            "on Fedora: sudo dnf install google-noto-sans-cjk-fonts, on Arch: sudo pacman -S noto-fonts-cjk.",
    } + " Or name a font file with the setting Font (--Font=PATH, or --Font=PATH#INDEX for one face of a .ttc collection).";
}
