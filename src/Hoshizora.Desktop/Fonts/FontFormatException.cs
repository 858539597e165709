namespace Hoshizora.Desktop.Fonts;

/// <summary>A font file that is damaged or in a form the text renderer cannot read; the message says what is wrong.</summary>
public sealed class FontFormatException(string reason) : Exception(reason);
