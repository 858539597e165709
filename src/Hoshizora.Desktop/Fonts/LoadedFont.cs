namespace Hoshizora.Desktop.Fonts;

/// <summary>
/// The face the game draws its text with, as checked single-face font bytes that every renderer
/// (the window's, the software one, the art's) is handed. <see cref="Missing"/> counts the game's
/// characters it lacks; <see cref="PassedOver"/> names the fonts found unreadable on the way, for the log.
/// </summary>
public sealed record LoadedFont(string Source, string Family, byte[] Data, int Missing)
{
    public IReadOnlyList<string> PassedOver { get; init; } = Array.Empty<string>();
}
