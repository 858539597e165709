/*
 * Finds fonts by asking fc-list for the files that cover a language, with fallbacks for systems
 * where that gives nothing. Candidates gathers the Japanese paths, drops those IsOpenable refuses
 * and sorts the rest by Rank; FindJapanese takes the first. Errors from starting fc-list or
 * walking a folder only shorten the lists, so a search without success ends in null or an empty
 * sequence.
 */
using System.Diagnostics;

namespace Hoshizora.Desktop.Platform;

/// <summary>
/// Finds a Japanese font file the text renderer can open: never a .ttc collection, a rounded face
/// first, then the usual Japanese families. A Latin font is found as a fallback for ASCII.
/// </summary>
public static class FontLocator
{
    public const string InstallHint =
        "Install a Japanese TrueType font, for example on Debian/Ubuntu: sudo apt-get install fonts-motoya-l-maruberi " +
        "(or fonts-ipafont-gothic, fonts-vlgothic, fonts-mplus), or name a .ttf/.otf file with the setting Font (--Font=/path/to/font.ttf).";

    /// <summary>
    /// The position is the rank, so earlier fragments win. They must be lower case, because Rank
    /// lowers the path before comparing.
    /// </summary>
    static readonly string[] t_preference = { "maruberi", "mtlmr", "mplus", "m+", "ipa", "vl-", "vlgothic", "takao", "noto" };

    static readonly string[] t_searchRoots = { "/usr/share/fonts", "/usr/local/share/fonts" };

    static readonly string[] t_knownJapanese =
    {
        "MTLmr3m.ttf", "mplus-1p-regular.ttf", "mplus-1c-regular.ttf", "ipagp.ttf", "ipag.ttf", "ipaexg.ttf",
        "VL-PGothic-Regular.ttf", "VL-Gothic-Regular.ttf", "TakaoPGothic.ttf", "NotoSansJP-Regular.otf", "NotoSansJP-Regular.ttf",
    };

    public static IEnumerable<string> Candidates()
    {
        // The folders are scanned only when fc-list returned no path at all, before any filtering.
        var fromFc = FcList(":lang=ja");
        var all = fromFc.Count > 0 ? fromFc : ScanKnown(t_knownJapanese);
        // The ordinal order by path settles equal ranks, so the same set of fonts gives the same
        // choice on each run.
        return all.Where(IsOpenable).Distinct().OrderBy(Rank).ThenBy(p => p, StringComparer.Ordinal);
    }

    public static string? FindJapanese() => Candidates().FirstOrDefault();

    /// <summary>
    /// The two fixed paths are tried first, which spares starting a process where either exists.
    /// </summary>
    public static string? FindLatin()
    {
        foreach (var p in new[] { "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf" })
            if (File.Exists(p)) return p;
        return FcList(":lang=en").FirstOrDefault(IsOpenable);
    }

    /// <summary>
    /// Judges by extension and existence alone; the font's contents are not read.
    /// </summary>
    public static bool IsOpenable(string path) =>
        (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)) && File.Exists(path);

    static int Rank(string path)
    {
        // Joining the name and the whole path lets a folder's name count too.
        // NotoSansJP-Regular.otf in a folder matching no earlier fragment gets 8, ipag.ttf gets 4
        // and so goes before it, and a path matching nothing gets 9, the last place.
        var name = Path.GetFileName(path).ToLowerInvariant() + "|" + path.ToLowerInvariant();
        for (int i = 0; i < t_preference.Length; i++) if (name.Contains(t_preference[i])) return i;
        return t_preference.Length;
    }

    static List<string> FcList(string pattern)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-list", new[] { pattern, "file" })
            {
                RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            };
            using var p = Process.Start(psi);
            if (p == null) return new();
            var output = p.StandardOutput.ReadToEnd();
            p.WaitForExit(5000);
            // A line comes as "/usr/share/fonts/a.ttf: ", so the blanks go first, then the colon,
            // leaving the bare path.
            return output.Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(l => l.Trim().TrimEnd(':').Trim()).Where(l => l.Length > 0).ToList();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return new();
        }
    }

    /// <summary>
    /// Compares file names without regard to case, through all subfolders of each root that exists.
    /// An error ends the walk of that root only: what it had found stays, and the next root is
    /// still searched.
    /// </summary>
    static List<string> ScanKnown(string[] names)
    {
        var found = new List<string>();
        var roots = t_searchRoots.Append(Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local/share/fonts"));
        foreach (var root in roots.Where(Directory.Exists))
        {
            try
            {
                foreach (var f in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
                    if (names.Contains(Path.GetFileName(f), StringComparer.OrdinalIgnoreCase)) found.Add(f);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return found;
    }
}
