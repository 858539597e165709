/*
 * Reads the folder graph of the game's compiled assembly and checks it against a hand-kept list of
 * layers. One test makes sure that each folder has a layer, another that no folder uses its own
 * layer or a higher one and that no cycle exists. A third runs the same reader on a small fixture
 * in the test assembly with a known cycle, so that a clean result on the real graph means
 * something.
 */
using Hoshizora.Game;
using Xunit.Abstractions;

namespace Hoshizora.Tests.Architecture;

/// <summary>The game's folders depend one way: a folder uses only folders of the layers below it.</summary>
public sealed class FolderLayerTests(ITestOutputHelper output)
{
    static readonly FolderGraph t_graph = FolderGraph.Read(typeof(HoshizoraGame).Assembly.Location, "Hoshizora.Game");

    /// <summary>Lowest first; a folder may use the folders of the layers before its own.</summary>
    static readonly string[][] t_layers =
    {
        ["model"],
        ["core"],
        ["content/sound", "content/art"],
        ["content/art/ui", "content/art/battle", "content/art/kittens"],
        ["content/art/story", "content/art/icon"],
        ["content/art/warmup"],
        ["content/words"],
        ["state"],
        ["save"],
        ["save/tools"],
        ["settings"],
        ["ui"],
        ["services"],
        ["scenes"],
        ["minique"],
        ["content/layout"],
        ["(root)"],
    };

    /// <summary>
    /// A folder in no layer gives -1. A use of such a folder would then count as downward and go
    /// unreported, so the order check relies on Every_folder_has_its_layer.
    /// </summary>
    static int LayerOf(string folder) => Array.FindIndex(t_layers, l => l.Contains(folder));

    /// <summary>
    /// The &gt;= also refuses uses between two folders of one layer: content/art/ui using
    /// content/art/battle is 3 &gt;= 3 and is reported.
    /// </summary>
    static IEnumerable<(string From, string To, string Example)> Upwards() =>
        t_graph.AllEdges().Where(e => LayerOf(e.To) >= LayerOf(e.From));

    [Fact]
    public void Every_folder_has_its_layer()
    {
        output.WriteLine(t_graph.ToString());
        foreach (var (from, to) in t_graph.Uses)
            foreach (var (folder, uses) in to) output.WriteLine($"{from} -> {folder}: {string.Join("; ", uses)}");
        var unplaced = t_graph.Folders.Where(f => LayerOf(f) < 0).ToList();
        Assert.True(unplaced.Count == 0, "folders without a layer: " + string.Join(", ", unplaced));
    }

    [Fact]
    public void Every_folder_uses_only_the_layers_below_it()
    {
        var upwards = Upwards().ToList();
        var cycles = t_graph.Cycles();
        Assert.True(upwards.Count == 0 && cycles.Count == 0,
            "uses against the layers: " + string.Join("; ", upwards.Select(e => $"{e.From} -> {e.To} ({e.Example})")) +
            (cycles.Count == 0 ? "" : "\n" + string.Join("\n", cycles.Select(c => $"the folders {string.Join(", ", c)} reach one another:\n{t_graph.DescribeCycle(c)}"))));
    }

    [Fact]
    public void The_reader_sees_uses_in_method_bodies_and_generic_arguments_and_names_the_cycle()
    {
        var graph = FolderGraph.Read(typeof(FolderLayerTests).Assembly.Location, "Hoshizora.Tests.Architecture.Fixture");
        Assert.Equal(["lower", "top", "upper"], graph.Folders);
        Assert.Equal("Thing uses Holder", graph.Edges["lower"]["upper"]);
        Assert.Equal("Holder uses Item", graph.Edges["upper"]["lower"]);
        // The top folder leads into the cycle but nothing leads back to it, so the cycle below
        // must not name it.
        Assert.Equal(["lower"], graph.Edges["top"].Keys);
        var cycle = Assert.Single(graph.Cycles());
        Assert.Equal(["lower", "upper"], cycle);
        Assert.Contains("lower -> upper (Thing uses Holder)", graph.DescribeCycle(cycle));
    }
}
