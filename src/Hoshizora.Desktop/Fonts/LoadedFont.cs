namespace Hoshizora.Desktop.Fonts;

/// <summary>
/// The face the game draws its text with, as checked single-face font bytes that every renderer
/// (the window's, the software one, the art's) is handed. <see cref="Missing"/> counts the game's
/// characters it lacks.
/// </summary>
public sealed record LoadedFont(string Source, string Family, byte[] Data, int Missing);
