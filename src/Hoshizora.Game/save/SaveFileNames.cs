using Hoshizora.Platform.Services;

namespace Hoshizora.Game.Save;

/// <summary>
/// The names a save file's write goes through (its temp file, its previous generation and its
/// folder), worked out once for each file and kept, so the writer makes no strings for the files it
/// writes again and again. Used on the writer's thread only.
/// </summary>
public sealed class SaveFileNames
{
    // A game writes a few files again and again; more than this are a tool going through many slots.
    const int t_mostKept = 64;

    readonly Dictionary<string, Names> _known = new(StringComparer.Ordinal);

    public readonly record struct Names(string Temp, string Previous, string Folder);

    public Names Of(IFileStore store, string path)
    {
        if (_known.TryGetValue(path, out var names)) return names;
        if (_known.Count >= t_mostKept) _known.Clear();
        return _known[path] = Make(store, path);
    }

    public static Names Make(IFileStore store, string path) =>
        new(SaveFileWriter.TempPath(path), SaveFileWriter.PreviousPath(path), SaveFileWriter.FolderOf(store, path));
}
