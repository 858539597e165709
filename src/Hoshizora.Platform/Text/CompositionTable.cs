using System.Globalization;

namespace Hoshizora.Platform.Text;

/// <summary>
/// The Unicode data that composing a text needs, read once from the copy this assembly carries
/// (canonical-composition.txt, written by tools/unicode-composition/make-table.py): each code
/// point's canonical combining class, its canonical decomposition, and the pairs that compose
/// back. Hangul syllables are not in it: <see cref="CanonicalComposition"/> works them out.
/// </summary>
sealed class CompositionTable
{
    const string t_resource = "Hoshizora.Platform.Text.canonical-composition.txt";

    readonly Dictionary<int, byte> _classes = new();
    readonly Dictionary<int, int[]> _decompositions = new();
    readonly Dictionary<long, int> _pairs = new();

    public static CompositionTable Load()
    {
        using var stream = typeof(CompositionTable).Assembly.GetManifestResourceStream(t_resource)
            ?? throw new InvalidOperationException(t_resource + " is not in the assembly");
        using var reader = new StreamReader(stream);
        var table = new CompositionTable();
        while (reader.ReadLine() is { } line)
        {
            if (line.Length == 0 || line[0] == '#') continue;
            var f = line.Split(' ');
            if (f[0] == "c")
            {
                byte cls = byte.Parse(f[3], CultureInfo.InvariantCulture);
                for (int cp = Hex(f[1]), last = Hex(f[2]); cp <= last; cp++) table._classes[cp] = cls;
            }
            else if (f[0] == "d")
            {
                bool composes = f[^1] == "*";
                var mapping = f[2..(composes ? ^1 : ^0)].Select(Hex).ToArray();
                int code = Hex(f[1]);
                table._decompositions[code] = mapping;
                if (composes) table._pairs[Key(mapping[0], mapping[1])] = code;
            }
        }
        return table;
    }

    /// <summary>The canonical combining class: 0 for a starter.</summary>
    public int ClassOf(int cp) => _classes.TryGetValue(cp, out byte c) ? c : 0;

    /// <summary>The one-level canonical decomposition, or null when the code point has none.</summary>
    public int[]? DecompositionOf(int cp) => _decompositions.GetValueOrDefault(cp);

    /// <summary>The primary composite of the pair, or -1.</summary>
    public int Composite(int first, int second) => _pairs.TryGetValue(Key(first, second), out int c) ? c : -1;

    static long Key(int first, int second) => ((long)first << 21) | (uint)second;

    static int Hex(string s) => int.Parse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
}
