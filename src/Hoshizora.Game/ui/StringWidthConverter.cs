namespace Hoshizora.Game.Ui;

/// <summary>Numbers on screen are written in full-width digits.</summary>
public static class StringWidthConverter
{
    public const int ConvertionConstant = 65248;

    /// <summary>Every character but "," moved up to its full-width form.</summary>
    public static string ConvertToFullWidthNum(string halfWidthStr) =>
        Shift(halfWidthStr, ConvertionConstant, keepCommas: true);

    public static string ConvertToFullWidth(string halfWidthStr) => Shift(halfWidthStr, ConvertionConstant, keepCommas: false);

    public static string ConvertToHalfWidth(string fullWidthStr) => Shift(fullWidthStr, -ConvertionConstant, keepCommas: false);

    static string Shift(string s, int by, bool keepCommas)
    {
        if (string.IsNullOrEmpty(s)) return "";
        return string.Create(s.Length, (s, by, keepCommas), static (span, st) =>
        {
            for (int i = 0; i < span.Length; i++)
            {
                char c = st.s[i];
                span[i] = st.keepCommas && c == ',' ? c : (char)((c + st.by) & 0xFFFF);
            }
        });
    }
}
