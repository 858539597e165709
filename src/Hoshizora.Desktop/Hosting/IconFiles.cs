using Hoshizora.Game.Content.Art.Icon;

namespace Hoshizora.Desktop.Hosting;

/// <summary>
/// Writes the icon as PNG files in the freedesktop icon-theme layout
/// (<c>hicolor/NxN/apps/hoshizora-temari.png</c>), for the Linux menu entry and docks.
/// </summary>
public static class IconFiles
{
    public const string AppId = "hoshizora-temari";

    public static IReadOnlyList<string> Write(string folder)
    {
        var written = new List<string>();
        foreach (int size in AppIconArt.t_sizes)
        {
            var dir = Path.Combine(folder, "hicolor", $"{size}x{size}", "apps");
            Directory.CreateDirectory(dir);
            var path = Path.Combine(dir, AppId + ".png");
            File.WriteAllBytes(path, AppIconArt.Png(size));
            written.Add(path);
        }
        return written;
    }
}
