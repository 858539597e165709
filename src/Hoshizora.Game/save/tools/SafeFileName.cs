using System.Globalization;
using System.Text;
using Hoshizora.Platform.Text;

namespace Hoshizora.Game.Save.Tools;

/// <summary>
/// Turns a text into a file name every desktop accepts: no path separators or characters Windows
/// refuses, no control characters, no trailing dots or spaces, no device names such as CON.
/// </summary>
public static class SafeFileName
{
    const string t_refused = "<>:\"/\\|?*";
    const int t_maxElements = 60;
    static readonly string[] t_deviceNames = { "CON", "PRN", "AUX", "NUL", "CLOCK$" };

    public static string Clean(string text, string fallback = "save")
    {
        ArgumentNullException.ThrowIfNull(text);
        var sb = new StringBuilder(text.Length);
        int elements = 0;
        // Composed by the game's own tables: the program runs without the culture library, where
        // string.Normalize would leave a name spelt with separate voicing marks as it came.
        var e = StringInfo.GetTextElementEnumerator(CanonicalComposition.Compose(text));
        while (e.MoveNext() && elements < t_maxElements)
        {
            var element = (string)e.Current;
            bool refused = element.Length == 1 && (char.IsControl(element[0]) || t_refused.Contains(element[0]));
            sb.Append(refused ? "_" : element);
            elements++;
        }
        var name = sb.ToString().Trim().TrimEnd('.', ' ');
        if (name.Length == 0 || name == "." || name == "..") return fallback;
        return IsDeviceName(name) ? "_" + name : name;
    }

    // Windows reserves these names with any extension, in any case.
    static bool IsDeviceName(string name)
    {
        var stem = name.Split('.')[0].TrimEnd(' ').ToUpperInvariant();
        if (Array.IndexOf(t_deviceNames, stem) >= 0) return true;
        return stem.Length == 4 && (stem.StartsWith("COM", StringComparison.Ordinal) || stem.StartsWith("LPT", StringComparison.Ordinal))
            && stem[3] is >= '0' and <= '9';
    }
}
