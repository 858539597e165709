/*
 * Produces the help text, the version line and the suggestion for a mistyped argument. Usage,
 * IsSetting and Closest read the same two tables, so a row added there is printed, recognised and
 * suggested without further changes here. The tables only describe: nothing in this class parses
 * arguments or reads a setting's value. Version stands apart and takes its text from the
 * assembly's attributes.
 */
using System.Reflection;
using System.Text;

namespace Hoshizora.Desktop.Hosting;

/// <summary>What the program says about itself: its options, its settings, its version.</summary>
public static class CommandLineHelp
{
    /// <summary>
    /// Names carry their leading dashes, as Closest compares them with the typed text; Argument is
    /// empty for a plain switch. Usage pads name and argument to 18 characters, and the longest,
    /// "--write-icons DIR", takes 17: a longer row would run into its meaning unless the padding
    /// grows too.
    /// </summary>
    public static readonly (string Name, string Argument, string Meaning)[] t_options =
    {
        ("--headless", "", "no window: fixed 1/60 s frames as fast as the machine goes (screenshots drawn in software)"),
        ("--script", "FILE", "play a script of actions, one per line; a line that fails ends the run with exit code 2"),
        ("--seed", "N", "fix every random draw, so a run replays exactly"),
        ("--data-dir", "DIR", "keep saves, cache, assets and the log in DIR"),
        ("--scene", "NAME", "open a scene directly (for example Gallery)"),
        ("--verbose", "", "print information lines of the log too"),
        ("--write-icons", "DIR", "write the game's icon as PNG files of the usual sizes into DIR"),
        ("--version", "", "print the version and the commit it was built from"),
        ("--help", "", "print this help"),
    };

    /// <summary>
    /// Names stand without dashes, since IsSetting compares the bare name and Closest puts "--" in
    /// front itself. Usage pads them to 22 characters.
    /// </summary>
    public static readonly (string Name, string Meaning)[] t_settings =
    {
        ("Font", "a Japanese font file to use instead of the one found on the system: PATH, or PATH#INDEX for one face of a .ttc/.otc collection"),
        ("FontFolders", "folders to search for a Japanese font instead of the system's (separated by the path separator); fontconfig is not asked then"),
        ("SaveKey", "the 32-character save-file key (lowercase letters and digits); never logged or shown"),
        ("GamePageUrl", "the game's web page, shared with a post"),
        ("AuthorPageUrl", "the author's web page"),
        ("OtherAppUrl", "the page of the author's other game"),
        ("OtherAppStoreUrl", "the store page of the author's other game"),
        ("ShareComposeUrl", "the compose page of the short-message service used for sharing"),
        ("CampaignCheckUrl", "the campaign's check endpoint; empty sends no request"),
        ("CampaignPostUrl", "the campaign's registration endpoint; empty sends no request"),
        ("RewardedAdUnitId", "the rewarded advertisement's unit id"),
        ("RewardedAdUnitIdIos", "the rewarded advertisement's unit id on iOS builds"),
        ("AdAppId", "the advertisement app id"),
        ("AdsAlwaysFail", "true makes every advertisement load fail (for testing)"),
        ("GalleryAuto", "true makes the developer gallery page through itself"),
    };

    public static string Usage()
    {
        var text = new StringBuilder("usage: Hoshizora.Desktop [options] [--Setting=value ...]\n\noptions:\n");
        // TrimEnd drops the space left after a name that has no argument.
        foreach (var (name, argument, meaning) in t_options)
            text.Append("  ").Append((name + " " + argument).TrimEnd().PadRight(18)).Append(meaning).Append('\n');
        text.Append("\nsettings (appsettings.json beside the program, then HOSHIZORA_Setting variables, then --Setting=value):\n");
        foreach (var (name, meaning) in t_settings)
            text.Append("  ").Append(name.PadRight(22)).Append(meaning).Append('\n');
        text.Append("\nin the window: F11 toggles full screen; Escape answers No, Enter answers OK\n");
        return text.ToString();
    }

    /// <summary>The version and the commit, as the build stamped them ("+commit" in the informational version).</summary>
    public static string Version()
    {
        var assembly = typeof(CommandLineHelp).Assembly;
        // Falls back from the informational version to the assembly's number, then to "0", so
        // there is text to show even without either.
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString() ?? "0";
        // Splits at the first plus: "1.2.0+abc123" gives version 1.2.0 and commit abc123. Without
        // a plus the whole text is the version and the commit is called unknown.
        int plus = informational.IndexOf('+');
        var version = plus < 0 ? informational : informational[..plus];
        var commit = plus < 0 ? "unknown (built without git)" : informational[(plus + 1)..];
        return $"{Hoshizora.Game.HoshizoraGame.Title} {version} (commit {commit})";
    }

    /// <summary>
    /// Expects the name without dashes or value, in any letter case.
    /// </summary>
    public static bool IsSetting(string name) => t_settings.Any(s => string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>The known option or --Setting closest to what was typed, when it is close enough to be a slip.</summary>
    public static string? Closest(string typed)
    {
        // Options come before settings, and only a strictly smaller distance replaces the best so
        // far, so a tie goes to the earlier row.
        var candidates = t_options.Select(o => o.Name).Concat(t_settings.Select(s => "--" + s.Name));
        string? best = null;
        int bestDistance = int.MaxValue;
        foreach (var c in candidates)
        {
            // Both sides are lowered because EditDistance is case-sensitive; a slip in case alone
            // then costs nothing. A value left after the name would count as extra letters.
            int d = EditDistance(typed.ToLowerInvariant(), c.ToLowerInvariant());
            if (d < bestDistance) { best = c; bestDistance = d; }
        }
        // Two edits are allowed up to 8 characters, then a third of the length: "--sed" is one
        // edit from "--seed" and gets it suggested, while 12 characters allow 4.
        return bestDistance <= Math.Max(2, typed.Length / 3) ? best : null;
    }

    /// <summary>
    /// Counts the insertions, deletions and replacements that turn a into b, keeping just two rows
    /// of the table. Two swapped neighbours cost 2, so "sede" is 2 away from "seed".
    /// </summary>
    public static int EditDistance(string a, string b)
    {
        var previous = new int[b.Length + 1];
        var current = new int[b.Length + 1];
        // Row zero: reaching the first j characters of b from nothing takes j insertions.
        for (int j = 0; j <= b.Length; j++) previous[j] = j;
        for (int i = 1; i <= a.Length; i++)
        {
            // Turning i characters into nothing takes i deletions.
            current[0] = i;
            for (int j = 1; j <= b.Length; j++)
                current[j] = Math.Min(Math.Min(current[j - 1] + 1, previous[j] + 1), previous[j - 1] + (a[i - 1] == b[j - 1] ? 0 : 1));
            (previous, current) = (current, previous);
        }
        // The swap after each row leaves the newest one in previous. With a empty no row is
        // computed and row zero gives b's length.
        return previous[b.Length];
    }
}
