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

    /// <summary>Like <see cref="ConvertToFullWidthNum"/>, in place, for figures written into a reused buffer.</summary>
    public static void ShiftToFullWidthNum(Span<char> chars) => Shift(chars, ConvertionConstant, keepCommas: true);

    static string Shift(string s, int by, bool keepCommas)
    {
        if (string.IsNullOrEmpty(s)) return "";
        return string.Create(s.Length, (s, by, keepCommas), static (span, st) =>
        {
            st.s.AsSpan().CopyTo(span);
            Shift(span, st.by, st.keepCommas);
        });
    }

    static void Shift(Span<char> chars, int by, bool keepCommas)
    {
        for (int i = 0; i < chars.Length; i++)
        {
            char c = chars[i];
            chars[i] = keepCommas && c == ',' ? c : (char)((c + by) & 0xFFFF);
        }
    }
}
