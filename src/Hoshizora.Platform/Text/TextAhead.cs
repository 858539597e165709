namespace Hoshizora.Platform.Text;

/// <summary>Texts for <see cref="Ui.Label.TextAhead"/>: what a label may come to show.</summary>
public static class TextAhead
{
    /// <summary>
    /// Every pair of the digits, and each mark after and before every digit: all the letters and
    /// neighbours a figure such as "24/25", "12,345" or "04:59" can hold.
    /// </summary>
    public static IReadOnlyList<string> Figures(string marks = "", string digits = "0123456789")
    {
        var texts = new List<string>();
        foreach (var a in digits)
            foreach (var b in digits) texts.Add($"{a}{b}");
        foreach (var m in marks)
            foreach (var d in digits)
            {
                texts.Add($"{d}{m}");
                texts.Add($"{m}{d}");
            }
        return texts;
    }
}
