using System.Diagnostics;
using System.IO.Pipes;
using Microsoft.Win32.SafeHandles;

namespace Hoshizora.Desktop.Fonts;

/// <summary>
/// Finds the face the game's text is drawn with, on any of the systems in <see cref="FontPlaces"/>:
/// every face of every font file (collections included) is a candidate; a face must have all the
/// kana and, preferably, every character the game writes; of those a rounded face is preferred,
/// then gothic ones, regular weight, upright, the Japanese design of a family.
/// </summary>
public sealed class FontLocator(FontPlaces places, Func<IReadOnlyList<(string Path, int Index)>>? fontconfig = null)
{
    static readonly string[] t_extensions = { ".ttf", ".otf", ".ttc", ".otc" };
    static readonly string[] t_rounded = { "maru", "rounded", "丸ゴ", "m+ 1c", "m+ 2c", "mplus 1c", "mplus 2c" };
    static readonly string[] t_serif = { "mincho", "serif", "明朝", "ming", "song" };
    static readonly string[] t_regional = { " kr", " sc", " tc", " hk", "korean", "chinese" };
    static readonly string[] t_variants = { " ui", "mono" };
    static readonly string[] t_families =
    {
        "maruberi", "hiragino maru", "yu gothic", "meiryo", "biz ud", "hiragino", "noto sans cjk jp", "noto sans jp",
        "source han sans", "ipa", "m+", "mplus", "vl gothic", "takao", "ms gothic", "ms pgothic",
    };
    static readonly string[] t_latin =
    {
        "DejaVuSans.ttf", "LiberationSans-Regular.ttf", "NotoSans-Regular.ttf", "segoeui.ttf", "arial.ttf", "Arial.ttf", "Helvetica.ttc",
    };

    readonly List<string> _skipped = new();

    public FontPlaces Places => places;

    /// <summary>Faces passed over because they could not be read, with the reason, for the log.</summary>
    public IReadOnlyList<string> Skipped => _skipped;

    public int FilesLookedAt { get; private set; }

    public static FontLocator ForThisMachine(string? folders = null) => new(FontPlaces.ForThisMachine(folders), FontconfigJapanese);

    /// <summary>The best Japanese face found, or null (then <see cref="FontPlaces.Advice"/> says what to do).</summary>
    public LoadedFont? FindJapanese()
    {
        // The game's characters are gathered while fontconfig answers.
        _ = Task.Run(() => GameGlyphs.Required);
        var listed = places.UseFontconfig && fontconfig != null ? fontconfig() : Array.Empty<(string, int)>();
        var faces = listed.GroupBy(f => f.Path).SelectMany(group => Describe(group.Key, group.Select(f => f.Index))).ToList();
        var found = Best(faces);
        if (found == null)
        {
            // Nothing usable through fontconfig (or no fontconfig): look through the folders themselves.
            var scanned = FontFiles().Where(f => faces.All(face => face.Path != f)).SelectMany(f => Describe(f, null)).ToList();
            faces.AddRange(scanned);
            found = Best(scanned);
        }
        FilesLookedAt = faces.Select(f => f.Path).Distinct().Count();
        return found;
    }

    /// <summary>A Japanese face of one named file: the given one, or the best of a collection.</summary>
    public LoadedFont LoadFile(string path, int? index)
    {
        var faces = Describe(path, index == null ? null : new[] { index.Value }, quiet: false);
        if (index == null && Best(faces) is { } best) return best;
        var (kana, all) = Coverage(path, faces[0].Index);
        if (kana > 0) throw new FontFormatException($"it lacks {kana} of the kana, so it is no Japanese font");
        return Load(faces[0], all);
    }

    /// <summary>A Latin face as a fallback for letters the Japanese face draws poorly; optional.</summary>
    public LoadedFont? FindLatin()
    {
        var files = FontFiles().ToList();
        foreach (var name in t_latin)
            foreach (var file in files.Where(f => Path.GetFileName(f) == name))
            {
                try { return Load(Describe(file, new[] { 0 }, quiet: false)[0], 0); }
                catch (Exception e) when (IsUnreadable(e)) { _skipped.Add($"{file}: {e.Message}"); }
            }
        return null;
    }

    LoadedFont? Best(List<FaceInfo> faces)
    {
        (FaceInfo Face, int Missing)? partial = null;
        foreach (var face in faces.OrderBy(StyleRank).ThenBy(f => f.Path, StringComparer.Ordinal).ThenBy(f => f.Index))
        {
            int missing;
            try
            {
                var (kana, all) = Coverage(face.Path, face.Index);
                if (kana > 0) continue;
                missing = all;
                if (missing == 0) return Load(face, 0);
            }
            catch (Exception e) when (IsUnreadable(e)) { _skipped.Add($"{face.Source}: {e.Message}"); continue; }
            if (partial == null || missing < partial.Value.Missing) partial = (face, missing);
        }
        if (partial is not { } best) return null;
        try { return Load(best.Face, best.Missing); }
        catch (Exception e) when (IsUnreadable(e)) { _skipped.Add($"{best.Face.Source}: {e.Message}"); return null; }
    }

    /// <summary>
    /// Lower is better: rounded before gothic before mincho; Japanese letter forms before the Chinese
    /// and Korean designs of a family; regular weight; upright; the known families in their order;
    /// a family's plain design before its UI or monospaced one.
    /// </summary>
    internal static (int, int, int, int, int, int, int) StyleRank(FaceInfo face)
    {
        var names = "|" + string.Join("|", face.Families).ToLowerInvariant() + "|";
        bool Has(string[] words) => words.Any(w => names.Contains(w + "|") || names.Contains(w + " "));
        int style = t_rounded.Any(names.Contains) ? 0 : t_serif.Any(names.Contains) ? 2 : 1;
        int family = Array.FindIndex(t_families, names.Contains);
        int weight = Math.Abs(face.Weight - 400);
        return (style, Has(t_regional) ? 1 : 0, weight <= 100 ? 0 : weight, face.Italic ? 1 : 0,
            family < 0 ? t_families.Length : family, Has(t_variants) ? 1 : 0, weight);
    }

    static LoadedFont Load(FaceInfo face, int missing)
    {
        using var file = FontFile.Open(face.Path);
        return new LoadedFont(face.Source, face.Family, file.StandaloneFace(face.Index), missing);
    }

    /// <summary>How many kana, and how many of all the game's characters, the face lacks.</summary>
    static (int Kana, int All) Coverage(string path, int index)
    {
        using var file = FontFile.Open(path);
        var map = FaceInfo.Map(file, index);
        return (GameGlyphs.Kana.Count(c => !map.Contains(c)), GameGlyphs.Required.Count(c => !map.Contains(c)));
    }

    List<FaceInfo> Describe(string path, IEnumerable<int>? indexes, bool quiet = true)
    {
        var faces = new List<FaceInfo>();
        try
        {
            using var file = FontFile.Open(path);
            foreach (var i in indexes ?? Enumerable.Range(0, file.FaceCount))
            {
                try { faces.Add(FaceInfo.Read(file, i)); }
                catch (FontFormatException e) when (quiet) { _skipped.Add($"{path}#{i}: {e.Message}"); }
            }
        }
        catch (Exception e) when (quiet && IsUnreadable(e)) { _skipped.Add($"{path}: {e.Message}"); }
        return faces;
    }

    IEnumerable<string> FontFiles()
    {
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MaxRecursionDepth = 8 };
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var folder in places.Folders.Where(Directory.Exists))
        {
            IEnumerable<string> files;
            try { files = Directory.EnumerateFiles(folder, "*", options).Where(f => t_extensions.Contains(Path.GetExtension(f), StringComparer.OrdinalIgnoreCase)).Order(StringComparer.Ordinal).ToList(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { continue; }
            foreach (var f in files)
                if (seen.Add(Path.GetFullPath(f))) yield return f;
        }
    }

    static bool IsUnreadable(Exception e) => e is IOException or UnauthorizedAccessException or FontFormatException;

    /// <summary>The faces fontconfig lists as covering Japanese, each with its index in its file.</summary>
    internal static IReadOnlyList<(string Path, int Index)> FontconfigJapanese()
    {
        try
        {
            var psi = new ProcessStartInfo("fc-list", new[] { "--format", "%{file}\t%{index}\n", ":lang=ja" })
            {
                RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            };
            using var p = Process.Start(psi);
            if (p == null) return Array.Empty<(string, int)>();
            var output = Task.Run(() => ReadAll(p.StandardOutput));
            if (!p.WaitForExit(10_000)) { p.Kill(); return Array.Empty<(string, int)>(); }
            return output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(l => l.Split('\t'))
                .Where(parts => parts.Length == 2 && parts[0].Length > 0 && int.TryParse(parts[1], out _))
                .Select(parts => (parts[0], int.Parse(parts[1]) & 0xFFFF))
                .Where(f => t_extensions.Contains(Path.GetExtension(f.Item1), StringComparer.OrdinalIgnoreCase))
                .Distinct().ToList();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return Array.Empty<(string, int)>();
        }
    }

    // A pipe's stream reads through a socket on Unix, which would load the networking library
    // into every start for this one answer: the pipe's descriptor is read as a plain file instead.
    static string ReadAll(StreamReader output)
    {
        if (OperatingSystem.IsWindows() || output.BaseStream is not PipeStream pipe) return output.ReadToEnd();
        // Held while it is read, so that the process's disposal cannot close it under the read.
        var handle = pipe.SafePipeHandle;
        bool held = false;
        handle.DangerousAddRef(ref held);
        try
        {
            using var file = new FileStream(new SafeFileHandle(handle.DangerousGetHandle(), ownsHandle: false), FileAccess.Read, bufferSize: 0);
            using var reader = new StreamReader(file, output.CurrentEncoding);
            return reader.ReadToEnd();
        }
        finally
        {
            if (held) handle.DangerousRelease();
        }
    }
}
