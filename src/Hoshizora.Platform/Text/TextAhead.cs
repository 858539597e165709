namespace Hoshizora.Platform.Text;

/// <summary>
/// Texts for <see cref="Ui.Label.TextAhead"/>: what a label may come to show, written so that every
/// letter and every pair of neighbouring letters it can contain appears once.
/// </summary>
public static class TextAhead
{
    /// <summary>
    /// Every pair of the digits, and each mark between digits on either side: all a figure such as
    /// "24/25", "12,345" or "04:59" can hold.
    /// </summary>
    public static string Figures(string marks = "", string digits = "0123456789")
    {
        var sb = new System.Text.StringBuilder();
        foreach (var a in digits)
            foreach (var b in digits) sb.Append(a).Append(b).Append(' ');
        foreach (var m in marks)
        {
            sb.Append('\n');
            foreach (var d in digits) sb.Append(d).Append(m);
            sb.Append(digits[0]);
        }
        return sb.ToString();
    }

    /// <summary>The texts one a line.</summary>
    public static string Lines(IEnumerable<string> texts) => string.Join('\n', texts);
}
