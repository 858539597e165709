using System.Globalization;

namespace Hoshizora.Game.Save;

/// <summary>
/// Date-times in save files: local time as text to the whole second, in one fixed pattern that does
/// not depend on the player's culture or calendar. The zero date-time (never) is written like any other.
/// </summary>
public static class DateTimeText
{
    const string t_pattern = "yyyy'/'MM'/'dd HH':'mm':'ss";
    const string t_zeroText = "0001/01/01 00:00:00";

    /// <summary>The text of <see cref="DateTime.MinValue"/>, the zero date-time.</summary>
    public static string ZeroText => t_zeroText;

    /// <summary>The text of the time; the fraction of a second is dropped.</summary>
    public static string Format(DateTime time) => time.ToString(t_pattern, CultureInfo.InvariantCulture);

    /// <summary>Reads a text made by <see cref="Format"/>; anything else (other patterns, spaces, null) fails.</summary>
    public static bool TryParse(string? text, out DateTime time) =>
        DateTime.TryParseExact(text, t_pattern, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out time);

    /// <summary>The time a text made by <see cref="Format"/> names, or the zero date-time (never) for any other text.</summary>
    public static DateTime ParseOrNever(string? text) => TryParse(text, out var time) ? time : DateTime.MinValue;
}
